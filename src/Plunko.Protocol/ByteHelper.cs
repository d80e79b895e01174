using System.Buffers.Binary;

namespace Plunko.Protocol;

/// <summary>Numbers in the byte order of the wire.</summary>
public static class ByteHelper
{
    public static void WriteToNet(Span<byte> bytes, int offset, int value) =>
        BinaryPrimitives.WriteInt32BigEndian(bytes[offset..], value);
}
