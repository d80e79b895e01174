using System.Globalization;
using System.Xml;

namespace Plunko.Engine;

/// <summary>A vector picture. The painter turns it into pixels at the size it is shown, and keeps those by <see cref="Key"/>.</summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite> Drawn = [];

    private readonly Lazy<string> svg;

    internal Sprite(string key, string svg)
    {
        Key = key;
        this.svg = new Lazy<string>(svg);
        using var reader = XmlReader.Create(new StringReader(svg));
        reader.MoveToContent();
        Size = new Vector2(Length("width"), Length("height"));

        float Length(string name) => float.TryParse(reader.GetAttribute(name), CultureInfo.InvariantCulture, out float length)
            ? length
            : throw new FormatException($"The picture \"{key}\" has no plain number for its {name}");
    }

    private Sprite(string key, Vector2 size, Func<string> svg)
    {
        (Key, Size) = (key, size);
        this.svg = new Lazy<string>(svg, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Key { get; }

    /// <summary>The picture's text. One drawn by code is written when it is first asked for, by whichever thread asks.</summary>
    public string Svg => svg.Value;

    /// <summary>The width and height that the picture gives itself, in screen pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>What <see cref="Prepare"/> has announced since the last drawing.</summary>
    internal static Dictionary<Sprite, Rect> Expected { get; } = [];

    /// <summary>
    /// Announces that the picture will soon be shown at about this size in screen pixels. One that is slow to draw, being large
    /// or filtered, then does not hold up the frame that first shows it.
    /// </summary>
    public void Prepare(Vector2 size) => Expected[this] = Rect.Between(Vector2.Zero, size);

    /// <summary>
    /// As <see cref="Prepare(Vector2)"/>, for a picture that will lie just there on the screen: a large one is put on whole
    /// pixels at both edges, so the size of its pixels depends on where it lies.
    /// </summary>
    public void Prepare(Rect area) => Expected[this] = area;

    /// <summary>
    /// A picture drawn by code: <paramref name="body"/> writes the elements of an SVG of that size (y down), once for each key.
    /// Numbers in it must be written in the invariant culture. It is called later, perhaps on another thread, so it must read
    /// nothing that the game changes.
    /// </summary>
    public static Sprite Draw(string key, float width, float height, Func<string> body)
    {
        if (!Drawn.TryGetValue(key, out var sprite))
        {
            Drawn[key] = sprite = new Sprite(key, new Vector2(width, height), () => string.Create(CultureInfo.InvariantCulture, $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body()}</svg>
                """));
        }

        return sprite;
    }
}
