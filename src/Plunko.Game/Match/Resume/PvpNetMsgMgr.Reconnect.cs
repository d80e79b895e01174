using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    private readonly Queue<NetReveMsgData> _qNetMsgBuff = new();
    private bool _isAskingForRoom;
    private string _askedRoomId = "";

    /// <summary>False from a drop until the server has described the room again.</summary>
    public bool IsInStepWithServer => CheckNetIsOk() && !_isAskingForRoom;

    /// <summary>Received messages are held while the table of a resumed match loads.</summary>
    public static bool G_bNeedPushMsgRecv { get; set; }

    /// <summary>The server's last description of the room, which the table is restored from.</summary>
    public ReconnectResp? reconnectResp { get; private set; }

    public void PushNetRecvMsgData(NetReveMsgData data) => _qNetMsgBuff.Enqueue(data);

    /// <summary>Some received message waits for <see cref="ClearNetMsgBuff"/>.</summary>
    public bool IsHoldingMessages => _qNetMsgBuff.Count > 0;

    /// <summary>Delivers the held messages. They are newer than <see cref="reconnectResp"/>: restore the table first.</summary>
    public void ClearNetMsgBuff()
    {
        G_bNeedPushMsgRecv = false;
        while (_qNetMsgBuff.TryDequeue(out var held))
            held.Post();
    }

    private void DoSendCheckReconnect()
    {
        (_isAskingForRoom, _askedRoomId) = (true, G_BatRecordInfo.sRid);
        Send(ClientNetCommand.Kreconnect, new Reconnect { Uid = G_BatRecordInfo.sUid, Rid = _askedRoomId });
        LogReconnectToStoredRoom(AnalyticsEvent.Vexil_PVP_ReconnectStart, errorCode: 0);
    }

    private void OnReconnectReply(IMessage reply)
    {
        _isAskingForRoom = false;
        DoSendHeartbeat();
        if (reply is ReconnectResp room && IsAnswerToAskedRoom(room) && IsAcceptable(room, room.IsSound()))
        {
            G_bIsNeedNetConnect = true;
            CloseNetBreakTipView();
            OnRcvReConnectResp(room);
            LogReconnect(AnalyticsEvent.Vexil_PVP_ReconnectSuccess, room.Rid, room.MatchId);
            return;
        }

        int code = (reply as ResultResp)?.Code ?? 0;
        ShowBatGameIsCompleteMsg(
            reply is ReconnectResp answer ? (answer.Rid == _askedRoomId ? "the answer to its resume was out of range" : "the answer to its resume was for another room")
            : $"the server refused its resume ({code})");
        LogReconnectToStoredRoom(AnalyticsEvent.Vexil_PVP_ReconnectFailed, code);
    }

    // A room other than the one asked about says nothing of this match: taken, it would drop every turn of the real room.
    private bool IsAnswerToAskedRoom(ReconnectResp room)
    {
        if (room.Rid != _askedRoomId)
            Log.Warning($"PvpNetMsgMgr, dropped ReconnectResp, since it is for room {room.Rid}, and the game asked for {_askedRoomId}");
        return room.Rid == _askedRoomId;
    }

    private void OnRcvReConnectResp(ReconnectResp resp)
    {
        RefreshNetPlayerInfo(resp.Players);
        bool isAnotherMatch = G_sGameMatchId.Length > 0 && G_sGameMatchId != resp.MatchId;
        if (isAnotherMatch)
            SetGameMatchId(resp.MatchId);
        if (isAnotherMatch || resp.RoomStatus >= RoomStatus.Roomcomplete)
        {
            ShowBatGameIsCompleteMsg(isAnotherMatch ? "its resume found another match" : "its resume found the room complete");
            return;
        }

        reconnectResp = resp;
        G_bPvpNetBreakReconnect = true;
        SyncClock(resp.Timestamp);
        if (Match.IsGameInBattleScene())
            RestoreOpenTable(resp);
        else
            ReopenMatch(resp);

        if (resp.NextShoot is not { } turn)
            return;
        _pvpCueCdTime_ori = _myNetInfo.CueCd - _batCueCdTimeAddToSvr;
        Match.SetRndCntShotTime(SecondsBetween(turn.Timestamp, resp.Timestamp), false);
    }

    private void RestoreOpenTable(ReconnectResp resp)
    {
        // Whatever was held is older than the reply.
        _qNextShotBuff.Clear();
        Match.ForReconnectGame();

        // The prepare may have gone down with the connection, and without it the match never starts. A turn in the
        // reply has started a round, which has asked the shooter for their aim already.
        if (resp.RoomStatus == RoomStatus.Roomjoin)
            DoSendBatPrepare();
        else if (!Match.IsTurnToMe() && resp.NextShoot == null)
            DoSendSynReq();
    }

    private void ReopenMatch(ReconnectResp resp)
    {
        G_bNeedPushMsgRecv = true;
        PlayPvpPlayerGame(new MatchResp { RoomId = resp.Rid, MatchId = resp.MatchId, Players = { resp.Players } });
    }

    private void LogReconnectToStoredRoom(string name, int errorCode) =>
        LogReconnect(name, Prefs.GetString(MatchPrefs.CurRoomIdKey), Prefs.GetString(MatchPrefs.CurMatchIdKey), errorCode);
}
