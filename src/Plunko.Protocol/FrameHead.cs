using System.Buffers.Binary;

namespace Plunko.Protocol;

/// <summary>The seven bytes before a frame's body. An answer repeats its request's sequence id; a push carries 0.</summary>
public readonly record struct FrameHead(byte Module, byte Cmd, byte State, int SeqId)
{
    public const byte LoginModule = 11;
    public const byte GameModule = 12;
    public const byte LoginCmd = 1;

    private const byte NormalState = 1;
    private const byte ErrorBit = 0x10;
    private const int SeqIdOffset = 3;

    public FrameHead(byte module, byte cmd, int seqId) : this(module, cmd, NormalState, seqId)
    {
    }

    /// <summary>The body of an error frame is a <see cref="ResultResp"/>, whatever its address.</summary>
    public bool IsError => (State & ErrorBit) != 0;

    public bool IsLogin => Module == LoginModule && Cmd == LoginCmd;

    public static FrameHead Of(Push push) => new(GameModule, (byte)push, seqId: 0);

    public static FrameHead Read(ReadOnlySpan<byte> bytes) =>
        new(bytes[0], bytes[1], bytes[2], BinaryPrimitives.ReadInt32BigEndian(bytes[SeqIdOffset..]));

    public bool Is(Command command) => Module == GameModule && Cmd == (byte)command;

    public FrameHead Answer(bool isError) => this with { State = (byte)(isError ? NormalState | ErrorBit : NormalState) };

    public void Write(Span<byte> bytes)
    {
        bytes[0] = Module;
        bytes[1] = Cmd;
        bytes[2] = State;
        ByteHelper.WriteToNet(bytes, SeqIdOffset, SeqId);
    }
}
