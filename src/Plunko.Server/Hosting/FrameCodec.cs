using System.Buffers;
using Google.Protobuf;

namespace Plunko.Server;

/// <summary>Frames to and from bytes.</summary>
public static class FrameCodec
{
    /// <summary>The longest request, a report of sixteen balls, is under 500 bytes.</summary>
    public const int MaxRequestSize = 4096;

    private const int BodyOffset = Packet.PacketSizeLength4 + Packet.PackHeadSizeLength;

    public static byte[] Encode(FrameHead head, IMessage body)
    {
        var frame = new byte[BodyOffset + body.CalculateSize()];
        ByteHelper.WriteToNet(frame, 0, frame.Length - Packet.PacketSizeLength4);
        head.Write(frame.AsSpan(Packet.PacketSizeLength4));
        body.WriteTo(frame.AsSpan(BodyOffset));
        return frame;
    }

    /// <summary>Takes the first frame off the bytes; false while it is incomplete.</summary>
    /// <exception cref="InvalidDataException">The size is not that of a request.</exception>
    public static bool TryRead(ref ReadOnlySequence<byte> bytes, out FrameHead head, out ReadOnlySequence<byte> body)
    {
        (head, body) = (default, default);
        var reader = new SequenceReader<byte>(bytes);
        if (!reader.TryReadBigEndian(out int size))
            return false;
        if (size is < Packet.PackHeadSizeLength or > MaxRequestSize)
            throw new InvalidDataException($"frame size {size}");
        if (!reader.TryReadExact(size, out var frame))
            return false;

        Span<byte> headBytes = stackalloc byte[Packet.PackHeadSizeLength];
        frame.Slice(0, headBytes.Length).CopyTo(headBytes);
        head = FrameHead.Read(headBytes);
        body = frame.Slice(headBytes.Length);
        bytes = reader.UnreadSequence;
        return true;
    }
}
