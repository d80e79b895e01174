namespace Plunko.Game.Battle;

/// <summary>The kind of a campaign level, from the second field of its configuration name.</summary>
public enum BattleMode
{
    Guide,
    PoleClear,
    Normal,
    BatDirection,
}
