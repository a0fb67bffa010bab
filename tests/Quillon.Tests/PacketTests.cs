using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class PacketTests
{
    [Fact]
    public void Heartbeat_is_the_ten_byte_frame_with_id_minus_two()
    {
        CPacket heartbeat = CPacket.create(CUserToken.SYS_UPDATE_HEARTBEAT, 0);
        heartbeat.record_size();

        Assert.Equal(new byte[] { 0x0A, 0, 0, 0, 0, 0, 0, 0, 0xFE, 0xFF }, heartbeat.buffer![..heartbeat.position]);
    }

    [Fact]
    public void Set_protocol_rewrites_the_header_and_restarts_the_cursor_after_it()
    {
        CPacket msg = CPacket.create(5, 0);
        msg.push(123456);
        msg.push((short)-7);

        msg.set_protocol(9, 42);

        Assert.Equal(10, msg.position);
        var read = new CPacket(Frames.Concat(BitConverter.GetBytes(16), msg.buffer![4..16]), owner: null!);
        Assert.Equal((9, (short)42), (read.seq_no, read.protocol_id));
        Assert.Equal(123456, read.pop_int32());
        Assert.Equal(-7, read.pop_int16());
    }

    [Fact]
    public void A_write_past_the_buffer_fails_and_writes_nothing()
    {
        CPacket msg = CPacket.create(1, 0);
        msg.position = CNetworkService.PACKET_BUFFER_SIZE - 3;
        msg.buffer.AsSpan(msg.position).Fill(0xAA);

        Assert.Throws<InvalidOperationException>(() => msg.push(1));
        Assert.Throws<InvalidOperationException>(() => msg.push(new byte[4]));

        Assert.Equal(CNetworkService.PACKET_BUFFER_SIZE - 3, msg.position);
        Assert.All(msg.buffer![^3..], b => Assert.Equal(0xAA, b));
    }

    [Fact]
    public void Reads_of_a_received_message_stop_at_its_frame_even_when_the_buffer_holds_older_bytes()
    {
        byte[] pooled = new byte[CNetworkService.PACKET_BUFFER_SIZE];
        pooled.AsSpan().Fill(0x55); // leftovers of an earlier, longer message
        Frames.Make(7, 6, seqNo: 3).CopyTo(pooled, 0);

        var msg = new CPacket(pooled, owner: null!);

        Assert.Equal((16, 3, (short)7), (msg.size, msg.seq_no, msg.protocol_id));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6 }, msg.pop_bytes(6).ToArray());
        Assert.Throws<InvalidOperationException>(() => msg.pop_int16());
    }

    [Fact]
    public void Raw_body_bytes_and_primitives_round_trip_through_a_frame()
    {
        CPacket msg = CPacket.create(3, 0);
        msg.push(-2);
        msg.push(new byte[] { 9, 8, 7 });
        msg.push((short)300);
        msg.record_size();

        var read = new CPacket(msg.buffer!, owner: null!);

        Assert.Equal(19, read.size);
        Assert.Equal(-2, read.pop_int32());
        Assert.Equal(new byte[] { 9, 8, 7 }, read.pop_bytes(3).ToArray());
        Assert.Equal(300, read.pop_int16());
        Assert.Equal(0, read.readable_bytes);
    }

    [Fact]
    public void ToString_lists_the_fields_with_seq_no_and_protocol_id_on_one_line()
    {
        CPacket msg = CPacket.create(12, 0);

        Assert.Equal("owner : \nbuffer : System.Byte[]\nposition : 10\nsize : 0\nseq_no : 0protocol_id : 12", msg.ToString());
    }
}
