/*
 * Ties one channel to the protocol for as long as the connection lasts. BaseNetwork creates the
 * session, keeps it in its table and then starts the channel. Send builds a head, wraps the
 * message if it is meant for the opponent, and writes both into the channel's stream as one frame.
 * When the channel fails, OnError tells the hub and has BaseNetwork remove the session, which
 * disposes it and its channel.
 */
using Google.Protobuf;
using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Match;
using Plunko.Protocol;

namespace Plunko.Game.Net;

/// <summary>Turns messages into frames on one channel, and its frames into calls of the dispatcher.</summary>
public sealed partial class NetworkSession : IDisposable
{
    /// <summary>The argument of <see cref="MsgId.PVP_NET_MsgNetSessionIsDispose"/> when the channel has failed.</summary>
    public const string DroppedByChannel = "NetFrame";

    private readonly BaseNetwork _network;
    private readonly BaseChannel _channel;
    private readonly IMessagePacker _msgPacker;
    /// <summary>
    /// Fixed at construction, so BaseNetwork.SetMsgDispatcher must be called before CreateSession;
    /// with null, messages are decoded and then dropped.
    /// </summary>
    private readonly IMessageDispatcher? _msgDispatcher;
    private bool _isDisposed;

    public NetworkSession(
        long id, BaseNetwork network, BaseChannel channel, IMessagePacker packer, IMessageDispatcher? dispatcher)
    {
        (Id, _network, _channel, _msgPacker, _msgDispatcher) = (id, network, channel, packer, dispatcher);
        // Hooked before BaseNetwork calls Start, so that no early failure or frame goes unheard.
        channel.ErrorCallback += OnError;
        channel.ReadCallback += OnRead;
    }

    public long Id { get; }

    public int Error
    {
        get => _channel.Error;
        set => _channel.Error = value;
    }

    public MemoryStream Stream => _channel.Stream;

    /// <summary>
    /// A command without an address gets a head with module 0 and cmd 0.
    /// </summary>
    public static byte[] BuildMsgHead(ClientNetCommand cmd, int seqId)
    {
        var address = PvpConstData.Instance.GetModuleCmd(cmd);
        var head = new byte[Packet.PackHeadSizeLength];
        new FrameHead(address.module, address.cmd, seqId).Write(head);
        return head;
    }

    public void Send(ClientNetCommand cmd, IMessage? message, int seqId)
    {
        var address = PvpConstData.Instance.GetModuleCmd(cmd);
        // KsetCueRot, for instance, leaves as a NetworkMsg whose Cmd is KsetCueRot and whose Data
        // holds the encoded message.
        if (address.cmd == PvpConstData.G_iSendForwardCmd)
            message = WrapForOpponent(cmd, message);
        if (PvpNetMsgMgr.G_bPvpNetDebug)
            Log.Info($"send:  {address.module}  {address.cmd}  {seqId}");
        Send(BuildMsgHead(cmd, seqId), message);
    }

    public void Send(byte[] head, IMessage? message)
    {
        if (_isDisposed)
            throw new InvalidOperationException("session已经被Dispose了");

        // Sending reuses the stream that received bodies arrive in; cutting it to zero also moves
        // the position back to the start. A null message leaves the head alone as the frame.
        Stream.SetLength(0);
        Stream.Write(head);
        if (message != null)
            _msgPacker.SerializeTo(message, Stream);
        _channel.Send(Stream);
    }

    public void RemoveNet(long id) => _network.RemoveSession(id);

    public void Dispose()
    {
        if (_isDisposed)
            return;
        // Set before the channel is disposed, so a call that comes back here meanwhile returns at
        // once.
        _isDisposed = true;
        _channel.Dispose();
    }

    /// <summary>
    /// The message is encoded on its own first, since the envelope carries it as plain bytes. A
    /// missing one becomes empty bytes because a protobuf bytes field rejects null.
    /// </summary>
    private NetworkMsg WrapForOpponent(ClientNetCommand cmd, IMessage? message) => new()
    {
        Cmd = PvpConstData.Instance.GetForwardCommandTypeByCmd(cmd),
        Data = message == null ? ByteString.Empty : ByteString.CopyFrom(_msgPacker.SerializeTo(message)),
        Rid = PvpNetMsgMgr.Instance._roomId,
    };

    private void OnError(BaseChannel channel, int code)
    {
        // Guarded, so that a failing listener cannot leave a dead session in the table.
        Log.Guard(static () => LocalMsg.Instance.notify(MsgId.PVP_NET_MsgNetSessionIsDispose, DroppedByChannel));
        Log.Info($"session error, sessionId: {Id},  ErrorCode: {code}");
        RemoveNet(Id);
    }
}
