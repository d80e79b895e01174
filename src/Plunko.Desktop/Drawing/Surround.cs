namespace Plunko.Desktop;

/// <summary>
/// The backdrop in the room that a window has to spare: navy beside the canvas, falling into darkness further out.
/// </summary>
internal static class Surround
{
    public static readonly Color Background = Color.Hex("#101A2E");

    private static readonly Color Near = Color.Hex("#16233D");
    private static readonly Color Shadow = Color.Hex("#080D18");
    private static readonly Color Far = Color.Hex("#0A1120");

    /// <summary>The colours by distance from the canvas, in canvas widths. The first stretch is the canvas's shadow.</summary>
    private static readonly (float Distance, Color Color)[] Stops =
        [(0, Shadow), (0.015f, Background), (0.06f, Near), (1.2f, Far), (100, Far)];

    public static void Record(DrawList list, Letterbox letterbox)
    {
        list.Clear();
        var (window, canvas) = (letterbox.Window.AsVector, letterbox.Canvas);
        if (canvas.Size == window)
            return;

        var state = new DrawState(Shading.Plain, null, Rect.Between(Vector2.Zero, window), IsOpaque: true);
        var outward = canvas.Width < window.X ? Vector2.UnitX : Vector2.UnitY;
        var along = window * (Vector2.One - outward);
        ReadOnlySpan<(Vector2, Vector2)> sides = [(canvas.Min * outward, -outward), (canvas.Max * outward, outward)];
        foreach (var (edge, step) in sides)
        {
            for (int i = 1; i < Stops.Length; i++)
                list.AddQuad(state, At(i - 1, default), At(i, default), At(i, along), At(i - 1, along));

            Corner At(int stop, Vector2 offset)
            {
                var (distance, color) = Stops[stop];
                var pixel = edge + step * distance * canvas.Width + offset;
                return new Corner(new Vector4(2 * pixel / window - Vector2.One, 0, 1), new Vector4(color.R, color.G, color.B, 1));
            }
        }
    }
}
