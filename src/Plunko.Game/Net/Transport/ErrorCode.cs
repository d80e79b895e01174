namespace Plunko.Game.Net;

/// <summary>A channel's own errors. Those of the operating system are passed on with their own numbers.</summary>
public static class ErrorCode
{
    public const int ERR_Success = 0;
    public const int ERR_PacketParserError = 100005;
    public const int ERR_PeerDisconnect = 102008;
    public const int ERR_SocketError = 102010;
}
