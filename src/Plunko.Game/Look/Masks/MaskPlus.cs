namespace Plunko.Game.Look;

/// <summary>Cuts everything below it to its rectangle: pictures, animations and particles alike.</summary>
public sealed class MaskPlus : Widget
{
    /// <summary>The cut follows the rectangle by itself from then on.</summary>
    public void Build() => RectNode.ClipsChildren = true;

    protected override void Awake() => Build();
}
