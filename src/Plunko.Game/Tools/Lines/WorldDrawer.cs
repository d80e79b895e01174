/*
 * Takes shapes one call at a time and posts them to Drawer as segments or points. The solid shapes
 * and the transform are built from the plain calls. Nothing is cleared here, so shapes pile up in
 * Drawer until its ClearLines is called.
 */
using Plunko.Game.Physics;

namespace Plunko.Game.Tools;

/// <summary>Turns the shapes of the physics world into debug lines. Solid shapes are outlined like the others.</summary>
public sealed class WorldDrawer : IDrawer
{
    private const int CircleChords = 100;
    private const float AxisLength = 0.4f;
    private const float PointSizePerUnit = 100;

    public required MirelDrawer Drawer { get; init; }

    public DrawFlag Flags { get; set; }

    /// <summary>
    /// Takes only the first vertexCount entries, as the array may be longer.
    /// </summary>
    public void DrawPolygon(Vector2[] vertices, int vertexCount, Color color) =>
        Drawer.PostLines(Segment.Loop([.. vertices.Take(vertexCount).Select(Utils.ToMirelVector3)]), color);

    public void DrawSolidPolygon(Vector2[] vertices, int vertexCount, Color color) => DrawPolygon(vertices, vertexCount, color);

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Drawer.PostLines(Segment.Oval(Utils.ToMirelVector3(center), radius, radius, CircleChords), color);

    /// <summary>
    /// The extra line from the centre along the axis shows how the circle is turned, which its
    /// outline cannot.
    /// </summary>
    public void DrawSolidCircle(Vector2 center, float radius, Vector2 axis, Color color)
    {
        DrawCircle(center, radius, color);
        DrawSegment(center, center + radius * axis, color);
    }

    public void DrawSegment(Vector2 p1, Vector2 p2, Color color) =>
        Drawer.PostLines([new Segment(Utils.ToMirelVector3(p1), Utils.ToMirelVector3(p2))], color);

    public void DrawTransform(BodyTransform xf)
    {
        DrawSegment(xf.Position, xf.Position + AxisLength * xf.XAxis, Color.Red);
        DrawSegment(xf.Position, xf.Position + AxisLength * xf.YAxis, Color.Green);
    }

    /// <summary>
    /// The scaled size is half the square's side: a size of 5 gives 0.05, a square 0.1 wide.
    /// </summary>
    public void DrawPoint(Vector2 p, float size, Color color) =>
        Drawer.PostPoint(new DebugPoint(Utils.ToMirelVector3(p), size / PointSizePerUnit, color));
}
