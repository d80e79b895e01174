namespace Plunko.Desktop;

/// <summary>How a camera, or the canvas, maps the world onto so many pixels.</summary>
internal sealed class Viewpoint
{
    // Screen pixels before and behind the canvas in which a turned card or a sphere is not cut off.
    private const float CanvasDepth = 4000;

    // The engine's clip space has depths from 0 to 1, the card's from -1 to 1.
    private static readonly Matrix4x4 WidenDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly float pixelsAtUnitDistance;
    private readonly float nearest;

    public Viewpoint(Camera? camera, PixelSize pixels)
    {
        Pixels = pixels.AsVector;
        IsCanvas = camera == null;
        IsPerspective = camera is { IsOrthographic: false };
        Eye = camera?.Node.Position ?? default;
        Forward = camera?.Node.Forward ?? Vector3.UnitZ;
        nearest = camera?.NearPlane ?? 0;
        pixelsAtUnitDistance = pixels.Height / (camera?.ExtentAt(1).Y ?? Screen.Height);
        ToClip = camera == null
            ? Matrix4x4.CreateScale(2 / Screen.Width, 2 / Screen.Height, 1 / CanvasDepth) * Matrix4x4.CreateTranslation(-1, -1, 0)
            : camera.View * camera.Projection * WidenDepth;
    }

    public Vector2 Pixels { get; }

    public bool IsCanvas { get; }

    public bool IsPerspective { get; }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 ToClip { get; }

    public float PixelsPerUnit(Vector3 point) =>
        IsPerspective ? pixelsAtUnitDistance / MathF.Max(nearest, Vector3.Dot(point - Eye, Forward)) : pixelsAtUnitDistance;

    /// <summary>The direction in which a point is seen.</summary>
    public Vector3 RayTo(Vector3 point) => IsPerspective ? Vector3.Normalize(point - Eye) : Forward;

    public Vector2 ToPixels(Vector4 clip) => (clip.AsVector2() / clip.W + Vector2.One) / 2 * Pixels;

    /// <summary>A part of the screen, in whole pixels.</summary>
    public Rect ToPixels(Rect area) =>
        Rect.Between(Vector2.Round(area.Min / Screen.Size * Pixels), Vector2.Round(area.Max / Screen.Size * Pixels));
}
