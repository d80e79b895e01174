namespace Plunko.Desktop;

/// <summary>A width and a height in whole pixels of the window.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public long Area => (long)Width * Height;

    public Vector2 AsVector => new(Width, Height);

    /// <summary>The nearest size of at least one pixel each way.</summary>
    public static PixelSize Round(Vector2 size) => new(Math.Max(1, (int)(size.X + 0.5f)), Math.Max(1, (int)(size.Y + 0.5f)));
}
