using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

/// <summary>Owns the match connection's network: numbers and times the requests, keeps the beats and pumps it.</summary>
public sealed class NetworkController : IDisposable
{
    /// <summary>The id of the one session.</summary>
    public const int GameServer = 1;

    private const float ReplySeconds = 10;

    private readonly BaseNetwork _network = new(NetworkProtocol.TCP, new ProtobufPacker(), Packet.PacketSizeLength4);
    private readonly OrderedDictionary<int, NetMsgSendInfo> _dicTimeOutSeqToNetMsg = [];
    private int _sIntSeqId = 1;
    private float _cntAliveMsgTime;
    private float _cntForwarKeepAliveTime;

    public NetworkController() => _network.SetMsgDispatcher(new NetworkMsgDispatcher());

    public bool IsAwaitingReply => _dicTimeOutSeqToNetMsg.Count > 0;

    /// <summary>
    /// A host that steps the clock should hold it while this is true, or replies time out in no time at all. A frame that
    /// cannot be read drops the session without a word, and then only the time-out can end the wait.
    /// </summary>
    public bool MayYetBeAnswered => IsAwaitingReply && HasSession;

    /// <summary>False once the session to the game server is gone, which a frame that cannot be read ends without a word.</summary>
    public bool HasSession => _network.GetSession(GameServer) != null;

    /// <summary>The requests still without a reply, as sequence id, module and command.</summary>
    public string DescribeAwaited() =>
        string.Join(", ", _dicTimeOutSeqToNetMsg.Values.Select(request => $"#{request.iSeq} {request.moduleId}/{request.cmd}"));

    public NetworkSession CreateSession(string address, int serverId) => _network.CreateSession(serverId, address);

    /// <summary>Returns the sequence id used, or -1 for a request lost because the connection is down.</summary>
    public int Send(ClientNetCommand cmd, IMessage? message, int serverId)
    {
        if (cmd != ClientNetCommand.Klogin && !PvpNetMsgMgr.Instance.CheckNetIsOk())
            return -1;

        int seqId = _sIntSeqId;
        _network.Send(serverId, cmd, message, seqId);
        // Never 0, which marks a push.
        _sIntSeqId = seqId == int.MaxValue ? 1 : seqId + 1;
        var address = PvpConstData.Instance.GetModuleCmd(cmd);
        _dicTimeOutSeqToNetMsg[seqId] = new NetMsgSendInfo(seqId, address.module, address.cmd);
        return seqId;
    }

    /// <summary>Hears the head of every received frame, whatever becomes of its body.</summary>
    public void OnRecvMsg(byte module, byte cmd, byte state, int seqId)
    {
        _dicTimeOutSeqToNetMsg.Remove(seqId);
        if (PvpNetMsgMgr.G_bIsShowNetBreakTipsUI)
            PvpNetMsgMgr.Instance.CloseNetBreakTipView();
    }

    public void ClearAllTimeOutCheckMsg() => _dicTimeOutSeqToNetMsg.Clear();

    public void OnUpdate()
    {
        if (PvpNetMsgMgr.G_bIsNeedNetConnect)
            KeepUp(PvpNetMsgMgr.Instance);
        if (IsAwaitingReply)
            AgeRequests();
        _network.Update();
    }

    public void Dispose() => _network.Dispose();

    private static bool Beat(ref float waited, float interval)
    {
        waited += Clock.DeltaTime;
        if (waited <= interval)
            return false;
        waited = 0;
        return true;
    }

    private void KeepUp(PvpNetMsgMgr match)
    {
        match.OnUpdate();
        if (Beat(ref _cntForwarKeepAliveTime, PvpNetMsgMgr.G_fPvpBatForwardKeepAliveTime))
            match.DoSendKeepAlive();
        if (Beat(ref _cntAliveMsgTime, PvpNetMsgMgr.G_fPvpBatHeartTime))
            match.DoSendHeartbeat();
    }

    private void AgeRequests()
    {
        bool anyExpired = false;
        foreach (var request in _dicTimeOutSeqToNetMsg.Values)
        {
            request.fTimeCnt += Clock.DeltaTime;
            if (request.fTimeCnt <= ReplySeconds)
                continue;
            ReportExpired(request, isFirst: !anyExpired);
            anyExpired = true;
        }

        if (!anyExpired)
            return;
        PvpNetMsgMgr.Instance.OnReplyTimeOut();
        ClearAllTimeOutCheckMsg();
    }

    private static void ReportExpired(NetMsgSendInfo request, bool isFirst)
    {
        if (request.moduleId == FrameHead.LoginModule)
            PvpNetMsgMgr.Instance.LogLoginFailed("LOGIN", "NetTime", FormattableString.Invariant($"time:{request.fTimeCnt}"));
        if (isFirst)
            PvpNetMsgMgr.Instance.LogSvrErrorEvent(request.moduleId, request.cmd, "TimeOut", "NetTime");
        Log.Info($"NET MSG TIME OUT 10s   {request.iSeq}");
    }
}
