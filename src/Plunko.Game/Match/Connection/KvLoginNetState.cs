namespace Plunko.Game.Match;

/// <summary>How far the last attempt to connect came.</summary>
public enum KvLoginNetState
{
    None,
    CanNotGetSvrInfo,
    NotLogin,
    Logined,
}
