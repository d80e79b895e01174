namespace Plunko.Engine;

/// <summary>Something drawn in its node's rectangle, which may also catch the pointer there.</summary>
public abstract class Graphic : Renderer, IWidget
{
    public RectNode RectNode => (RectNode)Node;

    /// <summary>
    /// Whether it catches the pointer, even when its colour is clear. Off at first: decoration is never in the way.
    /// </summary>
    public bool RaycastTarget { get; set; }

    /// <summary>How far outside its rectangle it still catches the pointer.</summary>
    public float TouchMargin { get; set; }

    /// <summary>Asked about screen points inside the rectangle; false lets the pointer through to what lies below.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    // The box on the screen is tested first, because a node scaled to nothing maps every point into itself.
    public bool Catches(Vector2 screenPoint) =>
        RaycastTarget && IsRunning
        && RectNode.ScreenRect.Inflate(TouchMargin).Contains(screenPoint)
        && RectNode.Rect.Inflate(TouchMargin).Contains(RectNode.ScreenToLocal(screenPoint))
        && IsRaycastLocationValid(screenPoint);
}
