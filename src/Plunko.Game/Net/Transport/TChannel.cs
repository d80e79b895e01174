/*
 * Carries size-prefixed messages over a TCP socket in both directions. Start connects, and success
 * begins a receive loop that commits bytes to the receive buffer, lets the parser cut them into
 * frames and passes these to OnRead. Send merely queues a message and marks the channel; the
 * service's next Update calls StartSend, which drains the queue. An operation that finishes at
 * once is handled in the loop that started it, while a pending one comes back through
 * RouteCompletion and Complete, which resume that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Plunko.Protocol;

namespace Plunko.Game.Net;

/// <summary>A TCP connection with at most one receive and one send in flight. Completions run on the main thread.</summary>
public sealed class TChannel : BaseChannel
{
    /// <summary>
    /// The capacity asked for when the body stream is created, not a limit on a frame.
    /// </summary>
    private const int FrameStreamSize = ushort.MaxValue;

    private readonly TService _service;
    private readonly OneThreadSynchronizationContext _mainThread = OneThreadSynchronizationContext.Instance;
    private readonly IPEndPoint _remoteIpEndPoint;
    private readonly SocketAsyncEventArgs _innArgs = new();
    /// <summary>
    /// Serves the connect first and the sends afterwards, so no send may start until the connect
    /// has finished.
    /// </summary>
    private readonly SocketAsyncEventArgs _outArgs = new();
    private readonly CircularBuffer _recvBuffer = new();
    private readonly CircularBuffer _sendBuffer = new();
    private readonly MemoryStream _memoryStream;
    private readonly PacketParser _parser;
    /// <summary>
    /// Its length is the width of the size field, and Send reuses it for successive messages.
    /// </summary>
    private readonly byte[] _packetSizeCache;
    /// <summary>
    /// Null once the channel is disposed; the loops and late completions test this to stop.
    /// </summary>
    private Socket? _socket;
    private bool _isConnected;

    public TChannel(IPEndPoint endPoint, TService service) : base(service, endPoint.ToString())
    {
        _service = service;
        _remoteIpEndPoint = endPoint;
        _socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        _memoryStream = service.MemoryStreamManager.GetStream("message", FrameStreamSize);
        _parser = new PacketParser(service.PacketSizeLength, _recvBuffer, _memoryStream);
        _packetSizeCache = new byte[service.PacketSizeLength];
        _innArgs.Completed += RouteCompletion;
        _outArgs.Completed += RouteCompletion;
    }

    public bool IsSending { get; private set; }

    public override MemoryStream Stream => _memoryStream;

    public override void Start()
    {
        _outArgs.RemoteEndPoint = _remoteIpEndPoint;
        // False means the connect finished at once and Completed will not be raised, so the result
        // is handled here.
        if (_socket?.ConnectAsync(_outArgs) == false)
            OnConnected();
    }

    /// <summary>
    /// Queues the size field and then the whole stream, connected or not. The size leaves out its
    /// own field: with a four-byte field, a 20-byte message queues 24 bytes.
    /// </summary>
    public override void Send(MemoryStream stream)
    {
        // Both checks precede the first write, so a refused message leaves no partial frame in the
        // queue.
        if (_packetSizeCache.Length is not (Packet.PacketSizeLength2 or Packet.PacketSizeLength4))
            throw new InvalidOperationException("packet size must be 2 or 4!");
        if (stream.Length > Packet.MaxPacketSize)
            throw new InvalidOperationException($"send packet too large: {stream.Length}");

        if (_packetSizeCache.Length == Packet.PacketSizeLength4)
            ByteHelper.WriteToNet(_packetSizeCache, 0, (int)stream.Length);
        _sendBuffer.Write(_packetSizeCache, 0, _packetSizeCache.Length);
        stream.Position = 0;
        _sendBuffer.Write(stream);
        // Repeated marks do no harm: the service skips a channel that is sending, and StartSend
        // returns on an empty queue.
        _service.MarkNeedStartSend(Id);
    }

    /// <summary>Sends until the queue is empty. Before the connection is up the queue just waits.</summary>
    public void StartSend()
    {
        while (_isConnected && _socket != null)
        {
            // Stays true while a send is pending, which keeps the service from using the same
            // arguments a second time.
            IsSending = _sendBuffer.Length > 0;
            if (!IsSending)
                return;
            SetRegion(_outArgs, _sendBuffer.Readable);
            // Leaves when the send is pending, as Complete will resume the loop, or when it has
            // failed.
            if (_socket.SendAsync(_outArgs) || !FinishSend())
                return;
        }
    }

    public override void Dispose()
    {
        if (_socket == null)
            return;
        _service.RemoveChannel(Id);
        _socket.Dispose();
        // Cleared so that a repeated Dispose does nothing and a handler that disposes the channel
        // ends the loops above it.
        _socket = null;
        _innArgs.Dispose();
        _outArgs.Dispose();
        _memoryStream.Dispose();
    }

    private void RouteCompletion(object? sender, SocketAsyncEventArgs operation) => _mainThread.Post(Complete, operation);

    private void Complete(object? state)
    {
        // A completion may still be waiting in the main thread's queue when the channel is
        // disposed, and its arguments are then disposed too.
        if (_socket == null)
            return;

        var operation = (SocketAsyncEventArgs)state!;
        switch (operation.LastOperation)
        {
            case SocketAsyncOperation.Connect:
                OnConnected();
                break;
            case SocketAsyncOperation.Receive:
                if (FinishReceive())
                    StartReceive();
                break;
            case SocketAsyncOperation.Send:
                if (FinishSend())
                    StartSend();
                break;
            case SocketAsyncOperation.Disconnect:
                // Never started here, so one can only mean the peer's end: a failure whatever its code.
                OnError((int)operation.SocketError);
                break;
            default:
                throw new InvalidOperationException($"socket error: {operation.LastOperation}");
        }
    }

    private void OnConnected()
    {
        if (_outArgs.SocketError != SocketError.Success)
        {
            OnError((int)_outArgs.SocketError);
            return;
        }

        _outArgs.RemoteEndPoint = null;
        _isConnected = true;
        // Marks made before the connection was up were used up by Updates that could send nothing,
        // so messages queued meanwhile need a new one.
        _service.MarkNeedStartSend(Id);
        StartReceive();
    }

    // A loop, because a fast peer makes every receive complete at once and recursion would run out of stack.
    private void StartReceive()
    {
        while (_socket != null)
        {
            SetRegion(_innArgs, _recvBuffer.GetWritable());
            // A pending receive resumes through Complete. If a handler disposed the channel,
            // FinishReceive still returns true and the loop's condition ends it.
            if (_socket.ReceiveAsync(_innArgs) || !FinishReceive())
                return;
        }
    }

    // The region is always a piece of one chunk, so the failure can name where in it the socket was pointed.
    private static void SetRegion(SocketAsyncEventArgs operation, Memory<byte> region)
    {
        try
        {
            operation.SetBuffer(region);
        }
        catch (Exception failure)
        {
            // Memory not backed by an array yields an empty segment, reported as length 0 and
            // offset 0.
            var chunk = MemoryMarshal.TryGetArray<byte>(region, out var piece) ? piece : default;
            throw new InvalidOperationException(
                $"socket set buffer error: {chunk.Array?.Length ?? 0}, {chunk.Offset}, {region.Length}", failure);
        }
    }

    private bool FinishReceive()
    {
        if (!CheckTransfer(_innArgs))
            return false;
        _recvBuffer.Commit(_innArgs.BytesTransferred);
        return DeliverFrames();
    }

    private bool FinishSend()
    {
        if (!CheckTransfer(_outArgs))
            return false;
        // Removes just what the socket accepted: if 6 of 10 bytes went out, the other 4 lead the
        // next send.
        _sendBuffer.Consume(_outArgs.BytesTransferred);
        return true;
    }

    /// <summary>
    /// Reports a failed transfer and returns false, which ends the calling loop. Zero bytes count
    /// as the peer's disconnect; StartSend never sends an empty queue, so that cannot be the cause.
    /// </summary>
    private bool CheckTransfer(SocketAsyncEventArgs operation)
    {
        if (operation.SocketError != SocketError.Success)
            OnError((int)operation.SocketError);
        else if (operation.BytesTransferred == 0)
            OnError(ErrorCode.ERR_PeerDisconnect);
        else
            return true;
        return false;
    }

    private bool DeliverFrames()
    {
        try
        {
            // A handler may dispose the channel; what is left in the queue is then never delivered.
            while (_socket != null && _parser.Parse())
                Log.Guard(this, static channel => channel.DeliverFrame());
            return true;
        }
        catch (Exception failure)
        {
            FrameRefusal.Report($"ip: {RemoteAddress}", failure);
            // After a bad frame the next frame's start is unknown, so receiving ends here.
            OnError(ErrorCode.ERR_SocketError);
            return false;
        }
    }

    private void DeliverFrame()
    {
        // Taken before the handler runs, so the parser can move on however the handler ends. Head
        // and body hold this frame until the next Parse.
        var (head, body) = _parser.Take();
        OnRead(head, body);
    }
}
