namespace Plunko.Engine;

/// <summary>A picture in its node's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>In the node's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture, in fractions from its bottom left, that lies on the node.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    protected internal override void Draw(IPainter painter, in Paint paint)
    {
        if (Sprite != null)
            painter.DrawSprite(Sprite, Rect.Around(Pivot, Size), Rect.Unit, paint);
    }
}
