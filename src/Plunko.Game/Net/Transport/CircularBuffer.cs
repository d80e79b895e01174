namespace Plunko.Game.Net;

/// <summary>A first-in-first-out byte queue of recycled chunks. A socket reads and writes its end chunks in place.</summary>
public sealed class CircularBuffer : Stream
{
    public const int ChunkSize = 8192;

    private readonly Queue<byte[]> bufferQueue = new();
    private readonly Queue<byte[]> bufferCache = new();
    private byte[] lastBuffer = [];

    public CircularBuffer() => AddLast();

    /// <summary>The first unread byte of <see cref="First"/>.</summary>
    public int FirstIndex { get; private set; }

    /// <summary>The first free byte of <see cref="Last"/>; it rests at <see cref="ChunkSize"/> until the next write.</summary>
    public int LastIndex { get; private set; }

    public byte[] First => bufferQueue.Count == 0 ? StartChunk() : bufferQueue.Peek();

    public byte[] Last => bufferQueue.Count == 0 ? StartChunk() : lastBuffer;

    public override long Length =>
        bufferQueue.Count == 0 ? 0 : LastIndex + (long)ChunkSize * (bufferQueue.Count - 1) - FirstIndex;

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The queued bytes of the head chunk. Call <see cref="Consume"/> with the number taken.</summary>
    public Memory<byte> Readable => First.AsMemory(FirstIndex, (int)Math.Min(ChunkSize - FirstIndex, Length));

    /// <summary>The free end of the tail chunk, never empty. Call <see cref="Commit"/> with the number of bytes filled.</summary>
    public Memory<byte> GetWritable() => LastIndex == ChunkSize ? StartChunk() : Last.AsMemory(LastIndex);

    public void Commit(int count) => LastIndex += count;

    public void Consume(int count)
    {
        FirstIndex += count;
        if (FirstIndex < ChunkSize)
            return;
        FirstIndex = 0;
        RemoveFirst();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        if (buffer.Length < offset + count)
            throw new ArgumentException($"bufferList length < coutn, buffer length: {buffer.Length} {offset} {count}");

        int total = (int)Math.Min(count, Length);
        for (var rest = buffer.AsSpan(offset, total); !rest.IsEmpty;)
        {
            var piece = Take(rest.Length);
            piece.CopyTo(rest);
            rest = rest[piece.Length..];
        }

        return total;
    }

    public void Read(Stream stream, int count)
    {
        if (count > Length)
            throw new ArgumentException($"bufferList length < count, {Length} {count}");

        while (count > 0)
        {
            var piece = Take(count);
            stream.Write(piece);
            count -= piece.Length;
        }
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        while (count > 0)
        {
            var piece = Reserve(count);
            buffer.AsSpan(offset, piece.Length).CopyTo(piece);
            offset += piece.Length;
            count -= piece.Length;
        }
    }

    /// <summary>Appends the rest of the stream.</summary>
    public void Write(Stream stream)
    {
        while (stream.Position < stream.Length)
            stream.ReadExactly(Reserve(stream.Length - stream.Position));
    }

    /// <summary>Moves at most one chunk's worth out to the stream.</summary>
    public async Task ReadAsync(Stream stream)
    {
        var piece = Readable;
        await stream.WriteAsync(piece);
        Consume(piece.Length);
    }

    /// <summary>Moves at most one chunk's worth in from the stream.</summary>
    public async Task<int> WriteAsync(Stream stream)
    {
        int count = await stream.ReadAsync(GetWritable());
        Commit(count);
        return count;
    }

    public override void Flush() => throw new NotImplementedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotImplementedException();

    public override void SetLength(long value) => throw new NotImplementedException();

    private void AddLast()
    {
        lastBuffer = bufferCache.TryDequeue(out var spare) ? spare : new byte[ChunkSize];
        bufferQueue.Enqueue(lastBuffer);
    }

    private void RemoveFirst() => bufferCache.Enqueue(bufferQueue.Dequeue());

    private byte[] StartChunk()
    {
        AddLast();
        LastIndex = 0;
        return lastBuffer;
    }

    // The bytes stay good until the next write, even when their chunk has just gone to the cache.
    private ReadOnlySpan<byte> Take(int most)
    {
        var piece = Readable.Span;
        int count = Math.Min(most, piece.Length);
        Consume(count);
        return piece[..count];
    }

    private Span<byte> Reserve(long most)
    {
        var piece = GetWritable().Span;
        int count = (int)Math.Min(most, piece.Length);
        Commit(count);
        return piece[..count];
    }
}
