/*
 * Handles each frame the channel has received, starting at OnRead, which the constructor hooks to
 * ReadCallback. Deliver decodes an ordinary frame and passes it to the dispatcher, and any failure
 * there closes the session. OnServerError handles a frame marked as an error, and there the
 * session stays open. The body lies in the channel's shared stream, so it must be decoded before
 * anything is sent.
 */
using System.Globalization;
using Google.Protobuf;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Protocol;

namespace Plunko.Game.Net;

public sealed partial class NetworkSession
{
    /// <summary>
    /// A login frame with this cmd is still reported to Controller.Network but not decoded, unless
    /// it is marked as an error, which is tested first.
    /// </summary>
    private const byte IgnoredLoginCmd = 255;

    private void OnRead(byte[] headBytes, MemoryStream body)
    {
        var head = FrameHead.Read(headBytes);
        Controller.Network.OnRecvMsg(head.Module, head.Cmd, head.State, head.SeqId);
        if (PvpNetMsgMgr.G_bPvpNetDebug && !head.Is(Command.Kforward))
            Log.Info($"OnRecvPacket {head.Module}  {head.Cmd}   {head.State}  {head.SeqId}");

        if (head.IsError)
            OnServerError(head, body);
        else if (head is not { Module: FrameHead.LoginModule, Cmd: IgnoredLoginCmd })
            Deliver(head, body);
    }

    private void Deliver(FrameHead head, MemoryStream body)
    {
        try
        {
            var message = MessagePool.Instance.Fetch(PvpConstData.Instance.GetMessageTypeByModuleandCmd(head.Module, head.Cmd));
            _msgPacker.DeserializeFrom(message, body);
            _msgDispatcher?.Dispatch(this, head.Module, head.Cmd, message);
        }
        catch (Exception failure)
        {
            // The match is not told; it finds out when its requests go unanswered.
            FrameRefusal.Report(Refused(head), failure);
            // This only stores the code. ErrorCallback is raised by the channel's own OnError, so
            // no PVP_NET_MsgNetSessionIsDispose is posted from here.
            Error = ErrorCode.ERR_PacketParserError;
            RemoveNet(Id);
        }
    }

    private void OnServerError(FrameHead head, MemoryStream body)
    {
        // An error frame carries a ResultResp whatever its address, so the type table is not
        // consulted.
        var result = new ResultResp();
        try
        {
            _msgPacker.DeserializeFrom(result, body);
        }
        catch (InvalidProtocolBufferException failure)
        {
            // The session stays, as after any refusal of the server's; only its code is unknown.
            FrameRefusal.Report(Refused(head), failure);
            return;
        }

        ReportServerError(head, result.Code.ToString(CultureInfo.InvariantCulture));
        // True means the match has dealt with the error, and nothing is posted.
        if (PvpNetMsgMgr.Instance.OnNetSvrRespError(result.Code, head.Module, head.Cmd))
            return;

        var msgId = PvpConstData.Instance.GetMsgidFromMoCmd(head.Module, head.Cmd, ForwardCommand.KroundBalls);
        Log.Info($"DispERROR {msgId} = {head.Module} = {head.Cmd} = {result}");
        // Only a refused reconnect reaches the hub. It arrives under the id of a ReconnectResp but
        // carries a ResultResp, so a listener must check the error flag before casting.
        if (head.Is(Command.KreConnect))
            LocalMsg.Instance.notify(msgId, result, head.Cmd, true);
    }

    private static string Refused(FrameHead head) => $"module: {head.Module},command: {head.Cmd}, error:";

    private static void ReportServerError(FrameHead head, string code)
    {
        Log.Info($"NET rev SVR ERROR:  {code}");
        var match = PvpNetMsgMgr.Instance;
        if (head.IsLogin)
            match.LogLoginFailed("LOGIN", "SvrError", code);
        else if (head.Is(Command.Kmatch))
            match.LogMatchFailedEvent(code);
        match.LogSvrErrorEvent(head.Module, head.Cmd, code, "SvrError");
    }
}
