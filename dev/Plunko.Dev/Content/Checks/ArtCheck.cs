/*
 * Parses each SVG file under the art folder and reports what would keep it from being drawn as
 * designed. Check handles XML that cannot be read, and FaultsOf yields the faults of a picture
 * that parses, so one bad file does not stop the rest.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Plunko.Dev.Content;

/// <summary>Every picture is well-formed, states its size in design pixels and defines what it refers to.</summary>
public sealed partial class ArtCheck : IContentCheck
{
    public string Name => "art";

    public static string FileOf(string address) => $"art/{address}.svg";

    public void Check(ContentFiles files, ContentReport report)
    {
        foreach (string file in files.List("art", "*.svg"))
        {
            try
            {
                foreach (string fault in FaultsOf(XElement.Parse(files.ReadText(file))))
                    report.Fail(file, fault);
            }
            catch (XmlException failure)
            {
                report.Fail(file, failure.Message);
            }

            report.Count("pictures");
        }
    }

    private static IEnumerable<string> FaultsOf(XElement picture)
    {
        if (!IsSize(picture.Attribute("width")) || !IsSize(picture.Attribute("height")))
            yield return "has no width and height in design pixels";

        // The local name is compared because SVG elements carry a namespace, which the full name
        // would include.
        if (picture.Descendants().Any(element => element.Name.LocalName == "text"))
            yield return "holds text, which would depend on the player's fonts";

        var attributes = picture.DescendantsAndSelf().Attributes().ToList();
        var defined = attributes.Where(attribute => attribute.Name == "id").Select(attribute => attribute.Value);
        // One attribute may hold several references: "fill:url(#a);filter:url(#b)" gives a and b.
        // The Except below also removes repeats, so a missing id is reported once for a picture,
        // however often it is used.
        var used = attributes.SelectMany(attribute => Reference().Matches(attribute.Value)).Select(url => url.Groups[1].Value);
        foreach (string id in used.Except(defined))
            yield return $"refers to \"{id}\", which it does not define";
    }

    /// <summary>
    /// A bare positive number is required: "64" passes, while "64px", "100%", "0" and a missing
    /// attribute fail.
    /// </summary>
    private static bool IsSize(XAttribute? size) =>
        float.TryParse(size?.Value, CultureInfo.InvariantCulture, out float n) && n > 0;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Reference();
}
