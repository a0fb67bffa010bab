using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Quillon;

/// <summary>
/// One framed message, outgoing or received: a buffer holding the frame from <see cref="offset"/>, a cursor, and
/// the header fields. A message built for sending has a pooled buffer of its own (offset 0); a received frame is
/// read where it arrived, in a receive area that its connection receives into again once its frames are handled,
/// so what a handler keeps beyond the message it copies. Body encodings are added on top of the raw writes and reads.
/// </summary>
public partial class CPacket
{
    /// <summary>The connection a received message came from; null for a message built for sending.</summary>
    public CUserToken? owner { get; set; }

    private byte[]? bytes;

    /// <summary>The bytes holding the frame, from <see cref="offset"/>; null once <see cref="Clear"/> ran. Setting it makes the frame start at 0.</summary>
    public byte[]? buffer
    {
        get => bytes;
        set
        {
            bytes = value;
            offset = 0;
        }
    }

    /// <summary>Where the frame starts in <see cref="buffer"/>.</summary>
    public int offset { get; private set; }

    /// <summary>Read and write cursor, from the frame's start.</summary>
    public int position { get; set; }

    /// <summary>Total length of a received frame (0 for a message built for sending); reads stop there.</summary>
    public int size { get; private set; }

    public short protocol_id { get; set; }

    public int seq_no { get; set; }

    private CPacket(byte[] buffer)
    {
        this.buffer = buffer;
    }

    /// <summary>Wraps a complete received frame; the cursor ends at the start of the body.</summary>
    public CPacket(byte[] buffer, CUserToken owner)
    {
        bytes = buffer;
        this.owner = owner;
        size = BinaryPrimitives.ReadInt32LittleEndian(buffer);
        position = Defines.HEADERSIZE;
        seq_no = pop_int32();
        protocol_id = pop_int16();
    }

    /// <summary>A message with no frame yet, for <see cref="take_received"/>.</summary>
    internal CPacket()
    {
    }

    /// <summary>
    /// Makes this the message of the frame at <paramref name="start"/>, as the receiving constructor does, for a frame
    /// the parser found complete (its length field at least the header's size).
    /// </summary>
    internal void take_received(byte[] buffer, int start, CUserToken owner)
    {
        ReadOnlySpan<byte> header = buffer.AsSpan(start, Defines.FRAME_HEADER_SIZE);
        bytes = buffer;
        offset = start;
        this.owner = owner;
        size = BinaryPrimitives.ReadInt32LittleEndian(header);
        seq_no = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        protocol_id = BinaryPrimitives.ReadInt16LittleEndian(header[8..]);
        position = Defines.FRAME_HEADER_SIZE;
    }

    /// <summary>A new outgoing message on a pooled buffer, cursor after the header.</summary>
    public static CPacket create(short protocol_id, int seq_no)
    {
        var packet = new CPacket(CPacketBufferManager.pop());
        packet.set_protocol(seq_no, protocol_id);
        return packet;
    }

    /// <summary>Writes the header fields after the length field; the cursor is then 10.</summary>
    public void set_protocol(int seq_no, short protocol_id)
    {
        this.seq_no = seq_no;
        this.protocol_id = protocol_id;
        position = Defines.HEADERSIZE;
        push(seq_no);
        push(protocol_id);
    }

    public void setBuffer(byte[] buffer) => this.buffer = buffer;

    /// <summary>Moves the frame into a buffer of its own, for a message kept after its receive area is used again.</summary>
    internal void keep_own_frame() => buffer = Buffer().AsSpan(offset, size).ToArray();

    public void Clear()
    {
        owner = null;
        buffer = null;
    }

    /// <summary>Stores the cursor in the length field: the frame is the bytes written so far.</summary>
    public void record_size() => BinaryPrimitives.WriteInt32LittleEndian(Writable(0, 4), position);

    public void push(int data)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Writable(position, 4), data);
        position += 4;
    }

    public void push(short data)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Writable(position, 2), data);
        position += 2;
    }

    /// <summary>Appends raw bytes at the cursor.</summary>
    public void push(ReadOnlySpan<byte> data)
    {
        data.CopyTo(Writable(position, data.Length));
        position += data.Length;
    }

    public int pop_int32()
    {
        int value = BinaryPrimitives.ReadInt32LittleEndian(Readable(4));
        position += 4;
        return value;
    }

    public short pop_int16()
    {
        short value = BinaryPrimitives.ReadInt16LittleEndian(Readable(2));
        position += 2;
        return value;
    }

    public int pop_seq_no() => pop_int32();

    public short pop_protocol_id() => pop_int16();

    /// <summary>Reads <paramref name="count"/> raw bytes at the cursor without copying them.</summary>
    public ReadOnlySpan<byte> pop_bytes(int count)
    {
        ReadOnlySpan<byte> bytes = Readable(count);
        position += count;
        return bytes;
    }

    /// <summary>Bytes that can still be read: up to the frame's end for a received message, the buffer's end otherwise.</summary>
    public int readable_bytes => ReadLimit - position;

    private int ReadLimit => size > 0 ? size : Buffer().Length - offset;

    private byte[] Buffer() => bytes ?? throw NoBuffer();

    private Span<byte> Writable(int at, int count)
    {
        byte[] frame = Buffer();
        if (count < 0 || at < 0 || at > frame.Length - this.offset - count)
        {
            throw PastTheEnd("write", count, at, "message buffer");
        }
        return frame.AsSpan(this.offset + at, count);
    }

    private ReadOnlySpan<byte> Readable(int count)
    {
        byte[] frame = Buffer();
        if (count < 0 || position < 0 || position > ReadLimit - count)
        {
            throw PastTheEnd("read", count, position, "message");
        }
        return frame.AsSpan(offset + position, count);
    }

    // the messages are made apart from the reads and writes, which stay small enough to inline
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static InvalidOperationException NoBuffer() => new("the message has no buffer");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static InvalidOperationException PastTheEnd(string access, int count, int at, string what) =>
        new($"{access} of {count} bytes at {at} passes the end of the {what}");

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("owner : ").Append(owner?.socket).Append('\n');
        text.Append("buffer : ").Append(buffer).Append('\n');
        text.Append("position : ").Append(position).Append('\n');
        text.Append("size : ").Append(size).Append('\n');
        text.Append("seq_no : ").Append(seq_no).Append("protocol_id : ").Append(protocol_id);
        return text.ToString();
    }
}
