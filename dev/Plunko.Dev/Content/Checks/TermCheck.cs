/*
 * Compares every language with the default one in both directions: terms it lacks, then terms it
 * has that are unknown, empty or differ in placeholders. Terms.Read reports unparsable files
 * itself while the languages are gathered.
 */
using System.Text.RegularExpressions;

namespace Plunko.Dev.Content;

/// <summary>Every language has the same terms, none of them empty, with the same placeholders.</summary>
public sealed partial class TermCheck : IContentCheck
{
    public string Name => "terms";

    public void Check(ContentFiles files, ContentReport report)
    {
        // The second part of the path is the language. The default is appended so that the lookup
        // below succeeds even without files for it, and Distinct keeps ToDictionary from throwing
        // on a repeated key.
        var languages = files.List("text", "*.json").Select(file => file.Split('/')[1]).Append(Localization.DefaultLanguage)
            .Distinct()
            .ToDictionary(language => language, language => Terms.Read(files, language, report));
        var standard = languages[Localization.DefaultLanguage];

        foreach (var (language, terms) in languages)
        {
            foreach (var (term, (file, _)) in standard.Where(entry => !terms.ContainsKey(entry.Key)))
                report.Fail($"text/{language}/{Path.GetFileName(file)}", $"\"{term}\" is missing");

            foreach (var (term, (file, text)) in terms)
            {
                // A term brings one fault at most, since each test presumes the one before.
                if (!standard.TryGetValue(term, out var model))
                    report.Fail(file, $"\"{term}\" is missing from the default language");
                else if (string.IsNullOrWhiteSpace(text))
                    report.Fail(file, $"\"{term}\" is empty");
                else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(model.Text)))
                    report.Fail(file, $"\"{term}\" has other placeholders than in {model.File}");
            }
        }

        report.Count("terms", standard.Count);
        report.Count("languages", languages.Count);
    }

    /// <summary>
    /// As a set, order and repetition do not matter: "{0} of {1}" agrees with "{1}: {0}, {0}".
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder();
}
