/*
 * Encodes messages to bytes and merges received bytes into a message the caller supplies.
 */
using Google.Protobuf;

namespace Plunko.Game.Net;

/// <summary>Bodies in the Protocol Buffers encoding.</summary>
public sealed class ProtobufPacker : IMessagePacker
{
    public void SerializeTo(IMessage message, MemoryStream stream) => stream.Write(SerializeTo(message));

    public byte[] SerializeTo(IMessage message) => message.ToByteArray();

    public void DeserializeFrom(IMessage message, byte[] bytes, int index, int count) => message.MergeFrom(bytes, index, count);

    /// <summary>
    /// Reads the stream's own array without copying: position 2 and length 10 give 8 bytes from
    /// index 2. The position does not move.
    /// </summary>
    public void DeserializeFrom(IMessage message, MemoryStream stream) =>
        DeserializeFrom(message, stream.GetBuffer(), (int)stream.Position, (int)(stream.Length - stream.Position));
}
