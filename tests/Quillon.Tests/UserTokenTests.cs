/*
 * Tests CUserToken and its dispatcher without network traffic. Messages go in through
 * token.on_message, which handles them at once, or through on_receive, which parses frames and
 * queues them until dispatch_all runs on the calling thread. Results are read from the handler,
 * the send queue, the captured log and the token's state. All tokens of a test share one
 * dispatcher, one user manager and one manual clock, which decides the flood window and the
 * receive time.
 */
using System.Net.Sockets;
using Quillon.Tests.Support;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class UserTokenTests : IDisposable
{
    private readonly RecordingHandler handler = new();
    private readonly ManualTime time = new();
    private readonly CServerUserManager users = new();
    private readonly CMessageDispathcer dispatcher;
    private readonly LogCapture log = new();
    private readonly Socket placeholder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public UserTokenTests() => dispatcher = new CMessageDispathcer(users);

    public void Dispose()
    {
        log.Dispose();
        placeholder.Dispose();
    }

    /// <summary>A connection whose socket is set but never used: sends stay queued, closing closes the placeholder.</summary>
    private CUserToken Token(bool serverSide = false)
    {
        var token = new CUserToken(dispatcher, handler, serverSide, time) { socket = placeholder };
        // Registration matters: the dispatcher drops queued messages whose connection is not among
        // the users.
        users.add(token);
        return token;
    }

    /// <summary>
    /// Builds a message as if it had just been received, in a buffer taken from the pool. Whoever
    /// handles it has to give that buffer back. The frame must fit the pooled buffer, since CopyTo
    /// throws otherwise.
    /// </summary>
    private static CPacket Received(CUserToken owner, short id, int body = 0)
    {
        byte[] buffer = CPacketBufferManager.pop();
        Frames.Make(id, body).CopyTo(buffer, 0);
        return new CPacket(buffer, owner);
    }

    [Fact]
    public void CloseRunsOnceAcrossThreadsAndRaisesEachCallbackOnce()
    {
        CUserToken token = Token();
        int sessionClosed = 0, removed = 0;
        token.on_session_closed += _ => Interlocked.Increment(ref sessionClosed);
        token.SetRemoveUser(_ => Interlocked.Increment(ref removed));

        // Eight calls race for the one close, and the call after them covers a token that is
        // already closed. The counters use Interlocked because a callback may run on any of the
        // racing threads.
        Parallel.For(0, 8, _ => token.close());
        token.close();

        Assert.Equal((1, 1), (sessionClosed, removed));
        Assert.Equal(CUserToken.State.Closed, token.CurrentState);
        Assert.Null(token.socket);
        Assert.Equal(1, log.Count("CUserToken socket close"));
    }

    [Fact]
    public void AfterCloseReceivedMessagesAreIgnoredAndSendsAreDropped()
    {
        CUserToken token = Token();
        token.close();

        token.on_message(Received(token, 20));
        // Created after the close, so it is send that must release the buffer; the null buffer
        // checked below shows that the packet was dropped and not queued.
        CPacket outgoing = CPacket.create(21, 0);
        token.send(outgoing);

        Assert.Empty(handler.Received);
        Assert.Null(outgoing.buffer);
        Assert.Null(token.send_queue.begin_batch(out _));
    }

    [Fact]
    public void AHeartbeatOnlyRefreshesTheReceiveTime()
    {
        CUserToken token = Token();
        // Without this step a time stamped when the token was created could pass for a refreshed
        // one.
        time.Advance(TimeSpan.FromSeconds(5));

        token.on_message(Received(token, CUserToken.SYS_UPDATE_HEARTBEAT));

        Assert.Empty(handler.Received);
        Assert.Equal(time.Now.UtcTicks, token.latest_heartbeat_time);
    }

    [Fact]
    public void ACloseMessageFromThePeerClosesTheConnection()
    {
        CUserToken token = Token();
        int removed = 0;
        token.SetRemoveUser(_ => removed++);

        token.on_message(Received(token, CUserToken.SYS_CLOSE_ACK));

        Assert.Equal(CUserToken.State.Closed, token.CurrentState);
        Assert.Equal(1, removed);
    }

    [Fact]
    public void AHandlerExceptionIsLoggedAndClosesTheConnection()
    {
        CUserToken token = Token();
        // The throw comes before RecordingHandler stores the message or gives its buffer back, so
        // the token has to cope with a message left half handled.
        handler.OnReceive = _ => throw new InvalidDataException("bad body");

        token.on_message(Received(token, 30));

        Assert.Contains("Exception : bad body", log.Lines);
        Assert.Equal(CUserToken.State.Closed, token.CurrentState);
    }

    [Fact]
    public void OneReceiveHandsItsFramesOverTogetherInOrderAndDispatchTakesThoseQueuedMeanwhile()
    {
        CUserToken token = Token();
        byte[] stream = [.. Frames.Make(41, 3), .. Frames.Make(42, 0), .. Frames.Make(43, 5)];
        // The handler of 42 enqueues 44 while the dispatch is running. 44 joins the end of the
        // queue, behind 43, and is still taken by the same dispatch_all.
        handler.OnReceive = msg =>
        {
            if (msg.protocol_id == 42) dispatcher.enqueue(Received(token, 44));
        };

        Assert.True(token.on_receive(stream, 0, stream.Length));
        // The count is of messages, not of receives: one receive with three frames gives 3.
        Assert.Equal(3, dispatcher.count);
        dispatcher.dispatch_all();

        Assert.Equal([41, 42, 43, 44], handler.Received.Select(r => (int)r.Id));
        Assert.Equal(0, dispatcher.count);
    }

    [Fact]
    public void FramesReceivedWhileADispatchRunsWaitForTheNextOne()
    {
        CUserToken token = Token();
        byte[] late = [.. Frames.Make(46, 1), .. Frames.Make(47, 2)];
        handler.OnReceive = msg =>
        {
            // Unlike a direct enqueue, frames that arrive through on_receive during a dispatch
            // stay queued. That leaves 46 and 47 for the second dispatch_all, which is why the
            // count is 2 after the first.
            if (msg.protocol_id == 45) Assert.True(token.on_receive(late, 0, late.Length));
        };
        byte[] first = Frames.Make(45, 0);

        Assert.True(token.on_receive(first, 0, first.Length));
        dispatcher.dispatch_all();
        Assert.Equal([45], handler.Received.Select(r => (int)r.Id));
        Assert.Equal(2, dispatcher.count);

        dispatcher.dispatch_all();
        Assert.Equal([45, 46, 47], handler.Received.Select(r => (int)r.Id));
        Assert.Equal(0, dispatcher.count);
    }

    [Fact]
    public void AMessageTheHandlerKeepsWithItsBufferIsNotReadIntoForTheNextFrame()
    {
        var kept = new List<CPacket>();
        var seen = new List<(short Id, CPacket Message)>();
        var keeper = new KeepingHandler(msg =>
        {
            seen.Add((msg.protocol_id, msg));
            // Message 52 is kept with its buffer still set, while the others push theirs back and
            // clear the field. That difference is what the token has to respect.
            if (msg.protocol_id == 52)
            {
                kept.Add(msg);
                return;
            }
            CPacketBufferManager.push(msg.buffer!);
            msg.buffer = null;
        });
        var keeping = new CUserToken(dispatcher, keeper, serverSide: false, time) { socket = placeholder };
        users.add(keeping);
        byte[] stream = Frames.Concat(Frames.Make(51, 1), Frames.Make(52, 6, fill: 60, seqNo: 9), Frames.Make(53, 2), Frames.Make(54, 0));

        Assert.True(keeping.on_receive(stream, 0, stream.Length));
        dispatcher.dispatch_all();

        CPacket held = Assert.Single(kept);
        // The size is the 10 header bytes plus the 6 body bytes.
        Assert.Equal((52, 9, 16), (held.protocol_id, held.seq_no, held.size));
        Assert.Equal(Frames.Make(52, 6, fill: 60, seqNo: 9), held.buffer![..16]);
        Assert.Equal([51, 52, 53, 54], seen.Select(m => (int)m.Id));
        // Skipping two leaves 53 and 54, the messages handled after the kept one. Had either
        // arrived in the same CPacket object, the fields of the held message would have been
        // overwritten.
        Assert.DoesNotContain(held, seen.Skip(2).Select(m => m.Message));
    }

    [Fact]
    public void AKeptMessageKeepsItsFrameWhenItsAreaIsReceivedIntoAgain()
    {
        CPacket? kept = null;
        var keeper = new KeepingHandler(msg =>
        {
            if (msg.protocol_id == 61)
            {
                kept = msg;
                return;
            }
            CPacketBufferManager.push(msg.buffer!);
            msg.buffer = null;
        });
        var keeping = new CUserToken(dispatcher, keeper, serverSide: false, time) { socket = placeholder };
        users.add(keeping);
        byte[] first = Frames.Make(61, 6, fill: 60);
        // Each filler frame takes 110 bytes, so one round receives 1500 × 110 = 165,000 bytes and
        // the 40 rounds together 6,600,000. The fill of 200 differs from the kept frame's 60, so
        // overwritten bytes would show.
        byte[] filler = Frames.Concat([.. Enumerable.Repeat(Frames.Make(62, 100, fill: 200), 1500)]);

        Assert.True(keeping.on_receive(first, 0, first.Length));
        dispatcher.dispatch_all();
        // enough areas' worth that every pooled area, the kept frame's first, is received into again
        for (int round = 0; round < 40; round++)
        {
            Assert.True(keeping.on_receive(filler, 0, filler.Length));
            dispatcher.dispatch_all();
        }

        // Compares just the 16 bytes from the message's offset, because the buffer may be longer
        // than the frame.
        Assert.Equal(first, kept!.buffer.AsSpan(kept.offset, kept.size).ToArray());
    }

    [Fact]
    public void AnAreaGoesBackToThePoolOnceWhenTheLastOfItsFramesIsDispatched()
    {
        // Rents the pool empty and drops the areas, so that the later counts show only what this
        // test's own receive gives back.
        while (ReceiveArea.pooled > 0)
        {
            ReceiveArea.rent();
        }
        CUserToken token = Token();
        // more than an area holds: the first area's frames, and the start of the next one's, which the parser goes on with
        byte[] stream = Frames.Concat([.. Enumerable.Repeat(Frames.Make(70, 100), 1400)]);

        Assert.True(token.on_receive(stream, 0, stream.Length));
        // Nothing may come back yet, as the queued frames still lie in their areas.
        Assert.Equal(0, ReceiveArea.pooled);
        dispatcher.dispatch_all();

        // The stream is 1400 × 110 = 154,000 bytes. Only the first area is finished with after the
        // dispatch: a missed return would give 0, a double one 2.
        Assert.Equal(1, ReceiveArea.pooled);
        Assert.Equal(1400, handler.Received.Count);
    }

    /// <summary>
    /// Leaves the buffer to the test's delegate, whereas RecordingHandler gives each one back at
    /// once.
    /// </summary>
    private sealed class KeepingHandler(Action<CPacket> receive) : IPacketHandler
    {
        public void on_recv(CPacket msg) => receive(msg);
    }

    [Fact]
    public void ALongReceiveReachesTheMainThreadWholeAndInOrderAtTheDispatchTime()
    {
        CUserToken token = Token();
        // more frames than two batches take
        int frames = 2 * ReceivedBatch.Capacity + 22;
        // Everything in a frame follows from its index, so the check below can rebuild it from the
        // id alone. Index 7, for example, has id 107 and a body of 7 % 5 = 2 bytes, 7 and 8. A
        // frame that is lost, swapped or mixed with another therefore fails the comparison.
        byte[] stream = Frames.Concat([.. Enumerable.Range(0, frames).Select(i => Frames.Make((short)(100 + i), i % 5, fill: (byte)i))]);

        Assert.True(token.on_receive(stream, 0, stream.Length));
        Assert.Equal(frames, dispatcher.count);
        // The clock moves between receive and dispatch, so the last check can tell which of the
        // two stamps latest_heartbeat_time.
        time.Advance(TimeSpan.FromSeconds(3));
        dispatcher.dispatch_all();

        Assert.Equal(Enumerable.Range(100, frames), handler.Received.Select(r => (int)r.Id));
        Assert.All(handler.Received, r => Assert.Equal(Frames.Make(r.Id, (r.Id - 100) % 5, fill: (byte)(r.Id - 100))[10..], r.Body));
        Assert.Equal(time.Now.UtcTicks, token.latest_heartbeat_time);
        Assert.Equal(0, dispatcher.count);
    }

    [Fact]
    public void DispatchDropsMessagesOfAConnectionThatClosedAndReturnsTheirBuffers()
    {
        CUserToken token = Token();
        byte[] frame = CPacketBufferManager.pop();
        Frames.Make(40, 2).CopyTo(frame, 0);
        dispatcher.on_message(token, frame);
        // The frame is already queued when its owner leaves, so dispatch_all meets a message whose
        // connection is gone.
        users.remove(token);
        // Counted while the queued buffer is out of the pool, so its return shows as exactly one
        // more.
        int pooled = CPacketBufferManager.count;

        dispatcher.dispatch_all();

        Assert.Empty(handler.Received);
        Assert.Equal(pooled + 1, CPacketBufferManager.count);
    }

    /// <summary>
    /// The heartbeat row shows that system messages count towards the limit too, although they
    /// never reach the handler.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(CUserToken.SYS_UPDATE_HEARTBEAT)]
    public void TheServerSideFloodLimitClosesOnThe201stMessageOfASecond(short id)
    {
        CUserToken token = Token(serverSide: true);
        for (int i = 0; i < CUserToken.FLOOD_LIMIT_COUNT; i++)
        {
            token.on_message(Received(token, id));
            // 200 messages 4 ms apart take 800 ms, so the one sent after the loop still falls
            // within the same second and goes over the limit.
            time.Advance(TimeSpan.FromMilliseconds(4));
        }
        Assert.Equal(CUserToken.State.Idle, token.CurrentState);

        token.on_message(Received(token, id));

        Assert.Equal(CUserToken.State.Closed, token.CurrentState);
        Assert.Contains("packets exceeded, count:200", log.Lines);
    }

    [Fact]
    public void TheFloodWindowRestartsAfterASecond()
    {
        CUserToken token = Token(serverSide: true);
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < CUserToken.FLOOD_LIMIT_COUNT; i++)
            {
                token.on_message(Received(token, 1));
            }
            // 1001 ms is just past the window. If the count did not restart, the first message of
            // the second round would already close the token.
            time.Advance(TimeSpan.FromMilliseconds(1001));
        }

        Assert.Equal(CUserToken.State.Idle, token.CurrentState);
    }

    [Fact]
    public void AClientConnectionHasNoFloodLimit()
    {
        CUserToken token = Token();
        // All 1000 messages arrive at the same instant, five times what a server-side token
        // accepts in a second.
        for (int i = 0; i < 1000; i++)
        {
            token.on_message(Received(token, 1));
        }

        Assert.Equal(CUserToken.State.Idle, token.CurrentState);
        Assert.Equal(1000, handler.Received.Count);
    }

    [Fact]
    public void TheHeartbeatGoesOutOnTheSixtiethHalfSecondAndTheCountRestarts()
    {
        CUserToken token = Token();
        // 59 steps of 0.5 s make 29.5 s, so nothing is due yet; the next step reaches 30 s and
        // queues the heartbeat.
        for (int frame = 1; frame < 60; frame++)
        {
            token.update_heartbeat_manually(0.5f);
        }
        Assert.Null(token.send_queue.begin_batch(out _));

        token.update_heartbeat_manually(0.5f);
        IList<ArraySegment<byte>> batch = token.send_queue.begin_batch(out int bytes)!;
        // A bare header in little-endian order: length 10, sequence number 0 and id -2, with no
        // body.
        Assert.Equal(new byte[] { 0x0A, 0, 0, 0, 0, 0, 0, 0, 0xFE, 0xFF }, batch.Single().ToArray());
        token.send_queue.end_batch();

        // Another 29.5 s stay silent, which shows that the sent heartbeat set the count back to
        // zero.
        for (int frame = 1; frame < 60; frame++)
        {
            token.update_heartbeat_manually(0.5f);
        }
        Assert.Null(token.send_queue.begin_batch(out _));
    }

    [Fact]
    public void NoHeartbeatWhileGameTimeStandsStill()
    {
        CUserToken token = Token();
        // If calls were counted instead of elapsed time, a heartbeat would be queued after 60 of
        // these.
        for (int frame = 0; frame < 10000; frame++)
        {
            token.update_heartbeat_manually(0f);
        }

        Assert.Null(token.send_queue.begin_batch(out _));
    }
}
