namespace Plunko.Engine;

/// <summary>A picture that fits any rectangle: its corners keep their shape and the rest stretches.</summary>
/// <param name="Corner">The size of a corner in the picture, bleed included.</param>
/// <param name="Bleed">How far the picture reaches beyond the rectangle on every side: room for a shadow or a glow.</param>
public sealed record Skin(Sprite Sprite, Vector2 Corner, float Bleed = 0)
{
    private const int Side = 4;

    private static readonly int[] Indices =
    [
        .. from row in Enumerable.Range(0, Side - 1)
           from column in Enumerable.Range(0, Side - 1)
           from step in new[] { 0, 1, Side + 1, 0, Side + 1, Side }
           select row * Side + column + step,
    ];

    /// <summary>In a rectangle too small for them, the corners shrink evenly, so a round end stays round.</summary>
    public void Draw(IPainter painter, Rect rect, in Paint paint)
    {
        var room = rect.Size / (2 * (Corner - new Vector2(Bleed)));
        float scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        var area = rect.Inflate(Bleed * scale);
        var share = Corner / Sprite.Size;
        ReadOnlySpan<Vector2> places = [area.Min, area.Min + Corner * scale, area.Max - Corner * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        Span<Vertex> vertices = stackalloc Vertex[Side * Side];
        for (int i = 0; i < vertices.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Side);
            vertices[i] = new Vertex(new Vector3(places[x].X, places[y].Y, 0), Color.White, new Vector2(uvs[x].X, uvs[y].Y));
        }

        painter.DrawTriangles(vertices, Indices, Sprite, Sprite.Size * scale, paint);
    }
}
