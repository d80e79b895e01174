using System.Globalization;
using System.Xml.Linq;

namespace Plunko.Dev.Content;

/// <summary>Hands out the props of Props.svg in the colours asked for, and remembers which a picture must define.</summary>
public sealed class PropBox(XElement sheet)
{
    private readonly SortedDictionary<string, string> used = new(StringComparer.Ordinal);

    public string Definitions => string.Join('\n', used.Values);

    /// <summary>Reads a list of a <see cref="Land"/>.</summary>
    public Prop[] Take(string list) =>
        [.. list.Split(", ").Select(entry => entry.Split(' ')).Select(words => Take(words[0], words[1]))];

    private Prop Take(string name, string color)
    {
        var shape = new XElement(sheet.Descendants().Single(element => (string?)element.Attribute("id") == name));
        float[] size =
            [.. shape.Attribute("data-size")!.Value.Split(' ').Select(n => float.Parse(n, CultureInfo.InvariantCulture))];
        string id = name + color[1..];
        shape.SetAttributeValue("id", id);
        shape.SetAttributeValue("data-size", null);
        used[id] = shape.ToString(SaveOptions.DisableFormatting)
            .Replace($" xmlns=\"{sheet.Name.Namespace}\"", "", StringComparison.Ordinal)
            .Replace("currentColor", color, StringComparison.Ordinal);
        return new Prop(id, new Vector2(size[0], size[1]));
    }
}
