namespace Quillon;

/// <summary>
/// The outgoing side of one connection: frames are copied into a ring of pooled send areas and go
/// out in batches, one batch on the wire at a time. An area is reused only once no queued or
/// in-flight frame points into it; when the ring is full the ring grows, up to a cap.
/// </summary>
internal sealed class CSendQueue
{
    internal enum Result { Queued, Closed, Full }

    private sealed class SendArea(byte[] bytes)
    {
        public readonly byte[] bytes = bytes;
        public int frames;
    }

    private readonly object cs_sending_queue = new();
    private readonly List<SendArea> pending_buffer_list = new();
    private readonly int max_area_count;
    private int pending_buffer_index;
    private int pending_buffer_pos;

    private List<ArraySegment<byte>> sending_list = new();
    private List<SendArea> sending_areas = new();
    private List<ArraySegment<byte>> sending_out_list = new();
    private List<SendArea> sending_out_areas = new();
    private readonly List<ArraySegment<byte>> unsent_list = new();

    private bool batch_in_flight;
    private bool closed;
    private long frames_queued;
    private long frames_sent;

    public CSendQueue(int area_count, int max_area_count)
    {
        this.max_area_count = max_area_count;
        for (int i = 0; i < area_count; i++)
        {
            pending_buffer_list.Add(new SendArea(CPacketBufferManager.pop()));
        }
    }

    /// <summary>Nothing is queued and no batch is on the wire.</summary>
    internal bool is_idle { get { lock (cs_sending_queue) return !batch_in_flight && sending_list.Count == 0; } }

    /// <summary>How many frames were queued since the connection began.</summary>
    internal long queued_count { get { lock (cs_sending_queue) return frames_queued; } }

    /// <summary>How many of the queued frames the socket has taken whole, in queue order.</summary>
    internal long sent_count { get { lock (cs_sending_queue) return frames_sent; } }

    internal int area_count { get { lock (cs_sending_queue) return pending_buffer_list.Count; } }
    internal int current_area { get { lock (cs_sending_queue) return pending_buffer_index; } }
    internal int current_area_position { get { lock (cs_sending_queue) return pending_buffer_pos; } }

    /// <summary>Copies the message's frame behind the queued ones; the message's buffer always goes back to the pool.</summary>
    public Result enqueue(CPacket msg)
    {
        try
        {
            lock (cs_sending_queue)
            {
                if (closed)
                {
                    return Result.Closed;
                }
                msg.record_size();
                int length = msg.position;
                if (length >= CNetworkService.PACKET_BUFFER_SIZE - pending_buffer_pos && !move_to_next_area())
                {
                    return Result.Full;
                }
                SendArea area = pending_buffer_list[pending_buffer_index];
                // a frame read where it arrived starts past the start of its buffer
                Buffer.BlockCopy(msg.buffer!, msg.offset, area.bytes, pending_buffer_pos, length);
                sending_list.Add(new ArraySegment<byte>(area.bytes, pending_buffer_pos, length));
                sending_areas.Add(area);
                area.frames++;
                frames_queued++;
                pending_buffer_pos += length;
                return Result.Queued;
            }
        }
        finally
        {
            if (msg.buffer is { } bytes)
            {
                CPacketBufferManager.push(bytes);
                msg.buffer = null;
            }
        }
    }

    private bool move_to_next_area()
    {
        int next = (pending_buffer_index + 1) % pending_buffer_list.Count;
        if (pending_buffer_list[next].frames > 0)
        {
            if (pending_buffer_list.Count >= max_area_count)
            {
                return false;
            }
            pending_buffer_list.Insert(next, new SendArea(CPacketBufferManager.pop()));
        }
        pending_buffer_index = next;
        pending_buffer_pos = 0;
        return true;
    }

    /// <summary>
    /// Makes the queued frames the batch on the wire and gives its segments and byte count;
    /// null while the previous batch is still on the wire, when nothing is queued, or after close.
    /// </summary>
    public IList<ArraySegment<byte>>? begin_batch(out int total_bytes)
    {
        total_bytes = 0;
        lock (cs_sending_queue)
        {
            if (closed || batch_in_flight || sending_list.Count == 0)
            {
                return null;
            }
            (sending_list, sending_out_list) = (sending_out_list, sending_list);
            (sending_areas, sending_out_areas) = (sending_out_areas, sending_areas);
            foreach (ArraySegment<byte> segment in sending_out_list)
            {
                total_bytes += segment.Count;
            }
            batch_in_flight = true;
            return sending_out_list;
        }
    }

    /// <summary>The part of the batch on the wire that is not sent yet, after <paramref name="sent_bytes"/> went out.</summary>
    public IList<ArraySegment<byte>> unsent_after(int sent_bytes)
    {
        lock (cs_sending_queue)
        {
            unsent_list.Clear();
            int skipped = 0;
            foreach (ArraySegment<byte> segment in sending_out_list)
            {
                if (skipped + segment.Count <= sent_bytes)
                {
                    skipped += segment.Count;
                    continue;
                }
                int sent_here = Math.Max(0, sent_bytes - skipped);
                unsent_list.Add(segment.Slice(sent_here));
                skipped += segment.Count;
            }
            return unsent_list;
        }
    }

    /// <summary>The batch on the wire is finished (<paramref name="sent"/> whole, or failed): its areas may be reused.</summary>
    public void end_batch(bool sent = false)
    {
        lock (cs_sending_queue)
        {
            if (!batch_in_flight)
            {
                return;
            }
            batch_in_flight = false;
            if (sent)
            {
                frames_sent += sending_out_areas.Count;
            }
            foreach (SendArea area in sending_out_areas)
            {
                area.frames--;
            }
            sending_out_list.Clear();
            sending_out_areas.Clear();
            unsent_list.Clear();
            if (closed)
            {
                return_areas();
            }
        }
    }

    /// <summary>Drops the queued frames; the areas go back to the pool once no batch is on the wire.</summary>
    public void close()
    {
        lock (cs_sending_queue)
        {
            closed = true;
            sending_list.Clear();
            sending_areas.Clear();
            if (!batch_in_flight)
            {
                return_areas();
            }
        }
    }

    private void return_areas()
    {
        foreach (SendArea area in pending_buffer_list)
        {
            CPacketBufferManager.push(area.bytes);
        }
        pending_buffer_list.Clear();
    }
}
