/*
 * Turns bytes that arrive in arbitrary pieces into whole frames, a size field followed by that
 * many bytes of head and body. Parse reads the size once its field is buffered, remembers it
 * across calls until the rest has arrived, then fills the head and the stream. Take hands both out
 * and lets the next Parse go on, so a caller alternates the two and finishes with one frame before
 * parsing again.
 */
using System.Buffers.Binary;
using Plunko.Protocol;

namespace Plunko.Game.Net;

/// <summary>Cuts the received bytes into frames. The head and the body stream are reused: each parse overwrites them.</summary>
public sealed class PacketParser(int packetSizeLength, CircularBuffer buffer, MemoryStream memoryStream)
{
    private readonly byte[] _head = new byte[Packet.PackHeadSizeLength];
    private readonly byte[] _sizeField = new byte[Packet.PacketSizeLength4];
    private int _packetSize;
    private ParserState _state;
    private bool _isOk;

    /// <summary>Whether a whole frame is ready for <see cref="Take"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are no frame; the stream cannot be trusted any further.</exception>
    public bool Parse()
    {
        // A frame not yet taken is announced again, not overwritten by its successor.
        if (_isOk)
            return true;

        if (_state == ParserState.PacketSize)
        {
            if (buffer.Length < packetSizeLength)
                return false;
            _packetSize = ReadSize();
            _state = ParserState.PacketBody;
        }

        // The size field is already consumed here; the state keeps a later call from reading body
        // bytes as another size.
        if (buffer.Length < _packetSize)
            return false;
        ReadFrame();
        _state = ParserState.PacketSize;
        return _isOk = true;
    }

    public (byte[] Head, MemoryStream Body) Take()
    {
        _isOk = false;
        return (_head, memoryStream);
    }

    private int ReadSize()
    {
        if (packetSizeLength == Packet.PacketSizeLength2)
            throw new NotImplementedException();
        if (packetSizeLength != Packet.PacketSizeLength4)
            throw new InvalidOperationException("packet size byte count must be 2 or 4!");

        buffer.ReadExactly(_sizeField, 0, _sizeField.Length);
        // The most significant byte comes first: 00 00 01 2C gives 300, which counts head and body
        // but not this field.
        uint size = BinaryPrimitives.ReadUInt32BigEndian(_sizeField);
        if (size is < Packet.MinPacketSize or > Packet.MaxPacketSize)
            throw new InvalidDataException($"recv packet size error, 可能是外网探测端口: {size}");
        return (int)size;
    }

    private void ReadFrame()
    {
        if (_packetSize < _head.Length)
            throw new InvalidDataException($"a frame of {_packetSize} bytes has no room for its head");

        buffer.ReadExactly(_head, 0, _head.Length);
        // Emptied first, so a shorter body keeps no tail of the previous one.
        memoryStream.SetLength(0);
        buffer.Read(memoryStream, _packetSize - _head.Length);
        memoryStream.Position = 0;
    }
}
