using System.Globalization;
using System.Text.Json;

namespace Plunko.Engine;

/// <summary>The player's language and its terms, read from every JSON file in text/&lt;language&gt;/.</summary>
public static class Localization
{
    public const string DefaultLanguage = "en";

    private static readonly Dictionary<string, Dictionary<string, string>> TermsByLanguage = [];

    public static event Action? Changed;

    /// <summary>The two-letter codes of the shipped languages, the default first.</summary>
    public static IReadOnlyList<string> Languages => field ??=
    [
        DefaultLanguage,
        .. Subfolders().Where(code => code != DefaultLanguage).Order(StringComparer.Ordinal),
    ];

    /// <summary>At first the system's language, where it is shipped. Setting one that is not shipped changes nothing.</summary>
    public static string Language
    {
        get => field ??= Languages.Contains(Host.Current.SystemLanguage) ? Host.Current.SystemLanguage : DefaultLanguage;
        set
        {
            if (value == Language || !Languages.Contains(value))
                return;

            field = value;
            Changed?.Invoke();
        }
    }

    private static string Folder => Path.Combine(Host.Current.ContentFolder, "text");

    /// <summary>What a language calls itself; for one that is not shipped, its code.</summary>
    public static string NameOf(string language) =>
        Languages.Contains(language) ? TermsOf(language).GetValueOrDefault("Language_Name", language) : language;

    public static bool Has(string term) => Find(term) != null;

    /// <summary>The term's text, each "{name}" replaced by its parameter. An unknown term is shown as it stands.</summary>
    public static string Get(string term, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        string text = Find(term) ?? term;
        foreach (var (name, value) in parameters)
            text = text.Replace($"{{{name}}}", Convert.ToString(value, CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return text;
    }

    private static string? Find(string term) =>
        TermsOf(Language).GetValueOrDefault(term) ?? TermsOf(DefaultLanguage).GetValueOrDefault(term);

    private static IEnumerable<string> Subfolders() =>
        Directory.Exists(Folder) ? new DirectoryInfo(Folder).EnumerateDirectories().Select(folder => folder.Name) : [];

    private static Dictionary<string, string> TermsOf(string language)
    {
        if (TermsByLanguage.TryGetValue(language, out var terms))
            return terms;

        TermsByLanguage[language] = terms = [];
        string folder = Path.Combine(Folder, language);
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var term in document.RootElement.EnumerateObject())
                terms[term.Name] = term.Value.GetString() ?? "";
        }

        return terms;
    }
}
