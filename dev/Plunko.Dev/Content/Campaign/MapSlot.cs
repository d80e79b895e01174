using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>What is asked of one map of the campaign.</summary>
/// <param name="Difficulty">1 to 4.</param>
/// <param name="Index">The place in that difficulty's pool, from 1; 0 for the first level, which is in no pool.</param>
/// <param name="Table">The table it is played on.</param>
/// <param name="Mode">The second field of its name.</param>
/// <param name="Balls">The number of object balls.</param>
internal sealed record MapSlot(int Difficulty, int Index, TableShape Table, BattleMode Mode, int Balls)
{
    public int PoolId => Difficulty * 1000 + Index;

    /// <summary>How far from a pocket the balls may lie on average; only the first pool sets a limit, and it widens.</summary>
    public float PocketDistance => Difficulty == 1 ? 0.38f + 0.005f * Index : float.MaxValue;
}
