namespace Plunko.Desktop;

/// <summary>How a node's x-y plane lies on the pixels. Under a perspective camera only <see cref="ToClip"/> holds.</summary>
internal readonly struct Placement
{
    private const float LeastSlant = 1e-4f;

    private readonly Vector2 origin;
    private readonly Vector2 alongX;
    private readonly Vector2 alongY;

    public Placement(in Matrix4x4 world, Viewpoint view)
    {
        ToClip = world * view.ToClip;
        origin = (ToClip.W.AsVector2() + Vector2.One) / 2 * view.Pixels;
        alongX = ToClip.X.AsVector2() / 2 * view.Pixels;
        alongY = ToClip.Y.AsVector2() / 2 * view.Pixels;
        Scale = new Vector2(alongX.Length(), alongY.Length());
        IsUpright =
            !view.IsPerspective && MathF.Abs(alongX.Y) < LeastSlant * Scale.X && MathF.Abs(alongY.X) < LeastSlant * Scale.Y;
    }

    public Matrix4x4 ToClip { get; }

    /// <summary>Pixels to a unit along each of the node's axes.</summary>
    public Vector2 Scale { get; }

    /// <summary>The node's axes run along the rows and columns, perhaps mirrored.</summary>
    public bool IsUpright { get; }

    public Vector2 ToPixels(Vector2 local) => origin + local.X * alongX + local.Y * alongY;

    /// <summary>The upright box, in pixels, around an area of the node.</summary>
    public Rect BoxAround(Rect area)
    {
        var reach = (Vector2.Abs(alongX * area.Width) + Vector2.Abs(alongY * area.Height)) / 2;
        return Rect.Between(ToPixels(area.Center) - reach, ToPixels(area.Center) + reach);
    }

    /// <summary>The nearest point of an upright node that lies on a corner between pixels.</summary>
    public Vector2 Snap(Vector2 local)
    {
        // Layouts often land on half pixels; the nudge keeps rounding errors from deciding which way those go.
        const float Nudge = 0.01f;
        return (Vector2.Round(ToPixels(local) + new Vector2(Nudge)) - origin) / new Vector2(alongX.X, alongY.Y);
    }

    public Rect Snap(Rect area) => Rect.Between(Snap(area.Min), Snap(area.Max));
}
