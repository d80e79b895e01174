using System.Runtime.InteropServices;

namespace Plunko.Engine;

/// <summary>A line through points, lying flat in the x-y plane: solid with soft edges, or a row of dots.</summary>
public sealed class LineRenderer : Renderer
{
    // One segment: four rows of vertices across the line (clear, solid, solid, clear) at each end.
    private static readonly int[] SegmentIndices = [0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6];

    private const float ShortestSegment = 1e-6f;

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points and the width are the scene's or the node's own.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float Width { get; set; } = 1;

    /// <summary>When set, the line is this picture, as wide as the line, repeated every <see cref="DotSpacing"/>.</summary>
    public Sprite? Dot { get; set; }

    /// <summary>From one dot to the next, in line widths.</summary>
    public float DotSpacing { get; set; } = 1;

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    /// <summary>Draws one straight piece with edges that fade over a pixel.</summary>
    public static void DrawSegment(IPainter painter, Vector3 from, Vector3 to, float width, in Paint paint)
    {
        var along = (to - from).XY();
        if (along.Length() < ShortestSegment)
            return;

        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)).WithZ(0);
        float pixel = 1 / (painter.PixelsPerUnit(Vector3.Transform(from, paint.World)) * paint.World.X.AsVector3().Length());
        var inner = across * MathF.Max(0, (width - pixel) / 2);
        var outer = inner + across * pixel;
        var (solid, clear) = (Color.White.WithAlpha(MathF.Min(1, width / pixel)), Color.White.WithAlpha(0));
        ReadOnlySpan<Vertex> vertices =
        [
            new(from - outer, clear), new(from - inner, solid), new(from + inner, solid), new(from + outer, clear),
            new(to - outer, clear), new(to - inner, solid), new(to + inner, solid), new(to + outer, clear),
        ];
        painter.DrawTriangles(vertices, SegmentIndices, null, default, paint);
    }

    protected internal override void Draw(IPainter painter, in Paint paint)
    {
        var placed = UseWorldSpace ? paint with { World = Matrix4x4.Identity } : paint;
        var points = CollectionsMarshal.AsSpan(Points);
        if (Dot != null)
        {
            DrawDots(painter, Dot, points, placed);
            return;
        }

        for (int i = 1; i < points.Length; i++)
            DrawSegment(painter, points[i - 1], points[i], Width, placed);
    }

    private void DrawDots(IPainter painter, Sprite dot, ReadOnlySpan<Vector3> points, in Paint paint)
    {
        float step = Width * DotSpacing;
        var area = Rect.Around(new Vector2(0.5f), new Vector2(Width));
        float next = 0;
        for (int i = 1; i < points.Length && step > 0; i++)
        {
            float length = Vector3.Distance(points[i - 1], points[i]);
            for (; next < length; next += step)
            {
                var at = Matrix4x4.CreateTranslation(Vector3.Lerp(points[i - 1], points[i], next / length));
                painter.DrawSprite(dot, area, Rect.Unit, paint with { World = at * paint.World });
            }

            next -= length;
        }
    }
}
