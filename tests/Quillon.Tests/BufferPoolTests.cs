/*
 * Checks how the packet buffer pool lends, takes back, grows and trims its buffers. The pool is
 * static, so each test that uses it starts with Init to set its own capacity and contents. The
 * shared collection keeps these tests from running in parallel with others in that collection.
 */
using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class BufferPoolTests
{
    [Fact]
    public void AnEmptyPoolGrowsOnceByItsCapacity()
    {
        CPacketBufferManager.Init(3);
        for (int i = 0; i < 3; i++)
        {
            CPacketBufferManager.pop();
        }
        // Opened after the pool is drained, so that it captures just the line logged by the next
        // pop.
        using var log = new LogCapture();

        byte[] grown = CPacketBufferManager.pop();

        Assert.Equal(CNetworkService.PACKET_BUFFER_SIZE, grown.Length);
        Assert.Equal(new[] { "reallocate." }, log.Lines);
        // Growth added three buffers and one was handed out.
        Assert.Equal(2, CPacketBufferManager.count);
    }

    [Fact]
    public void AReturnedBufferKeepsItsBytes()
    {
        CPacketBufferManager.Init(1);
        byte[] buffer = CPacketBufferManager.pop();
        // The byte survives the round trip, so whoever pops a buffer may find old content in it.
        buffer[500] = 77;

        CPacketBufferManager.push(buffer);

        Assert.Same(buffer, CPacketBufferManager.pop());
        Assert.Equal(77, buffer[500]);
    }

    [Fact]
    public void BuffersBeyondThePoolsSizeAreLetGoWhenTheyComeBack()
    {
        CPacketBufferManager.Init(2);
        byte[][] burst = [.. Enumerable.Range(0, 7).Select(_ => CPacketBufferManager.pop())];

        foreach (byte[] buffer in burst) CPacketBufferManager.push(buffer);

        // Growing by two at the third, fifth and seventh pop made eight buffers and left one
        // pooled, so one of the seven returned is kept.
        Assert.Equal(2, CPacketBufferManager.count);
    }

    [Fact]
    public void ATrimmedPoolLetsItsBuffersGoAndGrowsAfresh()
    {
        CPacketBufferManager.Init(2);
        byte[] used = CPacketBufferManager.pop();
        used[0] = 9;
        CPacketBufferManager.push(used);

        CPacketBufferManager.trim();

        Assert.Equal(0, CPacketBufferManager.count);
        byte[] next = CPacketBufferManager.pop();
        Assert.NotSame(used, next);
        // Trimming leaves the capacity at 2: the pop adds two buffers and hands one out.
        Assert.Equal(1, CPacketBufferManager.count);
    }

    [Theory]
    [InlineData(ReceiveArea.SIZE, false)]
    [InlineData(10, false)]
    [InlineData(100000, true)]
    public void OnlyMessageBuffersArePooledWhenAHandlerGivesAFramesBufferBack(int length, bool pooled)
    {
        CPacketBufferManager.Init(2);
        // Makes room for one buffer, so a refused push is due to its length and not to a full
        // pool.
        CPacketBufferManager.pop();

        CPacketBufferManager.push(new byte[length]);

        Assert.Equal(pooled ? 2 : 1, CPacketBufferManager.count);
    }

    [Fact]
    public void APoolWithoutCapacityIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CPacketBufferManager.Init(0));
    }
}
