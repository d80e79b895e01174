namespace Plunko.Game.Net;

/// <summary>The kinds of transport. Only TCP has a service.</summary>
public enum NetworkProtocol
{
    KCP,
    TCP,
    WebSocket,
}
