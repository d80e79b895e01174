using Google.Protobuf;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Protocol;

namespace Plunko.Game.Net;

/// <summary>Posts each received message on the hub as [message, cmd byte, error flag], or holds it for a resume.</summary>
public sealed class NetworkMsgDispatcher : IMessageDispatcher
{
    public void Dispatch(NetworkSession session, byte module, byte cmd, IMessage message)
    {
        var kind = ForwardCommand.KroundBalls;
        string? envelopeRoom = null;
        if (message is NetworkMsg envelope)
        {
            // The opponent's aim means nothing while the balls roll; each round asks for it afresh.
            if (PvpBatMgr.Instance.GetKvPvpGameState() != KvPvpGameState.RndStart)
                return;
            (kind, envelopeRoom) = (envelope.Cmd, envelope.Rid);
            message = MessagePool.Instance.Fetch(PvpConstData.Instance.GetMessageTypeByCmd(kind));
            message.MergeFrom(envelope.Data);
        }

        if (!PvpNetMsgMgr.Instance.IsForThisMatch(message, envelopeRoom))
            return;

        var msgId = PvpConstData.Instance.GetMsgidFromMoCmd(module, cmd, kind);
        if (PvpNetMsgMgr.G_bPvpNetDebug)
            Trace(msgId, module, cmd, message);
        if (msgId == MsgId.PVP_NET_MsgNull)
            return;

        var data = new NetReveMsgData(msgId, message, cmd, isError: false);
        if (PvpNetMsgMgr.G_bNeedPushMsgRecv)
            PvpNetMsgMgr.Instance.PushNetRecvMsgData(data);
        else
            data.Post();
    }

    private static void Trace(MsgId msgId, byte module, byte cmd, IMessage message)
    {
        if (msgId != MsgId.PVP_NET_MsgAliveResp && cmd != PvpConstData.G_iSendForwardCmd)
            Log.Info($"{(cmd == PvpConstData.G_iPushForwardCmd ? "Disp" : "DispZ")} {msgId} = {module} = {cmd} = {message}");
    }
}
