using System.Net;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

public sealed partial class PvpNetMsgMgr
{
    /// <summary>The heartbeat interval that the main menu sets.</summary>
    public const float MenuHeartSeconds = 2.5f;

    public const float G_fPvpBatForwardKeepAliveTime = 0.5f;

    private const float ConnectedHeartSeconds = 2;
    private const float DroppedHeartSeconds = 1;
    private const float GraceSeconds = 30;
    private const string DroppedBySelf = "SelfCheck";

    private readonly Reachability _reachability = new();

    /// <summary>A connection is wanted: the switch for heartbeats, keep-alives and retries.</summary>
    public static bool G_bIsNeedNetConnect { get; set; }

    /// <summary>Seconds between heartbeats. While the connection is down, each beat owes a retry instead.</summary>
    public static float G_fPvpBatHeartTime { get; set; } = MenuHeartSeconds;

    /// <summary>Seconds left to get a dropped connection back; 0 when none are being counted.</summary>
    public static float G_fPvpLoseConnectTime { get; private set; }

    /// <summary>Attempts to connect still owed.</summary>
    public static int G_iPvpBatReconnectTime { get; private set; }

    /// <summary>A login has succeeded in this run, so the server's address is known to be good.</summary>
    public static bool G_bHasFinishedLoginSvr { get; private set; }

    public static NetworkSession? G_netSession { get; private set; }

    public KvPlayerNetState _myNetState { get; private set; }

    public KvLoginNetState _myLoginState { get; private set; }

    /// <summary>An attempt has failed since the last login.</summary>
    public bool HasFailedToConnect { get; private set; }

    /// <summary>The server list answered the last attempt, but refused this game's token.</summary>
    public bool IsTurnedAway { get; private set; }

    public bool CheckNetIsOk() => _myNetState == KvPlayerNetState.Connected;

    public void AddTryConnectTime(int value) => G_iPvpBatReconnectTime += value;

    public void ClearTryConnectTime() => G_iPvpBatReconnectTime = 0;

    /// <summary>Starts an attempt, unless one runs or has succeeded, or a resume would cut a shot short.</summary>
    public bool TryConnect()
    {
        if (_myNetState is KvPlayerNetState.TryConnect or KvPlayerNetState.Connected || IsShotUnderWay)
            return false;

        _myNetState = KvPlayerNetState.TryConnect;
        if (G_bHasFinishedLoginSvr)
            OpenSession(_svrInfo!);
        else
            AskServerList().Forget();
        return true;
    }

    /// <summary>Drops the connection. While one is wanted it is made again, and a match under way is resumed.</summary>
    public void CloseNet() => LocalMsg.Instance.notify(MsgId.PVP_NET_MsgNetSessionIsDispose, DroppedBySelf);

    /// <summary>Returns true for a refusal that it has acted on, by ending the match or by dropping the connection.</summary>
    public bool OnNetSvrRespError(int code, byte module, byte cmd)
    {
        var head = new FrameHead(module, cmd, seqId: 0);
        if (head.Is(Command.Kprepare) && (ResultCode)code == ResultCode.NotInRoom)
        {
            // The seat was given up while the table loaded, and no turn will ever come.
            ShowBatGameIsCompleteMsg("the server no longer holds its seat");
            return true;
        }

        bool isOutOfStep = head.Is(Command.Kshoot) && (ResultCode)code is >= ResultCode.WrongMoment and <= ResultCode.NotYourTurn;
        if (!isOutOfStep && !head.IsLogin)
            return false;
        CloseNet();
        return true;
    }

    internal void OnUpdate()
    {
        if (CheckNetIsOk() && !_reachability.CanReach(_svrInfo!.Address))
            CloseNet();

        if (G_iPvpBatReconnectTime > 0 && _myNetState is KvPlayerNetState.None or KvPlayerNetState.DisConnect)
        {
            _myNetState = KvPlayerNetState.DisConnect;
            if (TryConnect())
                G_iPvpBatReconnectTime--;
        }

        if (G_fPvpLoseConnectTime > 0)
            CountGraceDown();
    }

    internal void DoSendHeartbeat()
    {
        if (!G_bIsNeedNetConnect)
            return;
        if (CheckNetIsOk())
            Send(ClientNetCommand.Kalive, new AliveReq { Alive = true });
        else
            AddTryConnectTime(1);
    }

    internal void DoSendKeepAlive()
    {
        if (Match.IsGameInBattleScene() && Match.IsPlayWithHuman() && !Match.IsPvpGameFinished())
            Send(ClientNetCommand.KforwardKeepAlive, null);
    }

    internal void OnReplyTimeOut()
    {
        CloseNet();
        AddTryConnectTime(1);
    }

    private void CountGraceDown()
    {
        G_fPvpLoseConnectTime = MathF.Max(G_fPvpLoseConnectTime - Clock.DeltaTime, 0);
        // Against a person it is the server that decides when a player has been away too long.
        if (G_fPvpLoseConnectTime == 0 && Match.IsEnemyAi() && Match.IsGameInBattleScene())
            Match.PvpGameLose();
    }

    private void OpenSession(IPEndPoint server)
    {
        G_netSession = Controller.Network.CreateSession(server.ToString(), NetworkController.GameServer);
        _myLoginState = KvLoginNetState.NotLogin;

        // A connect may be refused on the spot. A login recorded then would time out and close the next connection.
        if (_myNetState == KvPlayerNetState.TryConnect)
            Send(ClientNetCommand.Klogin, new LoginReq { Uid = _myUid });
    }

    private void OnLoggedIn()
    {
        // An answer that was held for a resume may have outlived its connection.
        if (_myNetState != KvPlayerNetState.TryConnect)
            return;

        G_bHasFinishedLoginSvr = true;
        G_bPvpNetBreakReconnect = HasFailedToConnect = IsTurnedAway = _isAskingForRoom = false;
        _myNetState = KvPlayerNetState.Connected;
        _myLoginState = KvLoginNetState.Logined;
        G_fPvpBatHeartTime = ConnectedHeartSeconds;
        G_fPvpLoseConnectTime = 0;
        _reachability.Confirm();
        ClearTryConnectTime();
        CloseNetBreakTipView();
        CheckResume();
    }

    private void OnDropped(string cause)
    {
        if (cause == DroppedBySelf)
            G_netSession?.RemoveNet(NetworkController.GameServer);
        if (CheckNetIsOk())
            G_fPvpLoseConnectTime = GraceSeconds;

        HasFailedToConnect |= _myNetState == KvPlayerNetState.TryConnect;
        _myNetState = KvPlayerNetState.DisConnect;
        _serverListRequest = null;
        G_fPvpBatHeartTime = DroppedHeartSeconds;
        Controller.Network.ClearAllTimeOutCheckMsg();
        if (G_bIsNeedNetConnect && Match.IsGameInBattleScene())
            ShowNetBreakTipView("");
    }
}
