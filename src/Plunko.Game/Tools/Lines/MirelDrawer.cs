using Plunko.Game.Battle;

namespace Plunko.Game.Tools;

/// <summary>
/// Collects a frame's debug lines and points, and draws them over the scene in test mode and in an editor level.
/// </summary>
public sealed class MirelDrawer : Renderer
{
    /// <summary>A camera of this name shows debug lines as the main camera does.</summary>
    public const string SceneCameraName = "SceneCamera";

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly List<(IReadOnlyList<Segment> Segments, Color Color)> _lines = [];
    private readonly List<DebugPoint> _points = [];

    public MirelDrawer() => SortingOrder = DrawOrder.Debug;

    public IReadOnlyList<(IReadOnlyList<Segment> Segments, Color Color)> Lines => _lines;

    public IReadOnlyList<DebugPoint> Points => _points;

    /// <summary>The scene's drawer; the first call puts one on the main camera.</summary>
    public static MirelDrawer GetDrawer() =>
        Scenes.FindAll<MirelDrawer>().FirstOrDefault()
        ?? (Camera.Main ?? throw new InvalidOperationException("Debug lines need a main camera")).Node.Add<MirelDrawer>();

    /// <summary>The list is kept, not copied, until the next <see cref="ClearLines"/>.</summary>
    public void PostLines(IReadOnlyList<Segment> lines, Color color) => _lines.Add((lines, color));

    public void PostPoint(DebugPoint point) => _points.Add(point);

    public void ClearLines()
    {
        _lines.Clear();
        _points.Clear();
    }

    protected override void Draw(IPainter painter, in Paint paint)
    {
        if (!GameDefine.isTestMode && !GameDefine.enterMobileEditor)
            return;
        if (Camera.Drawing is not { } camera || (camera != Camera.Main && camera.Node.Name != SceneCameraName))
            return;

        var pen = new DebugPen(painter, camera);
        foreach (var (segments, color) in _lines)
        {
            foreach (var segment in segments)
                pen.Line(segment, color);
        }

        foreach (var (position, half, color) in _points)
        {
            ReadOnlySpan<Vertex> corners = [Corner(-half, -half), Corner(-half, half), Corner(half, half), Corner(half, -half)];
            painter.DrawTriangles(corners, QuadIndices, null, default, paint with { World = Matrix4x4.Identity });

            Vertex Corner(float x, float y) => new(new Vector3(position.X + x, position.Y + y, 0), color);
        }
    }
}
