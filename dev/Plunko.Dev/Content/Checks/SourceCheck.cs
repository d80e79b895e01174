using System.Text.RegularExpressions;

namespace Plunko.Dev.Content;

/// <summary>
/// The pictures and terms that the game's code spells out exist. A literal is known by its family: the folder of
/// "icons/gold", the prefix of "Item_Hand". Prefabs are left to <see cref="AddressCheck"/>.
/// </summary>
public sealed partial class SourceCheck(string sourceFolder) : IContentCheck
{
    public string Name => "source";

    public void Check(ContentFiles files, ContentReport report)
    {
        var pictures = files.List("art", "*.svg").Select(file => file["art/".Length..^".svg".Length]).ToHashSet();
        var terms = Terms.Names(files);
        var sources = new ContentFiles(sourceFolder);

        foreach (string file in sources.List("", "*.cs"))
        {
            foreach (var (index, line) in File.ReadLines(sources.PathOf(file)).Index())
            {
                string place = $"{file}:{index + 1}";
                Resolve(Address().Matches(line), pictures, "picture", place, report);

                // Preference keys and analytics events are spelt like terms, but do not share a line with these.
                if (ShowsText().IsMatch(line))
                    Resolve(Term().Matches(line), terms, "term", place, report);
            }
        }
    }

    private static void Resolve(MatchCollection literals, HashSet<string> known, string kind, string place, ContentReport report)
    {
        foreach (Match literal in literals)
        {
            string name = literal.Groups["name"].Value;
            if (known.Contains(name))
                report.Count("names in code");
            else if (known.Any(other => other.StartsWith(literal.Groups["family"].Value, StringComparison.Ordinal)))
                report.Fail(place, $"there is no {kind} \"{name}\"");
        }
    }

    [GeneratedRegex("""
        "(?<name>(?<family>[a-z]+/)\w*[^\W_])"(?!\s*\+)
        """)]
    private static partial Regex Address();

    [GeneratedRegex("""
        "(?<name>(?<family>[A-Z][A-Za-z]+_)\w*[^\W_])"(?!\s*\+)
        """)]
    private static partial Regex Term();

    [GeneratedRegex(@"Localization\.|Kit\.|Term")]
    private static partial Regex ShowsText();
}
