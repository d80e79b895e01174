using Plunko.Game.Net;
using Plunko.Protocol;

namespace Plunko.Game.Match;

/// <summary>Owns the match connection's network and pumps it once a frame.</summary>
public sealed class NetworkController : IDisposable
{
    private readonly TService _service = new(Packet.PacketSizeLength4);

    public void OnUpdate()
    {
        OneThreadSynchronizationContext.Instance.Update();
        _service.Update();
    }

    public void Dispose() => _service.Dispose();
}
