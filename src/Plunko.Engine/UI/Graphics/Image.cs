namespace Plunko.Engine;

/// <summary>A picture, a <see cref="Engine.Skin"/> or a plain colour, whole or filled in part.</summary>
public class Image : Graphic
{
    // A fan about the centre, with a spoke to each corner and to the middle of each side.
    private const int Spokes = 8;

    private static readonly int[] Fan = [.. Enumerable.Range(1, Spokes).SelectMany(i => new[] { 0, i, i + 1 })];

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn in place of the sprite. A straight fill shortens a skin instead of cutting it.</summary>
    public Skin? Skin { get; set; }

    /// <summary>Fills the rectangle with the colour. Without this, an image that has no picture draws nothing.</summary>
    public bool IsSolid { get; set; }

    /// <summary>Shows the sprite as large as fits, centred, instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The share shown, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    protected internal override void Draw(IPainter painter, in Paint paint)
    {
        var area = Area();
        if (FillAmount == 0 || area.Width <= 0 || area.Height <= 0)
            return;

        if (Skin != null)
            Skin.Draw(painter, Cut(area, Filled(MathF.Max(FillAmount, SquareShare(area)))), paint);
        else if (Sprite != null && FillAmount < 1 && FillMethod >= FillMethod.Clockwise)
            DrawSector(painter, Sprite, area, paint);
        else if (Sprite != null)
            painter.DrawSprite(Sprite, Cut(area, Filled(FillAmount)), Filled(FillAmount), paint);
        else if (IsSolid)
            DrawSolid(painter, Cut(area, Filled(FillAmount)), paint);
    }

    private static Rect Cut(Rect area, Rect part) => Rect.Between(area.At(part.Min), area.At(part.Max));

    private static void DrawSolid(IPainter painter, Rect area, in Paint paint)
    {
        painter.DrawTriangles([At(0, 0), At(1, 0), At(1, 1), At(0, 1)], [0, 1, 2, 0, 2, 3], null, default, paint);

        Vertex At(float x, float y) => new(area.At(new Vector2(x, y)).WithZ(0), Color.White);
    }

    private Rect Area()
    {
        var rect = RectNode.Rect;
        if (!KeepsAspect || Sprite == null)
            return rect;

        var size = Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
        return Rect.Between(rect.Center - size / 2, rect.Center + size / 2);
    }

    // A bar is never shorter than it is thick, or its round ends would shrink.
    private float SquareShare(Rect area) =>
        MathF.Min(1, FillMethod <= FillMethod.FromRight ? area.Height / area.Width : area.Width / area.Height);

    private Rect Filled(float share) => FillMethod switch
    {
        FillMethod.FromLeft => new Rect(0, 0, share, 1),
        FillMethod.FromRight => new Rect(1 - share, 0, share, 1),
        FillMethod.FromBottom => new Rect(0, 0, 1, share),
        FillMethod.FromTop => new Rect(0, 1 - share, 1, share),
        _ => Rect.Unit,
    };

    private void DrawSector(IPainter painter, Sprite sprite, Rect area, in Paint paint)
    {
        var middle = new Vector2(0.5f);
        Span<Vertex> vertices = stackalloc Vertex[Spokes + 2];
        vertices[0] = new Vertex(area.Center.WithZ(0), Color.White, middle);
        for (int i = 0; i <= Spokes; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * MathF.Min(FillAmount, (float)i / Spokes));
            var spoke = new Vector2(FillMethod == FillMethod.Clockwise ? sin : -sin, cos);
            var uv = middle + spoke / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
            vertices[i + 1] = new Vertex(area.At(uv).WithZ(0), Color.White, uv);
        }

        painter.DrawTriangles(vertices, Fan, sprite, area.Size, paint);
    }
}
