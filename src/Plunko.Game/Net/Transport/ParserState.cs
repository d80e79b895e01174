namespace Plunko.Game.Net;

/// <summary>What a <see cref="PacketParser"/> is waiting for.</summary>
internal enum ParserState
{
    PacketSize,
    PacketBody,
}
