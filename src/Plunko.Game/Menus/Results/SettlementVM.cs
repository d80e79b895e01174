using Plunko.Game.Framework;

namespace Plunko.Game.Menus;

/// <summary>The result of a won level.</summary>
public sealed class SettlementVM(DungeonModel dungeonCfg, int star, bool isAllCombo, int maxCombo, int rewardGold) : ViewModel
{
    public DungeonModel DungeonCfg => dungeonCfg;

    public int Star => star;

    public bool IsAllCombo => isAllCombo;

    public int MaxCombo => maxCombo;

    /// <summary>Already credited.</summary>
    public int RewardGold => rewardGold;
}
