// STAND-IN
using Plunko.Game.Physics;

namespace Plunko.Game.Tools;

/// <summary>
/// Takes the calls of IDrawer and returns from each without using Drawer or reading Flags. Whoever
/// creates one must set Drawer in the object initializer, after which it is fixed; Flags may change
/// at any time.
/// </summary>
public sealed class WorldDrawer : IDrawer
{
    public required MirelDrawer Drawer { get; init; }

    public DrawFlag Flags { get; set; }

    public void DrawPolygon(Vector2[] vertices, int vertexCount, Color color) { }

    public void DrawSolidPolygon(Vector2[] vertices, int vertexCount, Color color) { }

    public void DrawCircle(Vector2 center, float radius, Color color) { }

    public void DrawSolidCircle(Vector2 center, float radius, Vector2 axis, Color color) { }

    public void DrawSegment(Vector2 p1, Vector2 p2, Color color) { }

    public void DrawTransform(BodyTransform xf) { }

    public void DrawPoint(Vector2 p, float size, Color color) { }
}
