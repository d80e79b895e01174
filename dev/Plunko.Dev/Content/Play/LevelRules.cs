using Plunko.Game.Framework;

namespace Plunko.Dev.Content;

/// <summary>A level row's special rules, as far as they decide whether a pot is a foul.</summary>
/// <param name="ValidPockets">Empty when every pocket is allowed.</param>
/// <param name="Balls">Empty when every ball is allowed.</param>
/// <param name="FixedOrder">The balls must go down in the order of the list.</param>
public sealed record LevelRules(IReadOnlyList<int> ValidPockets, IReadOnlyList<int> Balls, bool FixedOrder)
{
    public static IReadOnlyList<int> CornerPockets { get; } = [1, 2, 5, 6];

    public static LevelRules None { get; } = new([], [], FixedOrder: false);

    public static LevelRules CornersOnly { get; } = None with { ValidPockets = CornerPockets };

    /// <summary>Lists every id, so that it suits a map of any size: ids that are not on the table are passed over.</summary>
    public static LevelRules InOrder { get; } = new([], [.. Enumerable.Range(1, 15)], FixedOrder: true);

    public static LevelRules Of(DungeonModel row) => new(row.ValidPockets, row.Balls, row.FixedOrder == 1 && row.Balls.Count > 0);

    public bool Allows(Pot pot, IEnumerable<int> ballsLeft) =>
        (ValidPockets.Count == 0 || ValidPockets.Contains(pot.PocketId))
        && (Balls.Count == 0 || Balls.Contains(pot.BallId))
        && (!FixedOrder || Balls.First(ballsLeft.Contains) == pot.BallId);

    /// <summary>Whether every object ball of a shot may go down where and when it does.</summary>
    public bool AllowsAll(IEnumerable<Pot> pots, IEnumerable<int> ballsBefore)
    {
        var left = ballsBefore.ToList();
        return pots.Where(pot => pot.BallId != 0).All(pot => Allows(pot, left) && left.Remove(pot.BallId));
    }
}
