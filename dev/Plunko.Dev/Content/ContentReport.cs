namespace Plunko.Dev.Content;

/// <summary>The figures and faults of one run of a content command. Safe to use from several threads.</summary>
public sealed class ContentReport
{
    private readonly Lock gate = new();
    private readonly OrderedDictionary<string, int> figures = [];
    private readonly List<string> faults = [];

    public IReadOnlyList<string> Faults => faults;

    /// <summary>One line such as "53 sounds, 12 tables, 0 faults".</summary>
    public string Summary => string.Join(", ", figures.Select(f => $"{f.Value} {f.Key}").Append($"{faults.Count} faults"));

    /// <summary>Adds to the figure named by a plural noun.</summary>
    public void Count(string figure, int amount = 1)
    {
        lock (gate)
            figures[figure] = figures.GetValueOrDefault(figure) + amount;
    }

    public void Fail(string file, string problem)
    {
        lock (gate)
            faults.Add($"{file}: {problem}");
    }
}
