using Plunko.Game.Match;

namespace Plunko.Dev.Matches;

/// <summary>One match of a <see cref="MatchTrial"/>. A mishap befalls the first of the two games.</summary>
public sealed record MatchPlan(int Seed)
{
    private static readonly int[] Rates = [20, 24, 30, 45, 60, 75, 90, 144];

    public bool IsAgainstRobot { get; init; }
    public (int First, int Second) FrameRates { get; init; } = (30, 50);
    public Mishap Mishap { get; init; }

    /// <summary>Seconds from the stake being taken to the mishap.</summary>
    public double MishapAt { get; init; }

    public double MishapSeconds { get; init; }

    /// <summary>The two play a second match in the same room, if they still can.</summary>
    public bool PlaysAgain { get; init; }

    public static MatchPlan Draw(int seed, bool isInterrupted)
    {
        // Stirred first: the runtime's generator begins alike for neighbouring seeds.
        var random = new Random(new RackRandom(seed).Range(0, int.MaxValue));
        int[] rates = [.. Rates];
        random.Shuffle(rates);
        return new MatchPlan(seed)
        {
            FrameRates = (rates[0], rates[1]),
            Mishap = isInterrupted ? (Mishap)random.Next(1, 4) : Mishap.None,

            // Most is going on at the start, and an absence of over a minute loses the match.
            MishapAt = random.NextDouble() * (random.Next(4) == 0 ? 8 : 90),
            MishapSeconds = random.NextDouble() * (random.Next(4) == 0 ? 80 : 12),
            PlaysAgain = random.Next(10) == 0,
        };
    }
}
