namespace Plunko.Game.Look;

/// <summary>
/// The surfaces of the kit, drawn from the theme's colours. Each is a small picture that stretches to any size.
/// </summary>
public static partial class Skins
{
    /// <summary>The room around a surface for its shadow.</summary>
    private const int Bleed = 12;

    private static readonly Dictionary<(string, Color), Skin> Made = [];

    /// <summary>
    /// <paramref name="body"/> draws a surface of the given size from the origin, y down. All numbers in it are whole or
    /// written out, so the player's locale cannot get into the picture.
    /// </summary>
    private static Skin Make(string name, Color color, Vector2 size, Vector2 corner, int bleed, Func<Tone, string> body)
    {
        if (!Made.TryGetValue((name, color), out var skin))
        {
            var sprite = Sprite.Draw($"skin/{name}{color}", size.X + 2 * bleed, size.Y + 2 * bleed, () => $"""
                <filter id="soft" x="-50%" y="-50%" width="200%" height="200%">
                  <feGaussianBlur stdDeviation="{bleed / 4}"/>
                </filter>
                <g transform="translate({bleed} {bleed})">{body(new Tone(color))}</g>
                """);
            Made[(name, color)] = skin = new Skin(sprite, corner + new Vector2(bleed), bleed);
        }

        return skin;
    }

    private static string Gradient(string id, params Color[] colors)
    {
        var stops = colors.Select((color, i) => FormattableString.Invariant(
            $"""<stop offset="{i / (colors.Length - 1f)}" stop-color="{color}" stop-opacity="{color.A}"/>"""));
        return $"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1">{string.Concat(stops)}</linearGradient>""";
    }

    private static string Box(int x, int y, int width, int height, int radius, object fill, string more = "") =>
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill}" {more}/>""";

    private static string Shadow(int width, int height, int radius, int drop = 5) =>
        Box(0, drop, width, height, radius, Color.Black, """opacity=".42" filter="url(#soft)" """);

    private static string Gloss(float top, float bottom) =>
        Gradient("gloss", Color.White.WithAlpha(top), Color.White.WithAlpha(bottom));
}
