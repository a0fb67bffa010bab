using System.Buffers.Binary;

namespace Quillon;

/// <summary>Receives one complete frame; the buffer comes from the pool and now belongs to the callee.</summary>
public delegate void CompletedMessageCallback(byte[] buffer);

/// <summary>
/// Cuts complete frames out of one connection's received byte stream; used by one receive at a time.
/// Each frame is copied straight from the received bytes into its buffer, sized by its length field
/// (<see cref="CPacketBufferManager.pop(int)"/>): a frame that a receive leaves unfinished is gathered in
/// its buffer until later receives complete it (its first bytes in a header-sized one until its length is known).
/// </summary>
public sealed class CMessageParser
{
    /// <summary>Most bytes that pending and newly received data may add up to.</summary>
    public static readonly int BUFFER_SIZE = 2 * CNetworkService.PACKET_BUFFER_SIZE;

    /// <summary>Frames of this length or longer are refused.</summary>
    private static readonly int FrameLimit = CNetworkService.PACKET_BUFFER_SIZE - Defines.HEADERSIZE;

    private byte[]? partial_frame;
    private int current_position;

    /// <summary>Bytes of an unfinished frame held for the next receive.</summary>
    public int pending_bytes => current_position;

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
        int start = offset;
        int end = offset + transferred;

        if (partial_frame is not null)
        {
            int consumed = complete_partial(buffer, start, end, out byte[]? completed, out bool valid);
            if (!valid)
            {
                return false;
            }
            start += consumed;
            if (completed is null)
            {
                return true;
            }
            callback(completed);
        }

        while (end - start >= Defines.HEADERSIZE)
        {
            int total = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(start));
            if (!is_valid_length(total))
            {
                return false;
            }
            if (total > end - start)
            {
                break;
            }
            byte[] complete = CPacketBufferManager.pop(total);
            Buffer.BlockCopy(buffer, start, complete, 0, total);
            start += total;
            callback(complete);
        }

        int remaining = end - start;
        if (remaining > 0)
        {
            // the loop stopped either before a whole length field or before a frame whose length is valid
            partial_frame = remaining >= Defines.HEADERSIZE
                ? CPacketBufferManager.pop(BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(start)))
                : new byte[Defines.HEADERSIZE];
            Buffer.BlockCopy(buffer, start, partial_frame, 0, remaining);
            current_position = remaining;
        }
        return true;
    }

    /// <summary>Adds received bytes to the unfinished frame; <paramref name="completed"/> is the frame once it is whole.</summary>
    private int complete_partial(byte[] buffer, int start, int end, out byte[]? completed, out bool valid)
    {
        byte[] frame = partial_frame!;
        completed = null;
        int consumed = 0;
        if (current_position < Defines.HEADERSIZE)
        {
            consumed = Math.Min(Defines.HEADERSIZE - current_position, end - start);
            Buffer.BlockCopy(buffer, start, frame, current_position, consumed);
            current_position += consumed;
            if (current_position < Defines.HEADERSIZE)
            {
                valid = true;
                return consumed;
            }
        }

        int total = BinaryPrimitives.ReadInt32LittleEndian(frame);
        valid = is_valid_length(total);
        if (!valid)
        {
            return consumed;
        }
        if (frame.Length < total)
        {
            // only the length field had arrived: the frame moves to a buffer of its size
            byte[] sized = CPacketBufferManager.pop(total);
            Buffer.BlockCopy(frame, 0, sized, 0, current_position);
            partial_frame = frame = sized;
        }
        int needed = Math.Min(total - current_position, end - start - consumed);
        Buffer.BlockCopy(buffer, start + consumed, frame, current_position, needed);
        current_position += needed;
        consumed += needed;
        if (current_position == total)
        {
            completed = frame;
            partial_frame = null;
            current_position = 0;
        }
        return consumed;
    }

    private static bool is_valid_length(int total) => total >= Defines.FRAME_HEADER_SIZE && total < FrameLimit;
}
