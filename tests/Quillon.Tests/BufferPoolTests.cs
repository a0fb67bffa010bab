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
    public void APoolWithoutCapacityIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => CPacketBufferManager.Init(0));
    }
}
