using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The result of a won level.</summary>
public sealed class SettlementVM(DungeonModel dungeonCfg, int star, bool isAllCombo, int maxCombo, int rewardGold, bool isBooked = true)
    : ViewModel
{
    public DungeonModel DungeonCfg => dungeonCfg;

    public int Star => star;

    public bool IsAllCombo => isAllCombo;

    public int MaxCombo => maxCombo;

    /// <summary>Already credited.</summary>
    public int RewardGold => rewardGold;

    /// <summary>False for a level file outside the campaign, which pays nothing, not even for an advertisement.</summary>
    public bool IsBooked => isBooked;
}
