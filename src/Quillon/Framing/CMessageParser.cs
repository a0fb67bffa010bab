using System.Buffers.Binary;

namespace Quillon;

/// <summary>Receives one complete frame; the buffer comes from the pool and now belongs to the callee.</summary>
public delegate void CompletedMessageCallback(byte[] buffer);

/// <summary>
/// Cuts complete frames out of one connection's received byte stream; used by one receive at a time.
/// Each frame is copied once, straight from the received bytes into its pooled buffer: a frame that
/// a receive leaves unfinished is gathered in its pooled buffer until later receives complete it.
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

        if (partial_frame is { } frame)
        {
            int consumed = complete_partial(frame, buffer, start, end, out bool valid);
            if (!valid)
            {
                return false;
            }
            start += consumed;
            if (current_position > 0)
            {
                return true;
            }
            callback(frame);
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
            byte[] complete = CPacketBufferManager.pop();
            Buffer.BlockCopy(buffer, start, complete, 0, total);
            start += total;
            callback(complete);
        }

        int remaining = end - start;
        if (remaining > 0)
        {
            partial_frame = CPacketBufferManager.pop();
            Buffer.BlockCopy(buffer, start, partial_frame, 0, remaining);
            current_position = remaining;
        }
        return true;
    }

    /// <summary>Adds received bytes to the unfinished frame; afterwards <c>current_position</c> is 0 when it is complete.</summary>
    private int complete_partial(byte[] frame, byte[] buffer, int start, int end, out bool valid)
    {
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
        int needed = Math.Min(total - current_position, end - start - consumed);
        Buffer.BlockCopy(buffer, start + consumed, frame, current_position, needed);
        current_position += needed;
        consumed += needed;
        if (current_position == total)
        {
            partial_frame = null;
            current_position = 0;
        }
        return consumed;
    }

    private static bool is_valid_length(int total) => total >= Defines.FRAME_HEADER_SIZE && total < FrameLimit;
}
