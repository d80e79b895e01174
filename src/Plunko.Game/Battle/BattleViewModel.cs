using Plunko.Game.Framework;

namespace Plunko.Game.Battle;

/// <summary>What the campaign panel is opened with.</summary>
public sealed class BattleViewModel(DungeonModel dungeonConfig) : ViewModel
{
    public DungeonModel DungeonConfig { get; } = dungeonConfig;
}
