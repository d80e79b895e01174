// STAND-IN
namespace Plunko.Game.Tools;

public sealed class MirelDrawer
{
    /// <summary>
    /// Makes a new object at each call, so callers share none.
    /// </summary>
    public static MirelDrawer GetDrawer() => new();

    public void ClearLines() { }
}
