namespace Plunko.Desktop;

/// <summary>Where the design canvas lies in a window: as large as it fits, in the middle, on whole pixels.</summary>
public readonly record struct Letterbox(PixelSize Window)
{
    public PixelSize CanvasSize =>
        PixelSize.Round(Screen.Size * MathF.Min(Window.Width / Screen.Width, Window.Height / Screen.Height));

    /// <summary>In pixels from the window's bottom left corner.</summary>
    public Rect Canvas =>
        new((Window.Width - CanvasSize.Width) / 2, (Window.Height - CanvasSize.Height) / 2, CanvasSize.Width, CanvasSize.Height);

    /// <summary>From pixels off the window's top left corner, as the system gives them, to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        (new Vector2(point.X, Window.Height - point.Y) - Canvas.Min) / Canvas.Size * Screen.Size;
}
