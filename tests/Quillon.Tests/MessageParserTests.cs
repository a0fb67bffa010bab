/*
 * Checks how CMessageParser cuts a byte stream into frames, whatever the receive boundaries. Bytes
 * enter by two routes: Feed hands over a caller's array through on_receive, while ReceiveInPlace
 * writes into the segment from receive_target and then reports the count through on_received. Both
 * report frames to Collect, which copies them at once and notes where they lay. A false return
 * means the stream is broken. Frames.Make takes a body length, and the frame is 10 header bytes
 * longer.
 */
using System.Buffers.Binary;
using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class MessageParserTests
{
    private readonly CMessageParser parser = new();
    private readonly List<byte[]> frames = new();
    // where each frame was reported: its area's bytes and its start there
    private readonly List<(byte[] Area, int Start)> places = new();

    /// <summary>
    /// Without a count, the rest of the array from the offset is fed.
    /// </summary>
    private bool Feed(byte[] bytes, int offset = 0, int? count = null)
        => parser.on_receive(bytes, offset, count ?? bytes.Length - offset, Collect);

    /// <summary>Copies each frame as it is reported: its area is received into again once nothing holds it.</summary>
    private void Collect(ReceiveArea area, int start)
    {
        // The frame's first four bytes hold its total length, header included, so the copy needs
        // no other size.
        int length = BinaryPrimitives.ReadInt32LittleEndian(area.bytes.AsSpan(start));
        frames.Add(area.bytes.AsSpan(start, length).ToArray());
        places.Add((area.bytes, start));
    }

    /// <summary>
    /// Slicing throws if the reported frame is shorter than the expected length.
    /// </summary>
    private byte[] Delivered(int index, int length) => frames[index][..length];

    public static TheoryData<int> SplitPoints()
    {
        var points = new TheoryData<int>();
        for (int split = 0; split <= 10 + 13 + 10 + 21; split++)
        {
            points.Add(split);
        }
        return points;
    }

    [Theory]
    [MemberData(nameof(SplitPoints))]
    public void FramesSplitAtAnyByteArriveWholeAndInOrder(int split)
    {
        // The frames take 23, 10 and 31 bytes. A split of 0 makes the first receive empty, 23
        // falls between two frames, and 25 cuts the second frame's length field in half.
        byte[] first = Frames.Make(101, 13, fill: 10);
        byte[] second = Frames.Make(102, 0);
        byte[] third = Frames.Make(103, 21, fill: 50);
        byte[] stream = Frames.Concat(first, second, third);
        var received = new byte[300];
        // Placed at offset 100 among zeros, so a parser that ignored the offset would read a
        // length of 0 and fail.
        stream.CopyTo(received, 100);

        Assert.True(Feed(received, 100, split));
        Assert.True(Feed(received, 100 + split, stream.Length - split));

        Assert.Equal(3, frames.Count);
        Assert.Equal(first, Delivered(0, first.Length));
        Assert.Equal(second, Delivered(1, second.Length));
        Assert.Equal(third, Delivered(2, third.Length));
        Assert.Equal(0, parser.pending_bytes);
    }

    /// <summary>Receives as the socket service makes them: each into the parser's target, at most <paramref name="chunk"/> bytes.</summary>
    private bool ReceiveInPlace(byte[] stream, int chunk)
    {
        for (int offset = 0; offset < stream.Length;)
        {
            // Asked for again on every pass, since handling the last bytes may have moved the
            // target or changed its size. The target can be smaller than the chunk, so the count
            // is bounded by both and by what is left of the stream.
            ArraySegment<byte> target = parser.receive_target();
            int count = Math.Min(Math.Min(chunk, target.Count), stream.Length - offset);
            stream.AsSpan(offset, count).CopyTo(target.AsSpan());
            offset += count;
            if (!parser.on_received(count, Collect))
            {
                return false;
            }
        }
        return true;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4095)]
    [InlineData(4097)]
    [InlineData(65536)]
    [InlineData(100000)]
    public void ReceivesIntoTheParsersOwnAreaGiveTheSameFramesWhateverTheirSize(int chunk)
    {
        // The frames are 10, 4096, 4097, 65546, 32, 99995, 65546 and 10 bytes long. Together they
        // exceed one area, so frames also have to survive the change to another.
        byte[][] sent =
        [
            Frames.Make(1, 0), Frames.Make(2, 4086, fill: 5), Frames.Make(3, 4087, fill: 6), Frames.Make(4, 65536, fill: 7),
            Frames.Make(5, 22), Frames.Make(6, 99985, fill: 8), Frames.Make(7, 65536, fill: 9), Frames.Make(8, 0),
        ];

        Assert.True(ReceiveInPlace(Frames.Concat(sent), chunk));

        Assert.Equal(sent.Length, frames.Count);
        for (int i = 0; i < sent.Length; i++)
        {
            Assert.Equal(sent[i], Delivered(i, sent[i].Length));
        }
        Assert.Equal(0, parser.pending_bytes);
    }

    [Fact]
    public void ALargeFramesRestIsReceivedWhereItsFirstBytesLieAndTheFrameIsReportedThere()
    {
        byte[] large = Frames.Make(4, 65536, fill: 7);
        ArraySegment<byte> first = parser.receive_target();
        large.AsSpan(0, 1000).CopyTo(first.AsSpan());
        Assert.True(parser.on_received(1000, Collect));

        ArraySegment<byte> rest = parser.receive_target();
        Assert.Same(first.Array, rest.Array);
        // Once the length is known, the target is exactly what the frame still lacks: 65546 - 1000
        // = 64546 bytes, directly after those already there. The finished frame then lies in one
        // piece and needs no copy.
        Assert.Equal((1000, large.Length - 1000), (rest.Offset, rest.Count));
        large.AsSpan(1000).CopyTo(rest.AsSpan());
        Assert.True(parser.on_received(rest.Count, Collect));

        Assert.Equal((first.Array!, 0), Assert.Single(places));
        Assert.Equal(large, Delivered(0, large.Length));
        // the rest of the area could not hold the largest frame: the next receive goes to a fresh one
        ArraySegment<byte> next = parser.receive_target();
        Assert.NotSame(first.Array, next.Array);
        Assert.Equal((0, ReceiveArea.SIZE), (next.Offset, next.Count));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AFrameThatWouldPassTheAreasEndMovesWithItsBytesSoFarToAFreshArea(int beyondTheEnd, bool moves)
    {
        byte[] before = Frames.Make(1, 60000 - 10, fill: 2);
        // The first frame takes 60000 bytes, and this one is sized to end beyondTheEnd bytes past
        // the area. At 0 it ends on the last byte and stays; at 1 it has to move.
        byte[] next = Frames.Make(2, ReceiveArea.SIZE - before.Length + beyondTheEnd - 10, fill: 3);
        ArraySegment<byte> area = parser.receive_target();
        Frames.Concat(before, next[..20]).CopyTo(area.AsSpan());

        Assert.True(parser.on_received(before.Length + 20, Collect));

        ArraySegment<byte> target = parser.receive_target();
        Assert.Equal(moves, !ReferenceEquals(area.Array, target.Array));
        // After a move the 20 bytes already received sit at the start of the fresh area, so
        // receiving goes on at 20. Without a move it goes on at 60020.
        Assert.Equal(moves ? 20 : before.Length + 20, target.Offset);
        Assert.Equal(next[..20], target.Array![(target.Offset - 20)..target.Offset]);
        Assert.True(ReceiveInPlace(next[20..], 65536));
        Assert.Equal([before, next], frames);
    }

    [Fact]
    public void ABadLengthFieldInAReceiveHandsOnTheFramesBeforeItAndBreaksTheStream()
    {
        byte[] good = Frames.Make(1, 5000, fill: 2);
        ArraySegment<byte> area = parser.receive_target();
        // Two good frames of 5010 and 13 bytes precede a length one above the maximum. Both must
        // be reported although the call returns false.
        Frames.Concat(good, Frames.Make(2, 3), Frames.WithLength(99996, 8)).CopyTo(area.AsSpan());

        Assert.False(parser.on_received(good.Length + 13 + 8, Collect));

        Assert.Equal(2, frames.Count);
        Assert.Equal(good, Delivered(0, good.Length));
    }

    [Fact]
    public void AStreamFedOneByteAtATimeGivesTheSameFrames()
    {
        byte[] first = Frames.Make(1, 0);
        byte[] second = Frames.Make(2, 17, fill: 40);
        byte[] stream = Frames.Concat(first, second, first);

        for (int i = 0; i < stream.Length; i++)
        {
            Assert.True(Feed(stream, i, 1));
        }

        // Each copy is cut to its expected length, 27 bytes for the middle frame and 10 for the
        // others.
        Assert.Equal(new[] { first, second, first }, frames.Select((f, i) => f[..(i == 1 ? second.Length : first.Length)]));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(99996)]
    public void ABadLengthFieldSplitAcrossReceivesBreaksTheStreamOnceItIsWhole(int total)
    {
        byte[] bytes = Frames.Concat(Frames.Make(1, 2), Frames.WithLength(total, 4));

        // 14 bytes are the whole 12-byte frame and half of the next length field. Two bytes of a
        // length cannot be judged yet, so this succeeds and the failure comes with the other half.
        Assert.True(Feed(bytes, 0, 14));

        Assert.False(Feed(bytes, 14, 2));
        Assert.Empty(frames.Skip(1));
    }

    [Fact]
    public void APartialFrameAfterCompleteOnesWaitsForTheNextReceive()
    {
        byte[] a = Frames.Make(1, 3);
        byte[] b = Frames.Make(2, 4);
        byte[] c = Frames.Make(3, 30);

        // Seven bytes of the third frame include its length but not its whole header. They count
        // as pending until the other 33 arrive.
        Assert.True(Feed(Frames.Concat(a, b, c[..7])));
        Assert.Equal(2, frames.Count);
        Assert.Equal(7, parser.pending_bytes);

        Assert.True(Feed(c[7..]));
        Assert.Equal(c, Delivered(2, c.Length));
    }

    /// <summary>
    /// 10 is a bare header and 99995 the largest frame, so 9 and 99996 lie just outside. The field
    /// is signed, which makes -1 a possible value.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(99996)]
    [InlineData(-1)]
    public void ALengthFieldOutside10To99995BreaksTheStream(int total)
    {
        Assert.False(Feed(Frames.WithLength(total, 12)));
        Assert.Empty(frames);
    }

    [Fact]
    public void SmallFramesAreReportedWhereTheyLieWithNoAllocation()
    {
        const int count = 500;
        byte[] stream = Frames.Concat([.. Enumerable.Repeat(Frames.Make(7, 32), count)]);
        int[] starts = new int[count];
        int reported = 0;
        CompletedFrameCallback note = (_, start) => starts[reported++] = start;
        // Runs the parser once before measuring, so its first-use allocations are not counted.
        Assert.True(ReceiveInPlace(Frames.Make(1, 0), 10));
        reported = 0;

        ArraySegment<byte> target = parser.receive_target();
        stream.CopyTo(target.AsSpan());
        // The array and the delegate exist by now, and the callback just stores an int, so any
        // allocation counted from here comes from parsing.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(parser.on_received(stream.Length, note));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        // Each frame is 32 + 10 = 42 bytes, so the starts lie 42 apart from where the receive
        // began.
        Assert.Equal(Enumerable.Range(0, count).Select(i => target.Offset + i * 42), starts);
    }

    [Fact]
    public void TheLargestFrameIsAcceptedWithNothingPending()
    {
        byte[] largest = Frames.Make(7, 99995 - 10);

        Assert.True(Feed(largest));

        Assert.Equal(largest, Delivered(0, 99995));
    }

    [Fact]
    public void ABurstLargerThanOneMessageBufferIsTakenWhileAPartialFrameIsPending()
    {
        byte[] big = Frames.Make(9, 90000);
        byte[] small = Frames.Make(10, 22);
        Assert.True(Feed(big[..60000]));

        // The 30010 missing bytes of the large frame and 3000 frames of 32 bytes make 126010 bytes
        // in one call.
        byte[] burst = Frames.Concat(big[60000..], Enumerable.Repeat(small, 3000).SelectMany(f => f).ToArray());
        Assert.True(burst.Length > CNetworkService.PACKET_BUFFER_SIZE);
        Assert.True(Feed(burst));

        Assert.Equal(3001, frames.Count);
        Assert.Equal(big, Delivered(0, big.Length));
        Assert.Equal(small, Delivered(3000, small.Length));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void PendingAndReceivedBytesMayFillTheAccumulatorButNotOverflowIt(int over, bool accepted)
    {
        byte[] big = Frames.Make(8, 99995 - 10);
        Assert.True(Feed(big[..99000]));
        byte[] followers = Enumerable.Repeat(Frames.Make(11, 22), 3200).SelectMany(f => f).ToArray();
        // With the 99000 pending bytes this reaches BUFFER_SIZE exactly, or passes it by one.
        byte[] more = Frames.Concat(big[99000..], followers)[..(CMessageParser.BUFFER_SIZE - 99000 + over)];

        Assert.Equal(accepted, Feed(more));
        // The accepted bytes complete the large frame and 3125 whole followers of 32 bytes. In the
        // refused case not even the large frame is reported, although its missing 995 bytes were
        // there, so the size is checked before parsing.
        Assert.Equal(accepted ? 1 + 3125 : 0, frames.Count);
    }
}
