/*
 * Checks the layout and cursor rules of CPacket, both when a message is written and when a
 * received frame is read back. The header is 10 bytes: total length, sequence number and protocol
 * id. Writing moves position forward, and record_size later stores the length. Reading is bounded
 * by that stored length and not by the size of the buffer.
 */
using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class PacketTests
{
    [Fact]
    public void HeartbeatIsTheTenByteFrameWithIdMinusTwo()
    {
        CPacket heartbeat = CPacket.create(CUserToken.SYS_UPDATE_HEARTBEAT, 0);
        // Stores the cursor position as the frame length, here 10. Until then the size field is 0.
        heartbeat.record_size();

        Assert.Equal(new byte[] { 0x0A, 0, 0, 0, 0, 0, 0, 0, 0xFE, 0xFF }, heartbeat.buffer![..heartbeat.position]);
    }

    [Fact]
    public void SetProtocolRewritesTheHeaderAndRestartsTheCursorAfterIt()
    {
        CPacket msg = CPacket.create(5, 0);
        msg.push(123456);
        msg.push((short)-7);

        msg.set_protocol(9, 42);

        Assert.Equal(10, msg.position);
        // The cursor is back at 10 and no longer marks the end of the body, so the length of 16
        // (10 + 4 + 2) is supplied by hand.
        var read = new CPacket(Frames.Concat(BitConverter.GetBytes(16), msg.buffer![4..16]), owner: null!);
        Assert.Equal((9, (short)42), (read.seq_no, read.protocol_id));
        Assert.Equal(123456, read.pop_int32());
        Assert.Equal(-7, read.pop_int16());
    }

    [Fact]
    public void AWritePastTheBufferFailsAndWritesNothing()
    {
        CPacket msg = CPacket.create(1, 0);
        // Three bytes are left and both writes need four. The marker bytes show that no part of a
        // refused write gets through.
        msg.position = CNetworkService.PACKET_BUFFER_SIZE - 3;
        msg.buffer.AsSpan(msg.position).Fill(0xAA);

        Assert.Throws<InvalidOperationException>(() => msg.push(1));
        Assert.Throws<InvalidOperationException>(() => msg.push(new byte[4]));

        Assert.Equal(CNetworkService.PACKET_BUFFER_SIZE - 3, msg.position);
        Assert.All(msg.buffer![^3..], b => Assert.Equal(0xAA, b));
    }

    [Fact]
    public void ReadsOfAReceivedMessageStopAtItsFrameEvenWhenTheBufferHoldsOlderBytes()
    {
        byte[] pooled = new byte[CNetworkService.PACKET_BUFFER_SIZE];
        pooled.AsSpan().Fill(0x55); // leftovers of an earlier, longer message
        Frames.Make(7, 6, seqNo: 3).CopyTo(pooled, 0);

        var msg = new CPacket(pooled, owner: null!);

        Assert.Equal((16, 3, (short)7), (msg.size, msg.seq_no, msg.protocol_id));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6 }, msg.pop_bytes(6).ToArray());
        // The six body bytes are used up. Without the frame limit this would return the 0x55
        // leftovers.
        Assert.Throws<InvalidOperationException>(() => msg.pop_int16());
    }

    [Fact]
    public void RawBodyBytesAndPrimitivesRoundTripThroughAFrame()
    {
        CPacket msg = CPacket.create(3, 0);
        msg.push(-2);
        msg.push(new byte[] { 9, 8, 7 });
        msg.push((short)300);
        msg.record_size();

        var read = new CPacket(msg.buffer!, owner: null!);

        // 10 + 4 + 3 + 2 = 19: a pushed byte array carries no length of its own, so the reader has
        // to know to ask for three bytes.
        Assert.Equal(19, read.size);
        Assert.Equal(-2, read.pop_int32());
        Assert.Equal(new byte[] { 9, 8, 7 }, read.pop_bytes(3).ToArray());
        Assert.Equal(300, read.pop_int16());
        Assert.Equal(0, read.readable_bytes);
    }

    [Fact]
    public void ToStringListsTheFieldsWithSeqNoAndProtocolIdOnOneLine()
    {
        CPacket msg = CPacket.create(12, 0);

        Assert.Equal("owner : \nbuffer : System.Byte[]\nposition : 10\nsize : 0\nseq_no : 0protocol_id : 12", msg.ToString());
    }
}
