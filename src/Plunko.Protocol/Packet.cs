namespace Plunko.Protocol;

/// <summary>The layout of a frame: a big-endian size, then that many bytes of <see cref="FrameHead"/> and body.</summary>
public static class Packet
{
    public const int PacketSizeLength2 = 2;
    public const int PacketSizeLength4 = 4;
    public const int PackHeadSizeLength = 7;
    public const int MinPacketSize = 2;
    public const int MaxPacketSize = 0xFFFF0;
}
