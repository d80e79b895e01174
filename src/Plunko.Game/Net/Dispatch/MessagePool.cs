using Google.Protobuf;

namespace Plunko.Game.Net;

/// <summary>Makes the objects that frames are decoded into. None is reused, so a listener may keep them.</summary>
public sealed class MessagePool
{
    public static MessagePool Instance { get; } = new();

    public IMessage Fetch(Type? type) =>
        (IMessage)Activator.CreateInstance(type ?? throw new InvalidDataException("no message type for this command"))!;
}
