using SkiaSharp;

namespace Plunko.Desktop;

/// <summary>
/// White glyphs and their outlines in the texture store, so that a changing number costs no more than a still one.
/// </summary>
internal sealed class GlyphCache(TextureStore store)
{
    /// <summary>A glyph is kept at so many offsets within a pixel; with one, letters would be unevenly spaced.</summary>
    public const int Phases = 4;

    private const float ShapeEm = 2048;

    private readonly Dictionary<(FontWeight, int), Shape> shapes = [];
    private readonly Dictionary<(Shape, float Em, float Outline, int Phase), Glyph> glyphs = [];

    public Shape ShapeOf(FontWeight weight, int codePoint)
    {
        if (shapes.TryGetValue((weight, codePoint), out var shape))
            return shape;

        using var font = new SKFont(Typefaces.Of(weight), ShapeEm) { Hinting = SKFontHinting.None, LinearMetrics = true };
        ushort glyph = font.GetGlyph(codePoint);
        var path = font.GetGlyphPath(glyph);
        return shapes[(weight, codePoint)] =
            new Shape(path is { IsEmpty: false } ? path : null, font.GetGlyphWidths([glyph])[0] / ShapeEm);
    }

    /// <summary>The shape at an em size and widened by an outline, both in pixels. It must have a path.</summary>
    public Glyph Get(Shape shape, float em, float outline, int phase)
    {
        if (!glyphs.TryGetValue((shape, em, outline, phase), out var glyph))
            glyphs[(shape, em, outline, phase)] = glyph = Rasterise(shape.Path!, em / ShapeEm, outline, (float)phase / Phases);
        store.Use(glyph.Region);
        return glyph;
    }

    /// <summary>Forgets the glyphs that the store has evicted.</summary>
    public void Prune()
    {
        foreach (var (key, glyph) in glyphs)
        {
            if (glyph.Region.Page.IsEvicted)
                glyphs.Remove(key);
        }
    }

    private Glyph Rasterise(SKPath path, float scale, float outline, float shift)
    {
        var bounds = path.Bounds;
        var min = Vector2.Round(new Vector2(bounds.Left * scale + shift, bounds.Top * scale) - new Vector2(outline + 0.5f));
        var max = Vector2.Round(new Vector2(bounds.Right * scale + shift, bounds.Bottom * scale) + new Vector2(outline + 0.5f));
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline / scale,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var raster = Raster.Flat(PixelSize.Round(max - min), canvas =>
        {
            canvas.Translate(shift - min.X, -min.Y);
            canvas.Scale(scale);
            canvas.DrawPath(path, paint);
        });
        return new Glyph(store.Add(raster), new Rect(min.X, -max.Y, raster.Size.Width, raster.Size.Height));
    }

    /// <summary>A character's outline, if it has ink, and its advance in ems.</summary>
    public sealed class Shape(SKPath? path, float advance)
    {
        public SKPath? Path => path;

        public float Advance => advance;
    }

    /// <summary><paramref name="Box"/> is in pixels from the pen, y up.</summary>
    public readonly record struct Glyph(TextureRegion Region, Rect Box);
}
