using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Google.Protobuf;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Dev.Peers;

/// <summary>A connection to the match server with no game behind it: a script asks, and waits for answers and pushes.</summary>
public sealed class ScriptedPeer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TcpClient _client = new(AddressFamily.InterNetwork) { NoDelay = true };
    private readonly ConcurrentDictionary<int, TaskCompletionSource<ReceivedFrame>> _asked = [];
    private readonly Channel<ReceivedFrame> _pushes = Channel.CreateUnbounded<ReceivedFrame>();
    private int _seqId;

    private ScriptedPeer(IPEndPoint server, string uid)
    {
        Uid = uid;
        _client.Connect(server);
        Closed = Task.Run(ReadAsync);
    }

    public string Uid { get; }

    /// <summary>Ends when the connection does.</summary>
    public Task Closed { get; }

    public static ScriptedPeer Connect(IPEndPoint server, string uid) => new(server, uid);

    public static async Task<ScriptedPeer> LogInAsync(IPEndPoint server, string uid)
    {
        var peer = Connect(server, uid);
        await peer.AskAsync(FrameHead.LoginModule, FrameHead.LoginCmd, new LoginReq { Uid = uid });
        return peer;
    }

    public Task<ReceivedFrame> AskAsync(Command command, IMessage request) =>
        AskAsync(FrameHead.GameModule, (byte)command, request);

    public Task<ReceivedFrame> AskAsync(byte module, byte cmd, IMessage request)
    {
        int seqId = Interlocked.Increment(ref _seqId);
        var answer = _asked[seqId] = new TaskCompletionSource<ReceivedFrame>(TaskCreationOptions.RunContinuationsAsynchronously);
        Write(FrameCodec.Encode(new FrameHead(module, cmd, seqId), request));
        return answer.Task.WaitAsync(Patience);
    }

    public void Write(byte[] bytes)
    {
        lock (_client)
            _client.Client.Send(bytes);
    }

    public Task<ReceivedFrame> AwaitPushAsync() => _pushes.Reader.ReadAsync().AsTask().WaitAsync(Patience);

    /// <summary>Waits for the next push of that kind, and discards the others before it.</summary>
    public async Task<T> AwaitAsync<T>(Push push) where T : IMessage, new()
    {
        while (true)
        {
            var frame = await AwaitPushAsync();
            if (frame.Head == FrameHead.Of(push))
                return frame.As<T>();
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task ReadAsync()
    {
        try
        {
            var stream = _client.GetStream();
            var size = new byte[Packet.PacketSizeLength4];
            while (true)
            {
                await stream.ReadExactlyAsync(size);
                var bytes = new byte[BinaryPrimitives.ReadInt32BigEndian(size)];
                await stream.ReadExactlyAsync(bytes);
                var frame = new ReceivedFrame(FrameHead.Read(bytes), bytes[Packet.PackHeadSizeLength..]);
                if (_asked.TryRemove(frame.Head.SeqId, out var answer))
                    answer.SetResult(frame);
                else
                    _pushes.Writer.TryWrite(frame);
            }
        }
        catch (Exception ending) when (ending is IOException or InvalidOperationException)
        {
            _pushes.Writer.Complete();
        }
    }
}
