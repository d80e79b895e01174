namespace Plunko.Game.Battle;

/// <summary>Puts off building something until its node first shows, since many battles never need it.</summary>
internal sealed class BuiltWhenShown(Action build) : Component
{
    private bool isBuilt;

    protected override void OnEnable()
    {
        if (isBuilt)
            return;
        isBuilt = true;
        build();
    }
}
