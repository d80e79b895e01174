namespace Plunko.Desktop;

// Text: glyphs of just the size shown, on the pixel grid, for text at rest; scaled ones while it grows, shrinks or turns.
public sealed partial class Painter
{
    private const float EmsPerPixel = 8;
    private const float LargestEm = 256;

    private readonly Settling<float> textSizes = new();

    void IPainter.DrawText(string line, Vector2 origin, in TextStyle style, in Paint paint)
    {
        var place = new Placement(paint.World, view);
        var reach = new Rect(origin.X, origin.Y, style.Size * line.Length, style.Size).Inflate(style.Size / 2 + style.Outline);
        if (style.Size <= 0 || (!view.IsPerspective && !IsVisible(reach, place, paint)))
            return;

        float scale =
            view.IsPerspective ? view.PixelsPerUnit(paint.World.Translation) * LongerSide(Vector2.One, paint) : place.Scale.Y;
        float em = Quantise(style.Size * scale);
        bool isExact = IsUnstretched(place) && em is > 0 and <= LargestEm
            && (em == Quantise(style.Size * CanvasScale.Y) || sprites.IsExacting || textSizes.HasSettled(em));
        var setting = new TextSetting(line, origin, style, isExact ? em : MathF.Min(RasterSizes.Step(em), LargestEm), isExact);

        // The outline lies under the fill too; fading it sooner keeps it from showing through.
        var outline = style.OutlineColor.WithAlpha(style.OutlineColor.A * paint.Tint.A * paint.Tint.A);
        if (style.Outline > 0 && outline.A > 0)
            DrawGlyphs(setting, Quantise(style.Outline * setting.Em / style.Size), place, paint with { Tint = outline });
        DrawGlyphs(setting, 0, place, paint);
    }

    private static float Quantise(float pixels) => MathF.Round(pixels * EmsPerPixel) / EmsPerPixel;

    private static bool IsUnstretched(in Placement place) =>
        place is { IsUpright: true, ToClip: { M11: > 0, M22: > 0 } } && MathF.Abs(place.Scale.X / place.Scale.Y - 1) < 0.01f;

    private void DrawGlyphs(in TextSetting text, float outline, in Placement place, in Paint paint)
    {
        var color = Premultiply(paint.Tint, paint.Blend);
        var unitsPerTexel = text.IsExact ? Vector2.One / place.Scale : new Vector2(text.Style.Size / text.Em);

        // The whole line moves by whole pixels, so its letters keep their phases, and their look, while it scrolls.
        var start = text.IsExact ? place.Snap(text.Origin) : text.Origin;
        float pen = 0;
        foreach (var letter in text.Line.EnumerateRunes())
        {
            var shape = glyphs.ShapeOf(text.Style.Weight, letter.Value);
            float texels = pen / unitsPerTexel.X;
            pen += shape.Advance * text.Style.Size;
            if (shape.Path == null)
                continue;

            var (whole, phase) = Math.DivRem((int)MathF.Round(texels * GlyphCache.Phases), GlyphCache.Phases);
            var (region, box) = glyphs.Get(shape, text.Em, outline, text.IsExact ? phase : 0);
            var margin = new Vector2(text.IsExact ? 0 : 1);
            var shift = new Vector2(text.IsExact ? whole : texels, 0);
            var area = Rect.Between(
                start + (shift + box.Min - margin) * unitsPerTexel, start + (shift + box.Max + margin) * unitsPerTexel);
            var (uvMin, uvMax) = (region.UvAt(-margin / box.Size), region.UvAt(Vector2.One + margin / box.Size));
            AddQuad(StateFor(region, paint), area, uvMin, uvMax, place, color, StyleOf(paint));
        }
    }

    /// <summary>A line and the em size, in texels, of the glyphs it is set in.</summary>
    private readonly record struct TextSetting(string Line, Vector2 Origin, TextStyle Style, float Em, bool IsExact);
}
