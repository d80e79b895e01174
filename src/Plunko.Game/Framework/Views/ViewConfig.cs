namespace Plunko.Game.Framework;

/// <summary>One row of the view table.</summary>
/// <param name="Path">The address of the view's asset; null stands for no row.</param>
/// <param name="UsingCache">A closed view is kept for the next opening.</param>
/// <param name="DualInstance">Every opening makes another instance.</param>
/// <param name="DontDestroyOnLoad">The view stays open across scene changes.</param>
public readonly record struct ViewConfig(
    string? Path,
    bool UsingCache,
    bool DualInstance,
    bool DontDestroyOnLoad,
    ViewType ViewType,
    OpenBehaviour Behaviour,
    ViewAnimType AnimType)
{
    public bool HidesOtherPopups => ViewType == ViewType.Popup && Behaviour == OpenBehaviour.HideOtherPopups;
}
