namespace Plunko.Engine;

/// <summary>Finds what the pointer is on, and tells the controls before any component is updated.</summary>
public static class UIPointer
{
    private static Control? pressed;
    private static Control? dragged;
    private static Vector2 pressPosition;
    private static bool isDragging;
    private static Graphic? hitAtEdge;

    /// <summary>
    /// In the frame of a press or a release this is what held before the controls answered, and perhaps vanished.
    /// </summary>
    public static bool IsOverUI => (Pointer.Pressed || Pointer.Released ? hitAtEdge : HitTest(Pointer.Position)) != null;

    /// <summary>Whether the latest press began on the interface, wherever the pointer has gone since.</summary>
    public static bool PressBeganOnUI { get; private set; }

    private static PointerEvent Now => new(Pointer.Position, Pointer.Delta, pressPosition);

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public static Graphic? HitTest(Vector2 point) =>
        Canvas.All.Reverse().Select(canvas => HitTest(canvas, point)).FirstOrDefault(hit => hit != null);

    /// <summary>The control that a press at a screen point would go to.</summary>
    public static Control? PressTargetAt(Vector2 point) => PressTarget(HitTest(point));

    internal static void Dispatch()
    {
        hitAtEdge = Pointer.Pressed || Pointer.Released ? HitTest(Pointer.Position) : null;
        if (Pointer.Pressed)
            Press();
        else if (Pointer.Released)
            Release();
        else if (Pointer.IsDown && Pointer.Delta != Vector2.Zero)
            Move();

        if (Pointer.Wheel != 0)
            Send(Nearest(HitTest(Pointer.Position), static c => c.TakesWheel), static c => c.OnWheel(Pointer.Wheel));
    }

    private static Graphic? HitTest(Node node, Vector2 point)
    {
        if (!node.IsActiveInTree || node.Opacity <= 0 || node is RectNode { IgnoresPointer: true })
            return null;

        bool isClipped = node is RectNode { ClipsChildren: true } mask && !mask.ScreenRect.Contains(point);
        for (int i = node.Children.Count - 1; i >= 0 && !isClipped; i--)
        {
            if (HitTest(node.Children[i], point) is { } hit)
                return hit;
        }

        for (int i = node.Components.Count - 1; i >= 0; i--)
        {
            if (node.Components[i] is Graphic graphic && graphic.Catches(point))
                return graphic;
        }

        return null;
    }

    private static Control? PressTarget(Graphic? hit) => Nearest(hit, static c => c.TakesPresses);

    private static Control? Nearest(Graphic? hit, Func<Control, bool> takes)
    {
        for (var node = hit?.Node; node != null; node = node.Parent)
        {
            if (node.Components.OfType<Control>().FirstOrDefault(c => c.IsRunning && takes(c)) is { } control)
                return control.Interactable ? control : null;
        }

        return null;
    }

    private static void Press()
    {
        (pressPosition, isDragging, PressBeganOnUI) = (Pointer.Position, false, hitAtEdge != null);
        (pressed, dragged) = (PressTarget(hitAtEdge), Nearest(hitAtEdge, static c => c.TakesDrags));
        Send(dragged, static c => c.OnDragPossible(Now));
        Send(pressed, static c => c.OnPointerDown(Now));
    }

    private static void Move()
    {
        if (!isDragging && dragged != null && Vector2.Distance(Pointer.Position, pressPosition) >= dragged.DragThreshold)
        {
            isDragging = true;
            Send(dragged, static c => c.OnBeginDrag(Now));
            if (pressed != dragged)
            {
                Send(pressed, static c => c.OnPointerUp(Now));
                pressed = null;
            }
        }

        if (isDragging)
            Send(dragged, static c => c.OnDrag(Now));
    }

    private static void Release()
    {
        Send(pressed, static c => c.OnPointerUp(Now));

        // Tested afresh: a button has its full size again by now, and a dialog may have opened over it since the press.
        if (isDragging)
            Send(dragged, static c => c.OnEndDrag(Now));
        else if (pressed != null && PressTargetAt(Pointer.Position) == pressed)
            Send(pressed, static c => c.OnClick(Now));
        (pressed, dragged, isDragging) = (null, null, false);
    }

    private static void Send(Control? control, Action<Control> call)
    {
        if (control is { IsRunning: true })
            Log.Guard(control, call);
    }
}
