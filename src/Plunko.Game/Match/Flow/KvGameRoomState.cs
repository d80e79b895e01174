namespace Plunko.Game.Match;

/// <summary>Whether the player is in a match's room.</summary>
public enum KvGameRoomState
{
    None,
    InRoom,
    QuitRoom,
}
