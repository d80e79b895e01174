namespace Plunko.Engine;

/// <summary>The one finger, in screen pixels. The host reports what happens; the game reads one state for each frame.</summary>
public static class Pointer
{
    private static readonly Queue<(Vector2 Position, bool IsDown)> Reports = new();
    private static float pendingWheel;
    private static bool pendingRightPress;

    public static Vector2 Position { get; private set; }

    /// <summary>The way moved since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>It went down in this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>It was lifted in this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The right mouse button went down in this frame. Only test scenes use it.</summary>
    public static bool RightPressed { get; private set; }

    public static void Report(Vector2 position, bool isDown) => Reports.Enqueue((position, isDown));

    public static void ReportWheel(float notches) => pendingWheel += notches;

    public static void ReportRightPress() => pendingRightPress = true;

    // A press or a release gets a frame of its own: a tap shorter than a frame is not lost, and the last
    // stretch of a drag is seen before the finger lifts.
    internal static void BeginFrame()
    {
        var (before, wasDown) = (Position, IsDown);
        while (IsDown == wasDown && Reports.TryPeek(out var report))
        {
            bool liftsAfterMoving = IsDown && !report.IsDown && report.Position != before;
            Position = report.Position;
            if (liftsAfterMoving)
                break;
            IsDown = Reports.Dequeue().IsDown;
        }

        Pressed = IsDown && !wasDown;
        Released = wasDown && !IsDown;
        Delta = Pressed ? Vector2.Zero : Position - before;
        (Wheel, pendingWheel) = (pendingWheel, 0);
        (RightPressed, pendingRightPress) = (pendingRightPress, false);
    }
}
