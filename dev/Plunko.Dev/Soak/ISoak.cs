namespace Plunko.Dev.Soak;

/// <summary>A long seeded run. Each one in this assembly becomes a verb of "soak".</summary>
public interface ISoak
{
    string Name { get; }

    string Description { get; }

    int DefaultCount { get; }

    /// <summary>Above 1, the count is of steps, and is rounded up to whole cases of so many.</summary>
    int StepsPerCase => 1;

    /// <summary>Whether each case goes on from the one before, so that one worker must play them all.</summary>
    bool IsSequence => false;

    /// <summary>Options of its own beside the count, the seed, the first case and the jobs, by name; each takes a text.</summary>
    IReadOnlyList<(string Name, string Description)> Options => [];

    /// <summary>Takes the texts given for <see cref="Options"/>, by name, in each worker and before the figures are worked out.</summary>
    /// <exception cref="ArgumentException">A text that the option cannot take.</exception>
    void Configure(IReadOnlyDictionary<string, string> settings)
    {
    }

    /// <summary>Plays one worker's share of the cases. Each worker has a copy of the game's static state to itself.</summary>
    void Run(IReadOnlyList<SoakCase> cases, SoakReport report);

    /// <summary>Works the figures of the whole run out from the counts, and may fail it for them.</summary>
    string Conclude(SoakReport report) => string.Join(", ", report.Counts.Select(count => $"{count.Value} {count.Key}"));
}
