using System.Buffers.Binary;

namespace Quillon;

/// <summary>Receives one complete frame; the buffer comes from the pool and now belongs to the callee.</summary>
public delegate void CompletedMessageCallback(byte[] buffer);

/// <summary>
/// Cuts complete frames out of one connection's received byte stream; used by one receive at a time.
/// Received bytes gather in an area of a message buffer's size that always starts at a frame boundary, and
/// each receive's complete frames are cut from it in one pass, a small one into a buffer of its own size
/// (<see cref="CPacketBufferManager.pop(int)"/>). A large frame is read where it lies: the socket is asked for
/// no more than its rest (<see cref="receive_target"/>), and a large frame at the start of the area that is
/// most of what it holds keeps the area as its buffer, a pooled area taking the bytes after it.
/// </summary>
public sealed class CMessageParser
{
    /// <summary>Most bytes that pending and newly received data may add up to.</summary>
    public static readonly int BUFFER_SIZE = 2 * CNetworkService.PACKET_BUFFER_SIZE;

    /// <summary>Frames of this length or longer are refused.</summary>
    private static readonly int FrameLimit = CNetworkService.PACKET_BUFFER_SIZE - Defines.HEADERSIZE;

    // a frame is shorter than the area, so once its length field is in, the rest of the frame has room
    private byte[] area = new byte[CNetworkService.PACKET_BUFFER_SIZE];
    private int current_position;

    /// <summary>Bytes of an unfinished frame held for the next receive.</summary>
    public int pending_bytes => current_position;

    /// <summary>
    /// Where the next receive should put its bytes, to be reported by <see cref="on_received"/>: after the bytes
    /// held, and no more than the rest of a large frame whose length is known, so that it completes in place.
    /// </summary>
    internal ArraySegment<byte> receive_target()
    {
        int room = area.Length - current_position;
        if (current_position >= Defines.HEADERSIZE)
        {
            int total = BinaryPrimitives.ReadInt32LittleEndian(area);
            if (total > CPacketBufferManager.SMALL_FRAME_SIZE && total - current_position < room)
            {
                room = total - current_position;
            }
        }
        return new ArraySegment<byte>(area, current_position, room);
    }

    /// <summary>
    /// Takes received bytes and hands every frame they complete to <paramref name="callback"/>, in order.
    /// False means the stream is broken (a length field outside 10 to 99995, or more pending and
    /// received bytes than <see cref="BUFFER_SIZE"/>): the connection has to close.
    /// </summary>
    public bool on_receive(byte[] buffer, int offset, int transferred, CompletedMessageCallback callback)
    {
        if (transferred < 0 || current_position + transferred > BUFFER_SIZE)
        {
            return false;
        }
        while (transferred > 0)
        {
            ArraySegment<byte> target = receive_target();
            int taken = Math.Min(target.Count, transferred);
            Buffer.BlockCopy(buffer, offset, target.Array!, target.Offset, taken);
            offset += taken;
            transferred -= taken;
            if (!on_received(taken, callback))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes <paramref name="transferred"/> bytes that a receive put where <see cref="receive_target"/> said, and
    /// hands every frame they complete to <paramref name="callback"/>, in order. False: the stream is broken.
    /// </summary>
    internal bool on_received(int transferred, CompletedMessageCallback callback)
    {
        if (transferred < 0 || transferred > receive_target().Count)
        {
            return false;
        }
        byte[] bytes = area;
        int end = current_position + transferred;
        int start = 0;
        bool intact = true;
        while (end - start >= Defines.HEADERSIZE)
        {
            int total = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start));
            if (!is_valid_length(total))
            {
                intact = false;
                break;
            }
            if (total > end - start)
            {
                break;
            }
            if (start == 0 && total > CPacketBufferManager.SMALL_FRAME_SIZE && end - total < total)
            {
                // the frame keeps the area; the fewer bytes after it move to a new one before it is handed on
                area = CPacketBufferManager.pop();
                Buffer.BlockCopy(bytes, total, area, 0, end - total);
                callback(bytes);
                bytes = area;
                end -= total;
                continue;
            }
            byte[] complete = CPacketBufferManager.pop(total);
            Buffer.BlockCopy(bytes, start, complete, 0, total);
            start += total;
            callback(complete);
        }

        int remaining = intact ? end - start : 0;
        if (start > 0 && remaining > 0)
        {
            Buffer.BlockCopy(bytes, start, bytes, 0, remaining);
        }
        current_position = remaining;
        return intact;
    }

    private static bool is_valid_length(int total) => total >= Defines.FRAME_HEADER_SIZE && total < FrameLimit;
}
