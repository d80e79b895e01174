namespace Plunko.Game.Match;

/// <summary>The state of the match connection. It counts as connected once the login is answered.</summary>
public enum KvPlayerNetState
{
    None,
    TryConnect,
    Connected,
    DisConnect,
}
