namespace Plunko.Game.Framework;

/// <summary>The stored form of <see cref="ChestTable"/>.</summary>
public sealed class ChestRecord : IDataRecord
{
    public Dictionary<int, PvpChestData> PvpChests { get; set; } = [];
    public Dictionary<int, int> CueUnlockProgresses { get; set; } = [];

    public void PostLoad()
    {
        PvpChests ??= [];
        CueUnlockProgresses ??= [];
    }
}
