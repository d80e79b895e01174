using System.Globalization;

namespace Plunko.Game.Menus;

// How qualities and attributes are shown.
public static partial class CueUtils
{
    public static void SetQualityTagColor(Text label, int quality) => label.Color = QualityTagColor(quality) ?? label.Color;

    /// <summary>Tints a background, which should be drawn in whites and greys.</summary>
    public static void SetQualityBgColor(Graphic background, int quality) =>
        background.Color = QualityBgColor(quality) ?? background.Color;

    /// <summary>The colour of a quality's label; null for a quality that has none.</summary>
    public static Color? QualityTagColor(int quality) => quality switch
    {
        1 => Color.Hex("#B9F99D"),
        2 => Color.Hex("#9DE7F9"),
        3 => Color.Hex("#D1AEFA"),
        4 => Color.Hex("#E5C36A"),
        _ => null,
    };

    /// <summary>The tint of the background behind a cue; null for a quality that has none.</summary>
    /// <remarks>The rust red of quality 4, shifted in hue, saturation and value to green, blue and violet.</remarks>
    public static Color? QualityBgColor(int quality) => quality switch
    {
        1 => Color.FromBytes(81, 159, 37),
        2 => Color.FromBytes(63, 97, 188),
        3 => Color.FromBytes(121, 72, 176),
        4 => Color.FromBytes(158, 56, 37),
        _ => null,
    };

    /// <summary>Cuts a value off at whole parts of 1 / <paramref name="unit"/>: with 10, 1.27 reads "1.2".</summary>
    public static string FormatCuePropValue(float value, int unit) =>
        (Math.Truncate((double)(value * unit)) / unit).ToString(CultureInfo.InvariantCulture);
}
