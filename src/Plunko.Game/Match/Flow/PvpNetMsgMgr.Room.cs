/*
 * Carries a match from its start to its result and on to a rematch. A match against a person
 * records its room and players first, one against the robot has no room to record, and both go
 * through StartMatch, as a rematch does. The robot's first round begins in OnAIModePrepared, once
 * the table is ready. The opponent kind, room state and room id set here are what IsForThisMatch
 * tests a push against, so changing them decides which pushes still count.
 */
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    public static string G_sGameMatchId { get; private set; } = "";

    public static bool G_bSelfWantToPlayAgain { get; private set; }

    public static bool G_bOpponentWantToPlayAgain { get; private set; }

    /// <summary>The match is a rematch, begun from the battle scene.</summary>
    public static bool G_bIsReplayPvp { get; private set; }

    /// <summary>The open result screen, which a rematch closes.</summary>
    public static ViewComp? G_viewResultUI { get; set; }

    public string _roomId { get; private set; } = "";

    /// <summary>Who is shown as breaking until the server's first turn push says who really does.</summary>
    public string _firstHandUid { get; private set; } = "";

    /// <summary>
    /// Starts as AI, so until StartMatch sets Player, IsForThisMatch drops the pushes that name a
    /// room.
    /// </summary>
    public KvPvpEnmeyType _pvpGameType { get; private set; } = KvPvpEnmeyType.AI;

    public KvGameRoomState _roomState { get; private set; }

    public bool HasOpponentLeft { get; private set; }

    public void SetGameRoomId(string id) => Prefs.SetString(MatchPrefs.CurRoomIdKey, _roomId = id);

    public void SetGameMatchId(string id) => Prefs.SetString(MatchPrefs.CurMatchIdKey, G_sGameMatchId = id);

    public void PlayPvpPlayerGame(MatchResp resp)
    {
        RecordRoom(resp);
        _firstHandUid = _myUid;
        RefreshNetPlayerInfo(resp.Players);
        StartMatch(KvPvpEnmeyType.Player, isReplay: false);
        GameController.LogEvent(AnalyticsEvent.Bat_StartPvpGame, ("GameType", OpponentKind));
    }

    public void PlayPvpRobotGame()
    {
        StartMatch(KvPvpEnmeyType.AI, isReplay: false);
        if (!G_bPvpNetBreakReconnect)
            PvpVirtualSvrMgr.Instance.OnNewRobotGameStart();
        GameController.LogEvent(AnalyticsEvent.Bat_StartPvpGame, ("GameType", OpponentKind));
    }

    /// <summary>The table is ready. Against the robot there is nobody to wait for, so the first round starts.</summary>
    public void OnAIModePrepared()
    {
        if (_pvpGameType != KvPvpEnmeyType.AI)
            return;

        // Moves left in the queues must go before the round starts, or they could be played into
        // it.
        _qNextShotBuff.Clear();
        _qNetMsgBuff.Clear();
        Match.StartPvpRound();
        // A resumed match stops here, so the robot's cue, the live balls and the saved record are
        // not written afresh.
        if (G_bPvpNetBreakReconnect)
            return;
        TakeRobotCue();
        Match.SetLiveBallInfoForAi();
        SaveBatRecordInfo();
    }

    public void DoSendBatPrepare()
    {
        // The own turn time is fixed here, and DoSendBatChangeCue leaves it alone. A cue whose
        // time is under 0.1 gets 30 seconds, which the clock shows as 29.5.
        _pvpCueCdTime_ori = GetMyUsingCueCDTime();
        Send(ClientNetCommand.Kprepare, new Prepare { Uid = _myUid, Rid = _roomId, Cue = MyCue });
    }

    public void DoSendExitBat()
    {
        // The state set below makes a second call send nothing, and IsForThisMatch then drops
        // further pushes for the room.
        if (!Match.IsPlayWithHuman() || _roomState == KvGameRoomState.QuitRoom)
            return;
        Send(ClientNetCommand.Kquit, new Quit { Uid = _myUid, Rid = _roomId });
        _roomState = KvGameRoomState.QuitRoom;
    }

    public void DoSendPlayAgain() => SendToHuman(ClientNetCommand.Kagain, new Again { Uid = _myUid, Rid = _roomId });

    public void ResetWantToPlayAgain() => G_bSelfWantToPlayAgain = G_bOpponentWantToPlayAgain = false;

    private void RecordRoom(MatchResp resp)
    {
        SetGameMatchId(resp.MatchId);
        SetGameRoomId(resp.RoomId);
        G_BatRecordInfo.sUid = _myUid;
        G_BatRecordInfo.sRid = _roomId;
        SaveBatRecordInfo();
    }

    /// <summary>
    /// The state is set before Match.PlayPvpGame runs, so that whatever it starts already sees the
    /// new opponent kind. Both rematch wishes are cleared too, so a later rematch needs both again.
    /// </summary>
    private void StartMatch(KvPvpEnmeyType opponent, bool isReplay)
    {
        (_pvpGameType, _roomState, G_bIsReplayPvp, G_bLockEnterMatch) = (opponent, KvGameRoomState.InRoom, isReplay, false);
        HasOpponentLeft = false;
        MatchPrefs.InAiBat = opponent == KvPvpEnmeyType.AI;
        ResetWantToPlayAgain();
        ForgetLastMatch();
        Match.PlayPvpGame();
    }

    private void OnOpponentPrepared(Prepare ready)
    {
        DoSendHeartbeat();
        _qNextShotBuff.Clear();
        // An unsound cue leaves the one taken earlier from the player list in use, though the held
        // moves are already gone.
        if (!IsAcceptable(ready, ready.Cue.IsSound()))
            return;
        TakeEnemyCue(ready.Cue, ready.Cue.CueCd);
        LogUserPrepare(ready.Cue);
    }

    private void OnFinish(Finish finish)
    {
        _qNextShotBuff.Clear();
        GameController.LogEvent(AnalyticsEvent.Vexil_PVP_ResultRev, [.. Room, ("WinnerUid", finish.Winner)]);
        // From here on the stored match id is the next match's, while the room id stays, so a
        // rematch is played in the same room.
        SetGameMatchId(finish.NextMatchid);
        if (finish.Winner == _myUid)
            Match.PvpGameWin();
        else
            Match.PvpGameLose();
    }

    private void OnPlayAgainWish(bool isSelf)
    {
        // Leaving can cross the opponent's wish on the wire.
        if (_roomState != KvGameRoomState.InRoom)
            return;

        // Wishes add up in either order: if the opponent asks first, only their flag is set, and
        // the own wish then sets the second and starts the rematch.
        G_bSelfWantToPlayAgain |= isSelf;
        G_bOpponentWantToPlayAgain |= !isSelf;
        if (G_bSelfWantToPlayAgain && G_bOpponentWantToPlayAgain)
            DoReplayAgainGame();
    }

    private void DoReplayAgainGame()
    {
        clientSaveLiveBall.Clear();
        GameController.LogEvent(AnalyticsEvent.Vexil_PVP_TwoAgain, Room);
        G_viewResultUI?.Close();
        RecordMatchUnderWay(found: null, isRobot: false);
        // No new stake is chosen for a rematch, so the fee is that of the level still in
        // iPvpLevleId.
        PlayPvpGameCostFee(isRobot: false);
        StartMatch(KvPvpEnmeyType.Player, isReplay: true);
    }
}
