using System.Buffers.Binary;

namespace Plunko.Engine;

/// <summary>A WAV file and its length in seconds.</summary>
public sealed record AudioClip(string Path, float Length)
{
    private const int FirstChunkAt = 12;
    private const int BytesPerSecondAt = 8;

    /// <summary>Reads only the file's head; null when it is not a WAV file.</summary>
    public static AudioClip? Open(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[8 + BytesPerSecondAt + 4];
        uint bytesPerSecond = 0;
        for (long at = FirstChunkAt; at + head.Length <= file.Length;)
        {
            file.Position = at;
            file.ReadExactly(head);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);
            if (head.StartsWith("fmt "u8))
                bytesPerSecond = BinaryPrimitives.ReadUInt32LittleEndian(head[(8 + BytesPerSecondAt)..]);
            else if (head.StartsWith("data"u8) && bytesPerSecond > 0)
                return new AudioClip(path, (float)size / bytesPerSecond);
            at += 8L + size + size % 2;
        }

        return null;
    }
}
