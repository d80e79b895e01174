namespace Plunko.Engine;

/// <summary>
/// The pointer as a control sees it, in screen pixels. <paramref name="Delta"/> is the way moved in this frame.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
