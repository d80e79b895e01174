/*
 * Runs a read loop and a write loop side by side for one connection. The read loop cuts the input
 * into frames and hands each to the lobby; Send encodes outgoing frames into a bounded channel,
 * which the write loop empties into the socket. RunAsync registers with the lobby before either
 * loop starts, and deregisters once reading has ended.
 */
using System.Buffers;
using System.Threading.Channels;
using Google.Protobuf;
using Microsoft.AspNetCore.Connections;

namespace Plunko.Server;

/// <summary>Moves frames between one TCP connection and the lobby. Whatever goes wrong here ends this connection alone.</summary>
internal sealed class PeerConnection(ConnectionContext connection, Lobby lobby) : IPeer
{
    /// <summary>Frames pile up here only behind full socket buffers: the peer has stopped reading.</summary>
    private const int MaxUnsentFrames = 2048;

    private readonly Channel<byte[]> _unsent =
        Channel.CreateBounded<byte[]>(new BoundedChannelOptions(MaxUnsentFrames) { SingleReader = true });

    public async Task RunAsync()
    {
        lobby.Connect(this);
        var writing = UntilClosed(WriteAsync());
        try
        {
            await UntilClosed(ReadAsync());
        }
        finally
        {
            lobby.Disconnect(this);
            await writing;
        }
    }

    public void Send(FrameHead head, IMessage body)
    {
        // TryWrite fails at once when the channel is full or already completed, so the caller
        // never waits for a slow peer.
        if (!_unsent.Writer.TryWrite(FrameCodec.Encode(head, body)))
            Close();
    }

    public void Close()
    {
        // TryComplete succeeds only the first time, so repeated calls abort the connection once.
        if (_unsent.Writer.TryComplete())
            connection.Abort();
    }

    private async Task ReadAsync()
    {
        var input = connection.Transport.Input;
        while (true)
        {
            var read = await input.ReadAsync();
            var bytes = read.Buffer;
            while (FrameCodec.TryRead(ref bytes, out var head, out var body))
                lobby.Receive(this, head, body);
            // Everything up to the first incomplete frame is consumed, and the rest is marked as
            // examined. Without the second position the next read would return the same partial
            // frame immediately instead of waiting for more bytes.
            input.AdvanceTo(bytes.Start, bytes.End);
            if (read.IsCompleted)
                return;
        }
    }

    private async Task WriteAsync()
    {
        var output = connection.Transport.Output;
        while (await _unsent.Reader.WaitToReadAsync())
        {
            while (_unsent.Reader.TryRead(out byte[]? frame))
                output.Write(frame);
            if ((await output.FlushAsync()).IsCompleted)
                return;
        }
    }

    private static async Task UntilClosed(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception ending) when (ending is IOException or OperationCanceledException or InvalidDataException)
        {
            // A reset, our own abort, or bytes that are no frame.
        }
    }
}
