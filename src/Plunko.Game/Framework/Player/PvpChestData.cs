namespace Plunko.Game.Framework;

/// <summary>The chest in one slot.</summary>
public sealed class PvpChestData
{
    public int ChestId { get; set; }
    public PvpChestState State { get; set; }

    /// <summary>When the countdown ends, in seconds since 1970 UTC; 0 until it is started.</summary>
    public long UnlockedTime { get; set; }

    /// <summary>The id of a <see cref="PvpDropFragment"/> row.</summary>
    public int FragmentPoolId { get; set; }
}
