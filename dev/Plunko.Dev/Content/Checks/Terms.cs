using System.Text.Json;

namespace Plunko.Dev.Content;

/// <summary>Reads the terms of one language, and reports a file that does not parse or that contradicts another.</summary>
internal static class Terms
{
    public static Dictionary<string, (string File, string Text)> Read(ContentFiles files, string language, ContentReport report)
    {
        var terms = new Dictionary<string, (string File, string Text)>();
        foreach (string file in files.List($"text/{language}", "*.json"))
        {
            try
            {
                foreach (var (term, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(files.ReadText(file)) ?? [])
                {
                    // Which of two texts the game would show depends on the order in which the system lists files.
                    if (!terms.TryAdd(term, (file, text ?? "")) && terms[term].Text != text)
                        report.Fail(file, $"\"{term}\" has another text in {terms[term].File}");
                }
            }
            catch (JsonException failure)
            {
                report.Fail(file, failure.Message);
            }
        }

        return terms;
    }

    /// <summary>The terms there are. Faults of their files are left to <see cref="TermCheck"/>.</summary>
    public static HashSet<string> Names(ContentFiles files) =>
        [.. Read(files, Localization.DefaultLanguage, new ContentReport()).Keys];
}
