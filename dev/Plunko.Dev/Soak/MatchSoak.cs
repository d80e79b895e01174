using Plunko.Dev.Matches;

namespace Plunko.Dev.Soak;

/// <summary>Whole matches through the pointer and the real server, a third of them interrupted.</summary>
/// <remarks>The server's pushes travel in real time, so a repeated case may take a slightly different course.</remarks>
public sealed class MatchSoak : ISoak
{
    public string Name => "matches";

    public string Description => "Whole matches, some interrupted: both tables equal to the bit, every stake settled once";

    public int DefaultCount => 200;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        // The games are kept for as long as all goes well: starting one costs more than a match.
        for (var waiting = new Queue<SoakCase>(cases); waiting.Count > 0;)
        {
            using var trial = new MatchTrial();
            while (waiting.TryDequeue(out var soakCase))
            {
                var plan = MatchPlan.Draw(soakCase.Seed);
                if (trial.Play(plan) is not [_, ..] faults)
                    continue;

                report.Fail(soakCase, $"{plan}\n  {string.Join("\n  ", faults)}");
                break;
            }

            foreach (var (name, amount) in trial.Counts)
                report.Count(name, amount);
        }
    }
}
