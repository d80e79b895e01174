using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Plunko.Desktop;

/// <summary>
/// The shipped fonts. Text in a picture is set in them too, whatever family it names, so it is the same everywhere.
/// </summary>
internal sealed class Typefaces : ITypefaceProvider
{
    private static readonly Dictionary<FontWeight, SKTypeface> ByWeight =
        Enum.GetValues<FontWeight>().ToDictionary(weight => weight, weight => SKTypeface.FromFile(Fonts.PathOf(weight)));

    public static SKTypeface Of(FontWeight weight) => ByWeight[weight];

    public SKTypeface FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        Of(fontWeight >= SKFontStyleWeight.Bold ? FontWeight.ExtraBold : FontWeight.SemiBold);
}
