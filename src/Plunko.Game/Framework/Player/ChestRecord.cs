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

        // A moment before 1970 would count down from beyond the clock's reach, for ever.
        foreach (var chest in PvpChests.Values.Where(chest => chest is { UnlockedTime: < 0 }))
            chest.UnlockedTime = 0;
    }
}
