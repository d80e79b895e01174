/*
 * Runs each case as two sittings of one player and adds up what they counted. Run carries the data
 * folder, the clock, the rewards already paid and the counts from one sitting to the next, and Sit
 * builds a fresh hall, ledger and game around them. Conclude turns the report's totals into a
 * summary.
 */
using Plunko.Dev.Headless;
using Plunko.Dev.Matches;

namespace Plunko.Dev.Soak;

/// <summary>
/// Random presses, double presses and drags over the whole game. A case is one player, who starts the game twice on one
/// data folder.
/// </summary>
/// <remarks>The match server answers in real time, so a repeated case may take another course after a match.</remarks>
public sealed class MonkeySoak : ISoak
{
    private const int Sittings = 2;
    private const int GesturesPerSitting = 2500;

    public string Name => "monkey";
    public string Description => "Random gestures: no error, no screen that cannot be left, no reward paid twice";
    public int DefaultCount => 200_000;
    /// <summary>
    /// At most 2 × 2,500 = 5,000 gestures, as a sitting may end early.
    /// </summary>
    public int StepsPerCase => Sittings * GesturesPerSitting;

    public void Run(IReadOnlyList<SoakCase> cases, SoakReport report)
    {
        foreach (var soakCase in cases)
        {
            using var folder = new TemporaryFolder();
            var player = new Random(soakCase.Seed);
            var (paid, counts) = (new HashSet<string>(), new Dictionary<string, long>());
            var now = new HeadlessOptions().StartTime;
            string? fault = null;
            // A fault ends the case. Sit returns only the fault and the time, and fills paid and
            // counts in place, so both sittings must work on these same objects.
            for (int i = 0; i < Sittings && fault == null; i++)
                (fault, now) = Isolation.Run(Sit, (folder.Path, player.Next(), now, paid, counts));

            if (fault != null)
                report.Fail(soakCase, fault);
            // Reported after a fault too, so the totals include failed cases.
            foreach (var (name, amount) in counts)
                report.Count(name, amount);
        }
    }

    public string Conclude(SoakReport report)
    {
        var views = report.Counts.Where(count => count.Key.StartsWith(Monkey.ViewPrefix, StringComparison.Ordinal)).ToList();
        Console.WriteLine(string.Join(", ", views.Select(view => $"{view.Key[Monkey.ViewPrefix.Length..]} {view.Value}")));
        return $"{report["gestures"]} gestures over {views.Count} screens, {report["ways home"]} ways home, "
            + $"{report["rewards"]} rewards, {report["closed during a match"]} closed during a match, "
            + $"{report["connections lost"]} connections lost, {report["logins held"]} logins held, "
            + $"{report["answers held"]} answers held over a press";
    }

    private static (string? Fault, DateTimeOffset Now) Sit(
        (string Folder, int Seed, DateTimeOffset Now, HashSet<string> Paid, Dictionary<string, long> Counts) sitting)
    {
        using var hall = new MatchHall();
        // The ledger is new but its paid set is not: a reward given once stays barred after the
        // restart. The game is disposed before the hall, in reverse order of declaration.
        using var monkey = Monkey.Start(sitting.Folder, sitting.Seed, sitting.Now, hall, new RewardLedger(sitting.Paid));
        string? fault = monkey.Play(GesturesPerSitting);
        foreach (var (name, amount) in monkey.Counts)
            sitting.Counts[name] = sitting.Counts.GetValueOrDefault(name) + amount;
        // The next sitting starts at this time, so the player's clock does not jump back.
        return (fault, monkey.Time.GetUtcNow());
    }
}
