using Google.Protobuf;

namespace Plunko.Game.Net;

/// <summary>Turns a message into a frame's body and back.</summary>
public interface IMessagePacker
{
    void SerializeTo(IMessage message, MemoryStream stream);

    byte[] SerializeTo(IMessage message);

    void DeserializeFrom(IMessage message, byte[] bytes, int index, int count);

    void DeserializeFrom(IMessage message, MemoryStream stream);
}
