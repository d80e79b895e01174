/*
 * Separates what the physics world wants shown from how lines reach the screen, with Flags kept
 * beside the drawing calls.
 */
namespace Plunko.Game.Physics;

/// <summary>Draws the physics world as debug lines, in the table plane.</summary>
public interface IDrawer
{
    DrawFlag Flags { get; set; }

    /// <summary>
    /// The count travels apart from the array, so go by vertexCount and not by the array's length.
    /// </summary>
    void DrawPolygon(Vector2[] vertices, int vertexCount, Color color);

    void DrawSolidPolygon(Vector2[] vertices, int vertexCount, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    void DrawSolidCircle(Vector2 center, float radius, Vector2 axis, Color color);

    void DrawSegment(Vector2 p1, Vector2 p2, Color color);

    void DrawTransform(BodyTransform xf);

    void DrawPoint(Vector2 p, float size, Color color);
}
