namespace Plunko.Game.Tools;

/// <summary>Draws thin lines and dots over all that a camera has drawn, as wide from any side and at any distance.</summary>
internal readonly struct DebugPen
{
    // On the design canvas.
    private const float LinePixels = 2.5f;
    private const float SmallestDotPixels = 4;

    private readonly IPainter painter;
    private readonly Camera camera;
    private readonly Matrix4x4 view;

    public DebugPen(IPainter painter, Camera camera)
    {
        (this.painter, this.camera, view) = (painter, camera, camera.View);

        // For its fresh depth buffer: the balls would hide the lines that run through them.
        painter.BeginCamera(camera);
    }

    // A line is flat in the x-y plane of the space it is given in, so in the camera's own it faces the viewer.
    public void Line(Segment segment, Color color)
    {
        var (from, to) = (Vector3.Transform(segment.Start, view), Vector3.Transform(segment.End, view));
        if (MathF.Min(from.Z, to.Z) > camera.NearPlane)
            LineRenderer.DrawSegment(
                painter, from, to, LinePixels * PixelAt(from), new Paint(camera.Node.WorldMatrix, color, Screen.Bounds));
    }

    public void Sphere(Vector3 centre, float radius, Color color) => painter.DrawSphere(
        MathF.Max(radius, SmallestDotPixels * PixelAt(Vector3.Transform(centre, view))),
        new Material { Color = color },
        new Paint(Matrix4x4.CreateTranslation(centre), Color.White, Screen.Bounds));

    private float PixelAt(Vector3 inView) => camera.ExtentAt(inView.Z).Y / Screen.Height;
}
