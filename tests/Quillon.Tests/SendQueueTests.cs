/*
 * Checks CSendQueue, which copies outgoing frames into a ring of buffer areas and hands them out
 * in batches. The cycle is enqueue, begin_batch, then end_batch once the send is over. At most one
 * batch is out at a time, and its areas must stay untouched until it ends. Several tests use
 * 90000-byte frames because two of them do not fit in one area, so the number of frames equals the
 * number of areas used.
 */
using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class SendQueueTests
{
    private readonly CSendQueue queue = new(CUserToken.PENDING_BUFFER_COUNT, CUserToken.MAX_PENDING_BUFFER_COUNT);

    /// <summary>
    /// Takes the length of the whole frame, so it must be at least 10. The size field is left
    /// unset; the queue fills it in.
    /// </summary>
    private static CPacket Message(int frameLength, byte fill = 0)
    {
        CPacket msg = CPacket.create(50, 0);
        msg.push(Enumerable.Repeat(fill, frameLength - 10).ToArray());
        return msg;
    }

    private static byte[] Bytes(IList<ArraySegment<byte>> batch) => batch.SelectMany(s => s).ToArray();

    [Fact]
    public void AReceivedFrameSentOnGoesOutFromItsOwnStartInItsArea()
    {
        byte[] frame = Frames.Make(52, 6, fill: 60, seqNo: 9);
        byte[] area = Frames.Concat(Frames.Make(51, 3), frame, Frames.Make(53, 2));
        var received = new CPacket();
        // The preceding frame is 10 + 3 bytes long, so this one starts at 13.
        received.take_received(area, 13, owner: null!);
        // The queue takes the frame's length from the cursor, which therefore has to stand at its
        // end.
        received.position = received.size;

        Assert.Equal(CSendQueue.Result.Queued, queue.enqueue(received));

        Assert.Equal(frame, Bytes(queue.begin_batch(out int total)!));
        Assert.Equal(frame.Length, total);
    }

    [Fact]
    public void AFrameThatWouldExactlyFillTheAreaMovesToTheNextOneAndTheRingWraps()
    {
        queue.enqueue(Message(60000));
        // 60000 + 40000 would fill the area to its last byte, and the queue already moves on in
        // that case.
        queue.enqueue(Message(40000));
        Assert.Equal((1, 40000), (queue.current_area, queue.current_area_position));

        for (int area = 2; area < 10; area++)
        {
            queue.enqueue(Message(60000));
        }
        Assert.Equal(9, queue.current_area);
        queue.end_batch();
        Assert.NotNull(queue.begin_batch(out _));
        queue.end_batch();

        // Area 9 has no room left and the earlier areas are free after the batch, so the ring
        // returns to area 0 instead of adding an eleventh.
        queue.enqueue(Message(60000));

        Assert.Equal((0, 60000), (queue.current_area, queue.current_area_position));
        Assert.Equal(10, queue.area_count);
    }

    [Fact]
    public void OnlyFramesOfABatchSentWholeCountAsSent()
    {
        queue.enqueue(Message(12));
        queue.enqueue(Message(12));
        queue.begin_batch(out _);
        // Queued while the first batch is out, so it belongs to the second, which ends unsent:
        // three queued, two sent.
        queue.enqueue(Message(12));
        queue.end_batch(sent: true);
        queue.begin_batch(out _);
        queue.end_batch(sent: false);

        Assert.Equal((3L, 2L), (queue.queued_count, queue.sent_count));
    }

    [Fact]
    public void FramesQueuedWhileABatchIsOnTheWireWaitForTheNextBatch()
    {
        queue.enqueue(Message(12, fill: 1));
        IList<ArraySegment<byte>> first = queue.begin_batch(out int firstBytes)!;
        queue.enqueue(Message(14, fill: 2));

        Assert.Null(queue.begin_batch(out _));
        Assert.Equal(12, firstBytes);

        queue.end_batch();
        byte[] second = Bytes(queue.begin_batch(out int secondBytes)!);
        Assert.Equal(14, secondBytes);
        Assert.Equal(Frames.Make(50, 4, fill: 2).Select((b, i) => i < 10 ? b : (byte)2), second);
        // The first batch's list has been emptied by now, so a caller must not keep using it after
        // its batch has ended.
        Assert.Empty(first);
    }

    [Fact]
    public void AreasStillOnTheWireAreNeverOverwrittenTheRingGrowsInstead()
    {
        for (int i = 0; i < 10; i++)
        {
            queue.enqueue(Message(90000, fill: (byte)(i + 1)));
        }
        IList<ArraySegment<byte>> onTheWire = queue.begin_batch(out int total)!;
        // A copy taken before more frames are queued. The segments are read again later, and any
        // 0xEE in them would mean a reused area.
        byte[] before = Bytes(onTheWire);

        for (int i = 0; i < 5; i++)
        {
            queue.enqueue(Message(90000, fill: 0xEE));
        }

        Assert.Equal(900000, total);
        Assert.Equal(before, Bytes(onTheWire));
        Assert.Equal(15, queue.area_count);
    }

    [Fact]
    public void AQueueAtItsAreaCapRefusesMoreFrames()
    {
        for (int i = 0; i < CUserToken.MAX_PENDING_BUFFER_COUNT; i++)
        {
            Assert.Equal(CSendQueue.Result.Queued, queue.enqueue(Message(90000)));
        }

        Assert.Equal(CSendQueue.Result.Full, queue.enqueue(Message(90000)));
    }

    [Fact]
    public void AfterAShortSendTheUnsentRestStartsInsideTheRightFrame()
    {
        queue.enqueue(Message(20, fill: 1));
        queue.enqueue(Message(30, fill: 2));
        byte[] all = Bytes(queue.begin_batch(out _)!);

        // 25 bytes cover the 20-byte frame and 5 of the next, so 25 bytes remain.
        byte[] rest = Bytes(queue.unsent_after(25));

        Assert.Equal(all[25..], rest);
    }

    [Fact]
    public void ClosingDropsQueuedFramesAndReturnsAreasOnlyAfterTheBatchOnTheWireEnds()
    {
        queue.enqueue(Message(20));
        queue.begin_batch(out _);
        queue.enqueue(Message(20));
        // Refills the pool and then drains it, so that any count above zero later comes from areas
        // the queue gave back.
        CPacketBufferManager.Init(CUserToken.PENDING_BUFFER_COUNT);
        while (CPacketBufferManager.count > 0) CPacketBufferManager.pop();

        // Nothing may return to the pool yet: the socket could still be reading the batch's areas,
        // and a new owner would overwrite them.
        queue.close();
        Assert.Equal(0, CPacketBufferManager.count);
        Assert.Equal(CSendQueue.Result.Closed, queue.enqueue(Message(20)));

        queue.end_batch();
        Assert.Equal(CUserToken.PENDING_BUFFER_COUNT, CPacketBufferManager.count);
        Assert.Null(queue.begin_batch(out _));
    }
}
