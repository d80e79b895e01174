namespace Plunko.Protocol;

/// <summary>The code of a <see cref="ResultResp"/>: success, or why the server refused a request.</summary>
public enum ResultCode
{
    Ok = 0,
    NotLoggedIn = -11001,
    WrongPlayer = -11002,
    UnknownCommand = -12001,
    BadValue = -12002,
    NotInRoom = -12003,
    OpponentLeft = -12004,

    // A game whose shot meets one of these three has lost track of the match, and reconnects to be told.
    NotYourTurn = -12014,
    WrongShotId = -12015,
    WrongMoment = -12016,
}
