namespace Plunko.Server;

/// <summary>What a room is waiting for.</summary>
public enum RoomPhase
{
    /// <summary>Both tables to load.</summary>
    Joining,

    /// <summary>The shot of the player on turn.</summary>
    Aiming,

    /// <summary>The reports of where the balls stopped.</summary>
    Rolling,

    /// <summary>Both players to ask for another match.</summary>
    Finished,

    /// <summary>Nothing: it may be forgotten.</summary>
    Closed,
}
