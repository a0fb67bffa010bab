using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class MessageParserTests
{
    private readonly CMessageParser parser = new();
    private readonly List<byte[]> frames = new();

    private bool Feed(byte[] bytes, int offset = 0, int? count = null)
        => parser.on_receive(bytes, offset, count ?? bytes.Length - offset, buffer => frames.Add(buffer));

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
        byte[] first = Frames.Make(101, 13, fill: 10);
        byte[] second = Frames.Make(102, 0);
        byte[] third = Frames.Make(103, 21, fill: 50);
        byte[] stream = Frames.Concat(first, second, third);
        var received = new byte[300];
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
            ArraySegment<byte> target = parser.receive_target();
            int count = Math.Min(Math.Min(chunk, target.Count), stream.Length - offset);
            stream.AsSpan(offset, count).CopyTo(target.AsSpan());
            offset += count;
            if (!parser.on_received(count, buffer => frames.Add(buffer)))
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
    public void ALargeFramesRestIsReceivedWhereItsFirstBytesLieAndTheFrameKeepsThatArea()
    {
        byte[] large = Frames.Make(4, 65536, fill: 7);
        ArraySegment<byte> first = parser.receive_target();
        large.AsSpan(0, 1000).CopyTo(first.AsSpan());
        Assert.True(parser.on_received(1000, buffer => frames.Add(buffer)));

        ArraySegment<byte> rest = parser.receive_target();
        Assert.Same(first.Array, rest.Array);
        Assert.Equal((1000, large.Length - 1000), (rest.Offset, rest.Count));
        large.AsSpan(1000).CopyTo(rest.AsSpan());
        Assert.True(parser.on_received(rest.Count, buffer => frames.Add(buffer)));

        Assert.Same(first.Array, Assert.Single(frames));
        Assert.Equal(large, Delivered(0, large.Length));
        ArraySegment<byte> next = parser.receive_target();
        Assert.NotSame(first.Array, next.Array);
        Assert.Equal((0, CNetworkService.PACKET_BUFFER_SIZE), (next.Offset, next.Count));
    }

    [Theory]
    [InlineData(4096, 0, false)]
    [InlineData(4097, 0, true)]
    [InlineData(4097, 4096, true)]
    [InlineData(4097, 4097, false)]
    public void ALargeFrameAtTheStartKeepsTheAreaOnlyWhenFewerBytesFollowIt(int frameLength, int following, bool keepsArea)
    {
        byte[] frame = Frames.Make(4, frameLength - 10, fill: 3);
        byte[] after = Frames.Make(5, following, fill: 4)[..following];
        ArraySegment<byte> area = parser.receive_target();
        Frames.Concat(frame, after).CopyTo(area.AsSpan());

        Assert.True(parser.on_received(frameLength + following, buffer => frames.Add(buffer)));

        Assert.Equal(keepsArea, ReferenceEquals(area.Array, frames[0]));
        Assert.Equal(frame, Delivered(0, frameLength));
        Assert.Equal(following, parser.pending_bytes);
        Assert.Equal(after, parser.receive_target().Array![..following]);
    }

    [Fact]
    public void ABadLengthFieldInAReceiveHandsOnTheFramesBeforeItAndBreaksTheStream()
    {
        byte[] good = Frames.Make(1, 5000, fill: 2);
        ArraySegment<byte> area = parser.receive_target();
        Frames.Concat(good, Frames.Make(2, 3), Frames.WithLength(99996, 8)).CopyTo(area.AsSpan());

        Assert.False(parser.on_received(good.Length + 13 + 8, buffer => frames.Add(buffer)));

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

        Assert.Equal(new[] { first, second, first }, frames.Select((f, i) => f[..(i == 1 ? second.Length : first.Length)]));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(99996)]
    public void ABadLengthFieldSplitAcrossReceivesBreaksTheStreamOnceItIsWhole(int total)
    {
        byte[] bytes = Frames.Concat(Frames.Make(1, 2), Frames.WithLength(total, 4));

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

        Assert.True(Feed(Frames.Concat(a, b, c[..7])));
        Assert.Equal(2, frames.Count);
        Assert.Equal(7, parser.pending_bytes);

        Assert.True(Feed(c[7..]));
        Assert.Equal(c, Delivered(2, c.Length));
    }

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

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void ASmallFrameCostsItsOwnSizeAndALargeOneAPooledBuffer(int firstReceive)
    {
        byte[] heartbeat = Frames.Make(-2, 0);
        byte[] stream = Frames.Concat(heartbeat, Frames.Make(7, 5000), heartbeat);

        Assert.True(Feed(stream, 0, firstReceive));
        Assert.True(Feed(stream, firstReceive));

        Assert.Equal([10, CNetworkService.PACKET_BUFFER_SIZE, 10], frames.Select(f => f.Length));
        Assert.Equal(stream, Frames.Concat(Delivered(0, 10), Delivered(1, 5010), Delivered(2, 10)));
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
        byte[] more = Frames.Concat(big[99000..], followers)[..(CMessageParser.BUFFER_SIZE - 99000 + over)];

        Assert.Equal(accepted, Feed(more));
        Assert.Equal(accepted ? 1 + 3125 : 0, frames.Count);
    }
}
