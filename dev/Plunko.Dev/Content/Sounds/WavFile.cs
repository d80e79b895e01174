/*
 * Converts signals to WAV bytes and back. Encode and Decode share Head, and Decode accepts a file
 * only if it starts with the very bytes that Head makes for its length, so another rate, channel
 * count or extra chunk gives null.
 */
using System.Buffers.Binary;

namespace Plunko.Dev.Content;

/// <summary>The one format that the game's sounds are stored in: 16-bit mono PCM at <see cref="Signal.Rate"/>.</summary>
public static class WavFile
{
    private const int HeadSize = 44;
    private const int SampleSize = sizeof(short);

    public static byte[] Encode(Signal signal)
    {
        byte[] bytes = [.. Head(signal.Samples.Length), .. new byte[signal.Samples.Length * SampleSize]];
        for (int i = 0; i < signal.Samples.Length; i++)
        {
            // Full scale, 1.0, becomes 32767. A sample that rounds beyond the range of a short
            // throws instead of wrapping round into a loud crack.
            short sample = checked((short)Math.Round(signal.Samples[i] * short.MaxValue));
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeadSize + i * SampleSize), sample);
        }

        return bytes;
    }

    /// <summary>Null when the file is empty, cut short or of another format.</summary>
    public static Signal? Decode(byte[] bytes)
    {
        // The length alone gives the count: 48 bytes make 2 samples, and a bare header of 44 makes
        // 0, which is refused.
        int count = (bytes.Length - HeadSize) / SampleSize;
        if (count <= 0 || !bytes.AsSpan().StartsWith(Head(count)))
            return null;

        double SampleAt(int i) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(HeadSize + i * SampleSize));
        return new Signal([.. Enumerable.Range(0, count).Select(i => SampleAt(i) / short.MaxValue)]);
    }

    private static byte[] Head(int samples)
    {
        const int FormatSize = 16;
        const short Pcm = 1, Channels = 1;

        using var head = new MemoryStream();
        using var writer = new BinaryWriter(head);
        writer.Write("RIFF"u8);
        // RIFF counts the bytes after this field, hence the 8 less: 40 for 2 samples.
        writer.Write(HeadSize - 8 + samples * SampleSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * SampleSize);
        writer.Write((short)SampleSize);
        writer.Write((short)(8 * SampleSize));
        writer.Write("data"u8);
        writer.Write(samples * SampleSize);
        return head.ToArray();
    }
}
