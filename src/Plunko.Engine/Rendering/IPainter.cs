namespace Plunko.Engine;

/// <summary>What the host draws with. Geometry is given in a node's own space and placed by <see cref="Paint.World"/>.</summary>
public interface IPainter
{
    /// <summary>
    /// What follows is seen through the camera, with a fresh depth buffer that meshes and spheres write and all test.
    /// </summary>
    void BeginCamera(Camera camera);

    /// <summary>What follows is in screen pixels, each thing over the one before.</summary>
    void BeginCanvas();

    /// <summary>How many of the window's pixels one unit covers at a world point: the measure for soft edges.</summary>
    float PixelsPerUnit(Vector3 point);

    /// <summary>Gets a sprite ready, off the game thread, to be shown over that area of the screen, in screen pixels.</summary>
    void Prepare(Sprite sprite, Rect area);

    /// <summary>The same for a mesh and its texture.</summary>
    void Prepare(Mesh mesh, Material material);

    /// <summary>
    /// Draws the part <paramref name="uv"/> of a sprite (fractions, from its bottom left) into <paramref name="area"/>.
    /// </summary>
    void DrawSprite(Sprite sprite, Rect area, Rect uv, in Paint paint);

    /// <summary>
    /// Draws a sprite in nine parts. Its corners, <paramref name="corner"/> large in the picture, are drawn at
    /// <paramref name="scale"/>; the rest stretches to fill <paramref name="area"/>.
    /// </summary>
    void DrawSliced(Sprite sprite, Rect area, Vector2 corner, float scale, in Paint paint);

    /// <summary>
    /// Draws unlit triangles, seen from both sides. <paramref name="spriteExtent"/> is the size the whole sprite would have in
    /// the vertices' space, from which the painter picks a sharp enough picture; without a sprite only the colours count.
    /// </summary>
    void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Sprite? sprite, Vector2 spriteExtent, in Paint paint);

    /// <summary>Draws one line of text from the left end of its baseline, each glyph at its plain advance (no kerning).</summary>
    void DrawText(string line, Vector2 origin, in TextStyle style, in Paint paint);

    void DrawMesh(Mesh mesh, Material material, in Paint paint);

    /// <summary>Draws a lit sphere about the origin. Its texture is a map of longitude (u, about y) and latitude (v).</summary>
    void DrawSphere(float radius, Material material, in Paint paint);
}
