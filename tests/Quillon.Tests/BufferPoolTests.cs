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
        using var log = new LogCapture();

        byte[] grown = CPacketBufferManager.pop();

        Assert.Equal(CNetworkService.PACKET_BUFFER_SIZE, grown.Length);
        Assert.Equal(new[] { "reallocate." }, log.Lines);
        Assert.Equal(2, CPacketBufferManager.count);
    }

    [Fact]
    public void AReturnedBufferKeepsItsBytes()
    {
        CPacketBufferManager.Init(1);
        byte[] buffer = CPacketBufferManager.pop();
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

        Assert.Equal(2, CPacketBufferManager.count);
    }

    [Fact]
    public void ATrimmedPoolLetsItsBuffersGoAndGrowsAfreshWithCleanOnes()
    {
        CPacketBufferManager.Init(2);
        byte[] used = CPacketBufferManager.pop();
        used[0] = 9;
        CPacketBufferManager.push(used);

        CPacketBufferManager.trim();

        Assert.Equal(0, CPacketBufferManager.count);
        byte[] next = CPacketBufferManager.pop();
        Assert.NotSame(used, next);
        Assert.Equal(0, next[0]);
        Assert.Equal(1, CPacketBufferManager.count);
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(CPacketBufferManager.SMALL_FRAME_SIZE, CPacketBufferManager.SMALL_FRAME_SIZE)]
    [InlineData(CPacketBufferManager.SMALL_FRAME_SIZE + 1, 100000)]
    public void ASmallFrameTakesABufferOfItsOwnSizeThatThePoolDoesNotKeep(int frameLength, int bufferLength)
    {
        CPacketBufferManager.Init(1);
        CPacketBufferManager.pop();

        byte[] buffer = CPacketBufferManager.pop(frameLength);
        Assert.Equal(bufferLength, buffer.Length);
        CPacketBufferManager.push(buffer);

        Assert.Equal(bufferLength == CNetworkService.PACKET_BUFFER_SIZE ? 1 : 0, CPacketBufferManager.count);
    }

    [Fact]
    public void APoolWithoutCapacityIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CPacketBufferManager.Init(0));
    }
}
