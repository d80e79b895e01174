using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Dev.Peers;

/// <summary>
/// A match server that turns hostile: it passes every frame between the game and the real server on loopback, may
/// rewrite what the server sends on the way, and pushes frames of its own to the game whenever it is asked. Its server
/// list points at it.
/// </summary>
public sealed class HostileRelay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly WebApplication list;
    private readonly IPEndPoint server;
    private readonly Lock gate = new();
    private readonly CancellationTokenSource over = new();
    private Socket? game;

    public HostileRelay(IPEndPoint server)
    {
        this.server = server;
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        byte[] reply = Encoding.UTF8.GetBytes($$$"""{"code":0,"content":{"sid":"1","host":"127.0.0.1","port":{{{port}}}}}""");
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        list = builder.Build();
        list.Run(context => context.Response.Body.WriteAsync(reply).AsTask());
        Task.Run(() => list.StartAsync()).GetAwaiter().GetResult();
        _ = Task.Run(AcceptAsync);
    }

    public Uri ServerList => new(list.Urls.Single());

    /// <summary>
    /// Rewrites a frame from the server to the game: given its head and body, returns the body to pass on, on a worker
    /// thread. An answer carries the sequence id of its request, a push 0.
    /// </summary>
    public Func<FrameHead, byte[], byte[]>? Rewrite { get; set; }

    /// <summary>Pushes to the game's latest connection, as the server pushes.</summary>
    public void Push(Push push, IMessage message, int times = 1)
    {
        var frame = FrameCodec.Encode(FrameHead.Of(push), message);
        lock (gate)
        {
            for (int i = 0; i < times; i++)
                game!.Send(frame);
        }
    }

    public void Dispose()
    {
        over.Cancel();
        listener.Stop();
        Task.Run(async () =>
        {
            await list.StopAsync(new CancellationToken(canceled: true));
            await list.DisposeAsync();
        }).GetAwaiter().GetResult();
        game?.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!over.IsCancellationRequested)
        {
            var accepted = await listener.AcceptSocketAsync(over.Token);
            var upstream = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await upstream.ConnectAsync(server, over.Token);
            lock (gate)
                game = accepted;
            _ = Task.Run(() => PassOnAsync(accepted, upstream));
            _ = Task.Run(() => PassBackAsync(upstream, accepted));
        }
    }

    private async Task PassOnAsync(Socket from, Socket to)
    {
        try
        {
            var buffer = new byte[1 << 16];
            while (await from.ReceiveAsync(buffer, over.Token) is var count and > 0)
                await to.SendAsync(buffer.AsMemory(0, count), over.Token);
        }
        catch (Exception ending) when (ending is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            to.Dispose();
        }
    }

    /// <summary>Whole frames, so that a pushed one never lands inside another.</summary>
    private async Task PassBackAsync(Socket from, Socket to)
    {
        try
        {
            await using var stream = new NetworkStream(from, ownsSocket: true);
            var size = new byte[Packet.PacketSizeLength4];
            while (true)
            {
                await stream.ReadExactlyAsync(size, over.Token);
                var frame = new byte[size.Length + BinaryPrimitives.ReadInt32BigEndian(size)];
                size.CopyTo(frame, 0);
                await stream.ReadExactlyAsync(frame.AsMemory(size.Length), over.Token);
                if (Rewrite is { } rewrite)
                    frame = Rewritten(frame, rewrite);
                lock (gate)
                    to.Send(frame);
            }
        }
        catch (Exception ending)
            when (ending is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            to.Dispose();
        }
        catch (Exception other)
        {
            // A rewrite that fails is a fault of whoever rewrites, and the relay goes silent after it: say so.
            Console.Error.WriteLine(other);
            throw;
        }
    }

    private static byte[] Rewritten(byte[] frame, Func<FrameHead, byte[], byte[]> rewrite)
    {
        const int bodyAt = Packet.PacketSizeLength4 + Packet.PackHeadSizeLength;
        var head = FrameHead.Read(frame.AsSpan(Packet.PacketSizeLength4));
        byte[] body = rewrite(head, frame[bodyAt..]);
        var rewritten = new byte[bodyAt + body.Length];
        ByteHelper.WriteToNet(rewritten, 0, rewritten.Length - Packet.PacketSizeLength4);
        head.Write(rewritten.AsSpan(Packet.PacketSizeLength4));
        body.CopyTo(rewritten, bodyAt);
        return rewritten;
    }
}
