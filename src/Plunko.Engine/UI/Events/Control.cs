namespace Plunko.Engine;

/// <summary>
/// A widget that answers the pointer. Each kind of event goes to the nearest control that takes it, on or above the graphic
/// that was hit: so a press on a button in a list is the button's, and the drag that may follow is the list's.
/// </summary>
public abstract class Control : Widget
{
    /// <summary>A control that is not interactable still keeps the pointer from what lies below.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>How far the pointer moves before a press becomes a drag, in screen pixels.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The graphic that catches the pointer: the node's own, or an invisible one added for the purpose.</summary>
    public Graphic Target { get; private set; } = null!;

    public virtual bool TakesPresses => false;

    public virtual bool TakesDrags => false;

    public virtual bool TakesWheel => false;

    protected internal override void Awake()
    {
        Target = Node.Get<Graphic>() ?? Node.Add(new Image { Color = Color.Clear });
        Target.RaycastTarget = true;
    }

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Also called when another control takes the press over as a drag.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Pressed and released on this control, with no drag between.</summary>
    protected internal virtual void OnClick(PointerEvent pointer) { }

    /// <summary>The pointer went down where a drag would be this control's.</summary>
    protected internal virtual void OnDragPossible(PointerEvent pointer) { }

    protected internal virtual void OnBeginDrag(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    protected internal virtual void OnEndDrag(PointerEvent pointer) { }

    protected internal virtual void OnWheel(float notches) { }
}
