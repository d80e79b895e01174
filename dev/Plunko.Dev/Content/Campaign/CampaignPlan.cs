using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>
/// The shape of the campaign: which kind of map stands where in the pools, and which levels have special rules.
/// </summary>
internal static class CampaignPlan
{
    public const int Levels = 200;

    /// <summary>Seconds; enough for fifteen balls at an easy pace, since a timed row can be given any map.</summary>
    public const int TimeLimit = 300;

    public static readonly Tier[] Tiers =
    [
        new(Difficulty: 1, Maps: 40, Balls: (2, 5), Hp: (3, 6), WinRate: 0.90f, FirstLevel: 2),
        new(Difficulty: 2, Maps: 40, Balls: (5, 8), Hp: (3, 7), WinRate: 0.72f, FirstLevel: 16),
        new(Difficulty: 3, Maps: 40, Balls: (7, 11), Hp: (3, 8), WinRate: 0.54f, FirstLevel: 41),
        new(Difficulty: 4, Maps: 200, Balls: (9, 15), Hp: (3, 9), WinRate: 0.35f, FirstLevel: 76),
    ];

    public static readonly MapSlot FirstSlot =
        new(Difficulty: 1, Index: 0, TableShapes.Standard, BattleMode.BatDirection, Balls: 2);

    /// <summary>What the trick-shot lesson stands for; it is in no pool.</summary>
    public static readonly MapSlot LessonSlot =
        new(Difficulty: 1, Index: 0, TableShapes.Standard, BattleMode.Guide, Balls: 2);

    /// <summary>The white ball, and a ball before each top pocket.</summary>
    public static readonly Vector2[] FirstLayout = [new(0, -0.2f), new(-0.43f, 0.88f), new(0.45f, 0.93f)];

    // A row keeps its rules whatever map it is given, and they weigh most on a crowded table, so they are few.
    // Ball order comes before a faultless player can reach the third pool: "content difficulty" shows what it does there.
    public static readonly int[] TimedLevels = [15, 30, 45, 65, 85, 115, 135, 165, 185];
    public static readonly int[] CornerLevels = [12, 38, 100, 148, 200];
    public static readonly int[] OrderedLevels = [6];
    public static readonly int[] SuddenDeathLevels = [100, 200];

    private static readonly TableShape[] OddTables =
    [
        TableShapes.Hexagon, TableShapes.Island, TableShapes.Ell, TableShapes.Octagon,
        TableShapes.Hourglass, TableShapes.Wedge, TableShapes.Cross, TableShapes.Zigzag,
    ];

    public static IEnumerable<MapSlot> PoolSlots() =>
        Tiers.SelectMany(tier => Enumerable.Range(1, tier.Maps).Select(index => SlotAt(tier, index)));

    public static Tier TierOf(int difficulty) => Tiers[difficulty - 1];

    private static MapSlot SlotAt(Tier tier, int index)
    {
        if (index % 16 == 7)
        {
            var table = index % 48 == 23 ? TableShapes.Octagon : TableShapes.Standard;
            int balls = Math.Min(tier.Difficulty + 1, 3 + index / 16 % 2);
            return new MapSlot(tier.Difficulty, index, table, BattleMode.PoleClear, balls);
        }

        var mode = index % 5 == 4 ? BattleMode.Normal : BattleMode.BatDirection;
        return new MapSlot(tier.Difficulty, index, TableAt(tier, index), mode, BallsAt(tier, index));
    }

    private static TableShape TableAt(Tier tier, int index) =>
        index % 3 == 0 ? OddTables[(index / 3 + 2 * tier.Difficulty + 5) % OddTables.Length]
        : index % 6 == 2 ? TableShapes.Modelled
        : TableShapes.Standard;

    /// <summary>The count climbs through a pool's first forty maps and wavers on the way.</summary>
    private static int BallsAt(Tier tier, int index)
    {
        var (fewest, most) = tier.Balls;
        int ceiling = Math.Min(fewest + 1 + (most - fewest) * index / 40, most);
        return Math.Max(ceiling - index * 3 % 7 % (most - fewest - 1), fewest);
    }

    /// <summary>One difficulty's pool.</summary>
    /// <param name="Difficulty">1 to 4.</param>
    /// <param name="Maps">The size of the pool.</param>
    /// <param name="Balls">The range of object balls.</param>
    /// <param name="Hp">The range of hit points.</param>
    /// <param name="WinRate">How often <see cref="HumanBot"/> should win.</param>
    /// <param name="FirstLevel">From this level on the rows name this pool's maps by default.</param>
    public sealed record Tier(
        int Difficulty, int Maps, (int Fewest, int Most) Balls, (int Fewest, int Most) Hp, float WinRate, int FirstLevel);
}
