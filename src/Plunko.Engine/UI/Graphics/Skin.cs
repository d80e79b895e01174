namespace Plunko.Engine;

/// <summary>A picture that fits any rectangle: its corners keep their shape and the rest stretches.</summary>
/// <param name="Corner">The size of a corner in the picture, bleed included.</param>
/// <param name="Bleed">How far the picture reaches beyond the rectangle on every side: room for a shadow or a glow.</param>
public sealed record Skin(Sprite Sprite, Vector2 Corner, float Bleed = 0)
{
    /// <summary>In a rectangle too small for them, the corners shrink evenly, so a round end stays round.</summary>
    public void Draw(IPainter painter, Rect rect, in Paint paint)
    {
        var room = rect.Size / (2 * (Corner - new Vector2(Bleed)));
        float scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        painter.DrawSliced(Sprite, rect.Inflate(Bleed * scale), Corner, scale, paint);
    }
}
