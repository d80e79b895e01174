using Plunko.Dev.Matches;

namespace Plunko.Dev.Soak;

/// <summary>Whole matches through the pointer and the real server, a third of them interrupted.</summary>
/// <remarks>The server's pushes travel in real time, so a repeated case may take a slightly different course.</remarks>
public sealed class MatchSoak : ISoak
{
    private const int InterruptedEvery = 3;

    /// <summary>Every case is a match between two games; some have one against the robot too.</summary>
    private const int RobotEvery = 5;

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
                if (!PlansOf(soakCase).All(plan => Passes(trial, plan, soakCase, report)))
                    break;
            }

            foreach (var (name, amount) in trial.Counts)
                report.Count(name, amount);
        }
    }

    private static IEnumerable<MatchPlan> PlansOf(SoakCase soakCase)
    {
        var plan = MatchPlan.Draw(soakCase.Seed, isInterrupted: soakCase.Index % InterruptedEvery == 0);
        return soakCase.Index % RobotEvery == 0 ? [plan, plan with { IsAgainstRobot = true }] : [plan];
    }

    private static bool Passes(MatchTrial trial, MatchPlan plan, SoakCase soakCase, SoakReport report)
    {
        var faults = trial.Play(plan);
        if (faults.Count > 0)
            report.Fail(soakCase, $"{plan}\n  {string.Join("\n  ", faults)}");
        return faults.Count == 0;
    }
}
