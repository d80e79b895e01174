using Plunko.Dev.Matches;

namespace Plunko.Dev.Soak;

/// <summary>Whole matches with one game behind a relay that pushes each field of what the server sends out of range.</summary>
/// <remarks>The server's pushes travel in real time, so a repeated case may take a slightly different course.</remarks>
public sealed class RelaySoak : ISoak
{
    private const int DroppedEvery = 3;
    private const string FieldPrefix = "field ";

    public string Name => "relay";

    public string Description =>
        "Matches behind a relay that pushes each peer-given field out of range: no crash or hang, the white ball on the cloth, every stake settled once";

    public int DefaultCount => 40;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        // The games are kept for as long as all goes well: starting one costs more than a match.
        for (var waiting = new Queue<SoakCase>(cases); waiting.Count > 0;)
        {
            using var trial = new RelayTrial();
            while (waiting.TryDequeue(out var soakCase))
            {
                var faults = trial.Play(soakCase.Seed, isDropped: soakCase.Index % DroppedEvery == 0);
                if (faults.Count == 0)
                    continue;
                report.Fail(soakCase, string.Join("\n  ", faults));
                break;
            }

            foreach (var (name, amount) in trial.Counts)
                report.Count(name, amount);
        }
    }

    public string Conclude(SoakReport report)
    {
        var fields = report.Counts.Where(count => count.Key.StartsWith(FieldPrefix, StringComparison.Ordinal)).ToList();
        var rest = report.Counts.Where(count => !count.Key.StartsWith(FieldPrefix, StringComparison.Ordinal));
        return string.Join(", ", rest.Select(count => $"{count.Value} {count.Key}")
            .Append($"{fields.Sum(field => field.Value)} fields pushed, of {fields.Count} kinds"));
    }
}
