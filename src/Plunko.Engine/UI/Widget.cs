namespace Plunko.Engine;

/// <summary>A component that belongs on a <see cref="Engine.RectNode"/>.</summary>
public abstract class Widget : Component, IWidget
{
    public RectNode RectNode => (RectNode)Node;
}
