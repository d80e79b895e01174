using SkiaSharp;
using Svg.Skia;

namespace Plunko.Desktop;

/// <summary>SVG text, written and parsed by whichever thread first draws it.</summary>
internal sealed class VectorPicture(Func<string> svg)
{
    private readonly Lazy<SKPicture> picture = new(() => Parse(svg()));

    public Raster ToFlat(PixelSize size) => Raster.Flat(size, Stretched(size));

    public Raster ToSurface(PixelSize size) => Raster.Surface(size, Stretched(size));

    private static SKPicture Parse(string svg)
    {
        // Not disposed, which would take the picture with it; the document is left to the collector.
        var document = new SKSvg();
        document.Settings.TypefaceProviders = [new Typefaces()];
        return document.FromSvg(svg) ?? throw new FormatException("It is not an SVG picture");
    }

    private Action<SKCanvas> Stretched(PixelSize size)
    {
        var parsed = picture.Value;
        return canvas =>
        {
            canvas.Scale(size.Width / parsed.CullRect.Width, size.Height / parsed.CullRect.Height);
            canvas.DrawPicture(parsed);
        };
    }
}
