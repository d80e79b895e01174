namespace Plunko.Server;

/// <summary>One of a room's two players.</summary>
internal sealed class Seat(PlayerInfo info, ServerClock clock)
{
    public PlayerInfo Info { get; } = info;

    /// <summary>
    /// Rations the messages that the opponent's game answers by itself. Passed on freely, they would make that game the
    /// one that floods.
    /// </summary>
    public Allowance Prompts { get; } = new(clock, perSecond: 5, burst: 20);

    public string Uid => Info.Uid;

    public BallEnum Group { get; set; }

    public bool IsPrepared { get; set; }

    public bool WantsAgain { get; set; }

    /// <summary>Gone for good, unlike a player who is only away.</summary>
    public bool HasLeft { get; set; }

    /// <summary>When the connection dropped; null while pushes reach the player.</summary>
    public TimeSpan? AwaySince { get; set; }

    public bool IsPresent => !HasLeft && AwaySince == null;

    /// <summary>This player's account of the shot that is rolling.</summary>
    public ShootResult? Report { get; set; }

    public PlayerInfo Describe(UserStatusEnum status)
    {
        var copy = Info.Clone();
        copy.UserStatus = IsPresent ? status : UserStatusEnum.Offline;
        copy.IsTimeout = !IsPresent;
        return copy;
    }
}
