/*
 * Tests the byte queue and the two frame readers, the game's PacketParser and the server's
 * FrameCodec, against the same streams. A frame is a four-byte length, high byte first, followed
 * by a head and a body. GameFrames and ServerFrames feed a stream to their reader piece by piece
 * and give back head and body joined, so their results can be compared with each other and with
 * the input. Generated cases cover arbitrary cuts, and fixed ones pin the limits and chunk edges.
 */
using System.Buffers;
using CsCheck;
using Plunko.Game.Net;
using Plunko.Protocol;
using Plunko.Server;

namespace Plunko.Tests;

public class FramingTests
{
    /// <summary>
    /// Short pieces cut through the length and the head, while long ones can cross the queue's
    /// chunk edge at 8192 bytes.
    /// </summary>
    private static readonly Gen<int> PieceLength = Gen.OneOf(Gen.Int[1, 12], Gen.Int[1, 9000]);

    [Fact]
    public void TheByteQueueGivesBackWhatItWasGivenAcrossChunks() =>
        Gen.Select(Gen.Bool, Gen.OneOf(Gen.Int[0, 20000], Gen.Const(8192), Gen.Const(1))).Array[1, 30].Sample(steps =>
        {
            // A plain queue serves as the model. The fixed seed makes a failing list of steps
            // write the same bytes when it is run again.
            var (queue, model, random) = (new CircularBuffer(), new Queue<byte>(), new Random(1));
            foreach (var (isWrite, count) in steps)
            {
                var bytes = new byte[count];
                if (isWrite)
                {
                    random.NextBytes(bytes);
                    queue.Write(bytes, 0, count);
                    Array.ForEach(bytes, model.Enqueue);
                }
                else
                {
                    // Asking for more than is stored is allowed and yields what there is, down to
                    // zero bytes.
                    int read = queue.Read(bytes, 0, count);
                    Assert.Equal(Math.Min(count, model.Count), read);
                    Assert.True(bytes.Take(read).All(value => value == model.Dequeue()));
                }

                // Looking at the end chunks of a drained queue must not bring old bytes back.
                _ = (queue.First, queue.Last);
                Assert.Equal(model.Count, queue.Length);
            }
        }, threads: 1);

    // The socket writes and reads the end chunks in place, so where the indices stand matters as much as the bytes.
    [Theory]
    [InlineData(new[] { 8192 }, 0, 8192, 8192)]
    [InlineData(new[] { 8192, 1 }, 0, 1, 8193)]
    [InlineData(new[] { 8192, -8192 }, 0, 8192, 0)]
    [InlineData(new[] { 8192, -8192, 1 }, 0, 1, 1)]
    [InlineData(new[] { 20000 }, 0, 3616, 20000)]
    [InlineData(new[] { 20000, -20000 }, 3616, 3616, 0)]
    [InlineData(new[] { 100, -8000 }, 100, 100, 0)]
    public void TheByteQueueKeepsItsIndicesInItsChunks(int[] steps, int first, int last, int length)
    {
        var queue = new CircularBuffer();
        // A positive step writes that many bytes and a negative one reads them. Writing 20000
        // fills two chunks of 8192 and puts 3616 bytes in a third, which is where the last index
        // then stands.
        foreach (int step in steps)
        {
            if (step > 0)
                queue.Write(new byte[step], 0, step);
            else
                _ = queue.Read(new byte[-step], 0, -step);
        }

        Assert.Equal((first, last, (long)length), (queue.FirstIndex, queue.LastIndex, queue.Length));
    }

    [Fact]
    public void BothEndsFindTheSameFramesHoweverTheStreamIsCut() =>
        Gen.Select(Gen.Byte.Array[7, 4096].Array[1, 8], PieceLength.Array[1, 20]).Sample((frames, cuts) =>
        {
            byte[] stream = [.. frames.SelectMany(frame => Hex.Bytes($"{frame.Length:X8}").Concat(frame))];
            var pieces = new List<byte[]>();
            // The cut lengths are used in turn and start over when they run out; the final piece
            // is shortened to the end of the stream.
            for (int at = 0; at < stream.Length; at += pieces[^1].Length)
                pieces.Add(stream[at..Math.Min(at + cuts[pieces.Count % cuts.Length], stream.Length)]);

            Assert.Equal(frames, GameFrames(pieces));
            Assert.Equal(frames, ServerFrames(pieces));
        }, iter: 40, threads: 1);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(1_048_560, true)]
    [InlineData(1_048_561, false)]
    public void TheGameAcceptsSizesFromAnEmptyBodyToItsLimit(int size, bool isAccepted)
    {
        // Seven bytes are a head with an empty body, hence the smallest accepted size. The length
        // arrives as a piece of its own, so the parser has to keep it until the rest comes.
        byte[][] pieces = [Hex.Bytes($"{size:X8}"), new byte[size]];
        if (isAccepted)
            Assert.Equal(size, Assert.Single(GameFrames(pieces)).Length);
        else
            Assert.Contains($" {size}", Assert.Throws<InvalidDataException>(() => GameFrames(pieces)).Message);
    }

    /// <summary>
    /// Low values are made likely so that some lengths are small enough to pass as frames; evenly
    /// random bytes would nearly all be refused for their size.
    /// </summary>
    [Fact]
    public void RandomBytesAreFramesOrAPlainRefusal() =>
        Gen.OneOf(Gen.Const((byte)0), Gen.Byte[0, 12], Gen.Byte).Array[0, 200].Sample(bytes =>
        {
            Assert.True(Record.Exception(() => GameFrames([bytes])) is null or InvalidDataException);
            Assert.True(Record.Exception(() => ServerFrames([bytes])) is null or InvalidDataException);
        }, iter: 2000, threads: 1);

    private static List<byte[]> GameFrames(IEnumerable<byte[]> pieces)
    {
        var (frames, received) = (new List<byte[]>(), new CircularBuffer());
        var parser = new PacketParser(4, received, new MemoryStream());
        foreach (byte[] piece in pieces)
        {
            received.Write(piece, 0, piece.Length);
            // One piece may complete several frames or none, so parsing repeats until it reports
            // that bytes are missing. Take is reached only after Parse has succeeded.
            while (parser.Parse() && parser.Take() is var (head, body))
                frames.Add([.. head, .. body.ToArray()]);
        }

        return frames;
    }

    private static List<byte[]> ServerFrames(IEnumerable<byte[]> pieces)
    {
        var (frames, unread) = (new List<byte[]>(), ReadOnlySequence<byte>.Empty);
        foreach (byte[] piece in pieces)
        {
            // What the last round left unread goes in front of the new piece, and TryRead moves
            // the sequence past each frame it yields.
            unread = new ReadOnlySequence<byte>([.. unread.ToArray(), .. piece]);
            while (FrameCodec.TryRead(ref unread, out var head, out var body))
            {
                // Room for the head is made first and filled by the next line, which gives the
                // same layout as GameFrames.
                frames.Add([.. new byte[Packet.PackHeadSizeLength], .. body.ToArray()]);
                head.Write(frames[^1]);
            }
        }

        return frames;
    }
}
