using System.Buffers.Binary;

namespace Quillon;

/// <summary>
/// Receives one complete frame where it lies: from <paramref name="start"/> in the area's bytes, which stay as they
/// are while the area is held (<see cref="ReceiveArea"/>).
/// </summary>
public delegate void CompletedFrameCallback(ReceiveArea area, int start);

/// <summary>
/// Finds complete frames in one connection's received byte stream; used by one receive at a time. The bytes are
/// received one after another into an area, and each receive's complete frames are reported where they lie, with
/// no copy and no buffer of their own. A frame that would not fit in the rest of the area has its bytes so far moved
/// to a fresh area, and a large frame's rest is received alone (<see cref="receive_target"/>), so that no bytes
/// follow it to move. The area left behind lives on while the frames reported from it are held.
/// </summary>
public sealed class CMessageParser
{
    /// <summary>Most bytes that pending and newly received data may add up to.</summary>
    public static readonly int BUFFER_SIZE = 2 * CNetworkService.PACKET_BUFFER_SIZE;

    /// <summary>Frames longer than this have their rest received alone.</summary>
    internal const int LARGE_FRAME_SIZE = 4096;

    /// <summary>Frames of this length or longer are refused.</summary>
    private static readonly int FrameLimit = CNetworkService.PACKET_BUFFER_SIZE - Defines.HEADERSIZE;

    private ReceiveArea area = ReceiveArea.rent();
    // the first frame not yet complete starts at frame_start; the area holds received bytes up to end
    private int frame_start;
    private int end;

    /// <summary>Bytes of an unfinished frame held for the next receive.</summary>
    public int pending_bytes => end - frame_start;

    /// <summary>
    /// Where the next receive should put its bytes, to be reported by <see cref="on_received"/>: after the bytes
    /// held, and no more than the rest of a large frame whose length is known, so that it completes in place.
    /// </summary>
    internal ArraySegment<byte> receive_target()
    {
        int room = area.bytes.Length - end;
        if (pending_bytes >= Defines.HEADERSIZE)
        {
            int rest = BinaryPrimitives.ReadInt32LittleEndian(area.bytes.AsSpan(frame_start)) - pending_bytes;
            if (rest + pending_bytes > LARGE_FRAME_SIZE && rest < room)
            {
                room = rest;
            }
        }
        return new ArraySegment<byte>(area.bytes, end, room);
    }

    /// <summary>
    /// Takes received bytes and reports every frame they complete to <paramref name="callback"/>, in order.
    /// False means the stream is broken (a length field outside 10 to 99995, or more pending and
    /// received bytes than <see cref="BUFFER_SIZE"/>): the connection has to close.
    /// </summary>
    public bool on_receive(byte[] buffer, int offset, int transferred, CompletedFrameCallback callback)
    {
        if (transferred < 0 || pending_bytes + transferred > BUFFER_SIZE)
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
    /// reports every frame they complete to <paramref name="callback"/>, in order. False: the stream is broken.
    /// </summary>
    internal bool on_received(int transferred, CompletedFrameCallback callback)
    {
        if (transferred < 0 || transferred > receive_target().Count)
        {
            return false;
        }
        byte[] bytes = area.bytes;
        end += transferred;
        int start = frame_start;
        while (end - start >= Defines.HEADERSIZE)
        {
            int total = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start));
            if (!is_valid_length(total))
            {
                move_to_fresh_area(start, 0);
                return false;
            }
            if (total > end - start)
            {
                break;
            }
            callback(area, start);
            start += total;
        }
        frame_start = start;
        if (!next_frame_fits())
        {
            move_to_fresh_area(frame_start, pending_bytes);
        }
        return true;
    }

    /// <summary>Whether the frame begun at <see cref="frame_start"/>, whatever its length, can complete in this area.</summary>
    private bool next_frame_fits()
    {
        int pending = pending_bytes;
        if (pending >= Defines.HEADERSIZE)
        {
            return frame_start + BinaryPrimitives.ReadInt32LittleEndian(area.bytes.AsSpan(frame_start)) <= area.bytes.Length;
        }
        // with nothing pending, keep the area only while the largest frame fits in its rest; a length still
        // unknown is learnt from the next receive, which needs room
        return pending == 0 ? area.bytes.Length - end >= FrameLimit : end < area.bytes.Length;
    }

    private void move_to_fresh_area(int from, int count)
    {
        ReceiveArea fresh = ReceiveArea.rent();
        Buffer.BlockCopy(area.bytes, from, fresh.bytes, 0, count);
        area.leave();
        area = fresh;
        frame_start = 0;
        end = count;
    }

    /// <summary>The connection receives no more: the area goes back once the frames reported from it are let go.</summary>
    internal void release() => area.leave();

    private static bool is_valid_length(int total) => total >= Defines.FRAME_HEADER_SIZE && total < FrameLimit;
}
