namespace Plunko.Engine;

/// <summary>The design canvas. Every screen position is in its pixels, from the bottom left, whatever the window's size.</summary>
public static class Screen
{
    public const float Width = 750;
    public const float Height = 1334;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0, 0, Width, Height);
}
