using Google.Protobuf;

namespace Plunko.Game.Net;

/// <summary>Where a session hands its decoded messages.</summary>
public interface IMessageDispatcher
{
    void Dispatch(NetworkSession session, byte module, byte cmd, IMessage message);
}
