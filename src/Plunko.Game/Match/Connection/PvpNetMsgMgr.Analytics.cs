/*
 * Turns the steps of a match into analytics events, from the search through login, shots and
 * reconnects to the money won. Each method gathers its parameters from its arguments and from the
 * manager's current state, then hands them to LogEvent. Events of the search share the Attempt
 * parameters and events at the table share Room, so the order of calls matters: the ids must be
 * set before an event that carries them is logged.
 */
using System.Globalization;
using Plunko.Game.Framework;
using Plunko.Protocol;
using static Plunko.Game.Framework.GameController;
using Parameter = (string Key, object? Value);

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>Ties together the events of one search for an opponent.</summary>
    public static string G_sGameMatchUUID { get; private set; } = "";

    /// <summary>
    /// Built anew on each read, so an event gets the id, time and level of the moment it is logged.
    /// </summary>
    private Parameter[] Attempt => [("UUID", G_sGameMatchUUID), ("TimeStamp", GetCurTimeStamp()), ("Level", iPvpLevleId)];

    private Parameter[] Room => [("RoomId", _roomId), ("MatchId", G_sGameMatchId), ("SelfUid", _myUid)];

    public string GenNewMatchUUID() => G_sGameMatchUUID = Rng.NewGuid().ToString();

    /// <summary>
    /// A login request that gets no reply in time arrives here as "LOGIN", "NetTime" and the
    /// seconds waited.
    /// </summary>
    public void LogLoginFailed(string step, string kind, string detail) =>
        LogEvent(AnalyticsEvent.Vexil_PVP_LoginFailed, ("FailedStep", step), ("FailedType", kind), ("FailedDetail", detail));

    /// <summary>
    /// When several requests expire in one frame, NetworkController reports just the first of them
    /// here.
    /// </summary>
    public void LogSvrErrorEvent(int module, int cmd, string code, string reason) => LogEvent(
        AnalyticsEvent.Vexil_PVP_SvrError,
        ("RoomId", _roomId), ("UUID", G_sGameMatchUUID), ("SelfUid", _myUid),
        ("ModuleId", Digits(module)), ("Command", Digits(cmd)), ("Reason", reason), ("ErrorCode", code));

    public void LogMatchFailedEvent(string code) =>
        LogEvent(AnalyticsEvent.Vexil_PVP_MatchFailed, [.. Attempt, ("ErrorCode", code)]);

    /// <summary>Begins a new attempt id.</summary>
    public void LogTouchPvpLevel()
    {
        // Must precede the event, because Attempt reads the id; otherwise the event would be filed
        // under the previous search.
        GenNewMatchUUID();
        LogEvent(AnalyticsEvent.Vexil_PVP_TouchPvpLevel, [.. Attempt, ("MatchELO", MatchPrefs.Elo)]);
    }

    /// <param name="found">Null for the robot.</param>
    public void LogMatchSuccess(MatchResp? found)
    {
        // Takes the place of the room, match and enemy ids, which a robot match lacks.
        const string robot = "-1";
        // For a human opponent the enemy id comes from _enemyNetInfo and not from the response, so
        // that has to be filled in before this call.
        LogEvent(
            AnalyticsEvent.Vexil_PVP_MatchSuccess,
            [
                .. Attempt, ("RoomId", found?.RoomId ?? robot), ("MatchId", found?.MatchId ?? robot),
                ("SelfId", _myUid), ("EnemyId", found == null ? robot : _enemyNetInfo.Uid),
            ]);
    }

    public void LogPvpShotEvent(Vector2 velocity, Vector2 uiOffset, Vector2 hitEndPoint)
    {
        LogEvent(
            AnalyticsEvent.Vexil_PVP_UserShot,
            [
                ("Velocity", Pair(velocity)), ("Offset", Pair(uiOffset)), ("HitEndPoint", Pair(hitEndPoint)),
                ("WhiteBallPos", Pair(WhiteBallPosition)), .. Room, ("ShotTurnUid", Match.GetCurrentPlayer().iId),
            ]);

        // The invariant format keeps the decimal point: (1.5, 2) gives [1.5,2], where a locale
        // with decimal commas would give [1,5,2].
        static string Pair(Vector2 point) => FormattableString.Invariant($"[{point.X},{point.Y}]");
    }

    public void LogPlayAgain(bool canAfford) =>
        LogEvent(AnalyticsEvent.Vexil_PVP_Again, [.. Room, ("result", canAfford ? "1" : "NotEnoughMoney!")]);

    public void LogWinMoney(int fee, bool isRobot) => ReportMoney(AnalyticsEvent.Vexil_PVP_PlayerWinMoney, fee, isRobot);

    public void LogGameEnd(bool isWin) =>
        LogEvent(AnalyticsEvent.Bat_EnePvpGame, ("PvpType", OpponentKind), ("PvpResult", isWin ? 1 : 0));

    /// <summary>
    /// Anything other than AI counts as human.
    /// </summary>
    private string OpponentKind => _pvpGameType == KvPvpEnmeyType.AI ? "robot" : "human";

    private void LogUserPrepare(Cue cue) => LogEvent(
        AnalyticsEvent.Vexil_PVP_UserPrepare,
        [
            .. Room, ("CueId", cue.CueId), ("CueMaxVelocity", cue.MaxVelocity), ("AimLineLength", cue.AimLineLength),
            ("CueCd", cue.CueCd), ("SpinLr", cue.SpinLr), ("SpinUd", cue.SpinUd),
        ]);

    private void LogTurn(NextShoot turn, bool isReconnect) => LogEvent(
        AnalyticsEvent.Vexil_PVP_UserPkStart,
        [.. Room, ("ShotTurnUid", turn.Uid), ("FirstShootFactor", turn.FirstShootFactor), ("IsReconnect", isReconnect ? 1 : 0)]);

    /// <summary>
    /// The caller passes the room and match ids, so they may differ from those in Room.
    /// IsRestartApp is 1 whenever the battle scene is not showing.
    /// </summary>
    private void LogReconnect(string name, string roomId, string matchId, int errorCode = 0) => LogEvent(
        name,
        ("RoomId", roomId), ("MatchId", matchId), ("SelfUid", _myUid),
        ("IsRestartApp", Match.IsGameInBattleScene() ? 0 : 1), ("ErrorCode", errorCode));

    private static void ReportMoney(string name, int money, bool isRobot) =>
        LogEvent(name, ("Money", Digits(money)), ("IsAi", isRobot ? 1 : 0));

    /// <summary>
    /// Sends the number as text that does not vary with the player's locale.
    /// </summary>
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
