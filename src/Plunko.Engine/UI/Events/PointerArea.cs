/*
 * Turns the calls that UIPointer makes on a control into events, and lets the current
 * subscriptions decide whether its search for a taker stops here or goes on to the parents.
 */
namespace Plunko.Engine;

/// <summary>Hands the pointer's events to plain handlers. It takes only the kinds that somebody listens to.</summary>
public sealed class PointerArea : Control
{
    public event Action<PointerEvent>? Down;

    public event Action<PointerEvent>? Up;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? DragBegan;

    /// <summary>
    /// Also raised right after DragBegan, in the same frame.
    /// </summary>
    public event Action<PointerEvent>? Dragged;

    /// <summary>Comes after <see cref="Up"/>.</summary>
    public event Action<PointerEvent>? DragEnded;

    public override bool TakesPresses => (Down ?? Up ?? Clicked) != null;

    /// <summary>
    /// One handler is enough: with only DragEnded set, the area still takes the drag from a list
    /// above it.
    /// </summary>
    public override bool TakesDrags => (DragBegan ?? Dragged ?? DragEnded) != null;

    protected internal override void OnPointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    protected internal override void OnPointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    protected internal override void OnBeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
