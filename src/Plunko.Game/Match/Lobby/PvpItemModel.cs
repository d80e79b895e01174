namespace Plunko.Game.Match;

/// <summary>One row of the stake list.</summary>
public sealed record PvpItemModel(int levelId, int fee, int needCup, int winCup, int loseCup, LockState isLock)
{
    public static PvpItemModel ComingSoon { get; } = new(0, 0, 0, 0, 0, LockState.ComingSoon);
}
