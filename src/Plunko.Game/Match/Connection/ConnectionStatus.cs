namespace Plunko.Game.Match;

/// <summary>What the match screens say about the connection.</summary>
internal static class ConnectionStatus
{
    /// <summary>The term for what is wrong, or null while connected. It holds still through the retries.</summary>
    public static string? Trouble => PvpNetMsgMgr.Instance switch
    {
        { _myNetState: KvPlayerNetState.Connected } => null,
        { IsTurnedAway: true } => "Match_TurnedAway",
        { HasFailedToConnect: true } => "Match_Unreachable",
        _ => "Match_Connecting",
    };
}
