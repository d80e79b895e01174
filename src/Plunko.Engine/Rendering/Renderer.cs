namespace Plunko.Engine;

/// <summary>A component that is drawn: by the cameras, or in its place in the tree when it is under a canvas.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public Blend Blend { get; set; }

    /// <summary>A camera draws lower orders first, and within one order the farther things first.</summary>
    public int SortingOrder { get; set; }

    protected internal abstract void Draw(IPainter painter, in Paint paint);
}
