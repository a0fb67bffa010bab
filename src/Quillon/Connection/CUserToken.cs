using System.Net.Sockets;

namespace Quillon;

/// <summary>Raised once when a connection has ended.</summary>
public delegate void ClosedDelegate(CUserToken token);

/// <summary>
/// One TCP connection: cuts received frames and queues them for the main thread, takes each
/// received message on the main thread, batches outgoing frames, and closes itself on errors.
/// </summary>
public sealed class CUserToken
{
    public delegate void UserTokenLogHandler(string log);

    public enum State
    {
        Idle = 0,
        Connected = 1,
        Closed = 2,
    }

    /// <summary>Process-wide hook for the connection's own error reports.</summary>
    public static event UserTokenLogHandler? UserTokenLogEvent;

    public const short SYS_CLOSE_ACK = -1;
    public const short SYS_UPDATE_HEARTBEAT = -2;

    /// <summary>Handed over after the frames that came before a break in the received stream: the connection ends after them.</summary>
    public const short SYS_STREAM_BROKEN = -3;
    public const short PENDING_BUFFER_COUNT = 10;

    /// <summary>Upper bound of send areas when frames pile up faster than the peer takes them (10 MB).</summary>
    internal const int MAX_PENDING_BUFFER_COUNT = 100;

    /// <summary>Interval of the client's heartbeat, in seconds of game time.</summary>
    public const uint HEARTBEAT_INTERVAL = 30;

    /// <summary>A server-side connection may send this many messages, heartbeats included, per window.</summary>
    internal const int FLOOD_LIMIT_COUNT = 200;

    private static readonly TimeSpan FloodWindow = TimeSpan.FromMilliseconds(1000);

    /// <summary>How long a server-side connection that is closing waits for its answers to go out before it closes anyway.</summary>
    private static readonly TimeSpan ClosingGrace = TimeSpan.FromSeconds(5);

    private int is_closed;
    private volatile State current_state = State.Idle;
    private Socket? socket_;
    private readonly CMessageParser message_parser = new();
    private readonly CompletedFrameCallback completed_callback;
    private int receiving_ended;
    // the frames of the receive being parsed not yet handed over (one receive at a time)
    private ReceivedBatch? received;
    internal readonly CSendQueue send_queue;
    private int totalBytesTransferred;
    private int batch_sent_bytes;
    private readonly CMessageDispathcer dispatcher;
    private readonly IPacketHandler _packetHandler;
    private readonly TimeProvider time;
    private long latest_heartbeat_time_;
    private readonly CHeartbeatSender? heartbeat_sender;
    private long prevTicks;
    private long passedTime;
    private int receivedPacketCount;
    // main thread: no further message is taken; the connection closes once its queued answers have gone out
    private bool closing;
    private long closing_since;

    private event Action<CUserToken>? onRemoved;

    /// <summary>Raised by the close message, on the closing thread.</summary>
    public event ClosedDelegate? on_session_closed;

    public CUserToken(CMessageDispathcer dispatcher, IPacketHandler packetHandler, bool serverSide, TimeProvider? time = null)
    {
        this.dispatcher = dispatcher;
        _packetHandler = packetHandler;
        this.serverSide = serverSide;
        this.time = time ?? TimeProvider.System;
        completed_callback = on_frame_completed;
        send_queue = new CSendQueue(PENDING_BUFFER_COUNT, MAX_PENDING_BUFFER_COUNT);
        latest_heartbeat_time_ = prevTicks = now();
        if (!serverSide)
        {
            heartbeat_sender = new CHeartbeatSender(this, HEARTBEAT_INTERVAL);
        }
    }

    public bool serverSide { get; }

    /// <summary>How many messages <see cref="send"/> has queued on this connection.</summary>
    public long queued_message_count => send_queue.queued_count;

    /// <summary>How many of them, in order, the socket has taken whole; once it has, a process that ends still delivers them.</summary>
    public long sent_message_count => send_queue.sent_count;

    public State CurrentState => current_state;

    public Socket? socket
    {
        get => Volatile.Read(ref socket_);
        set => Volatile.Write(ref socket_, value);
    }

    public SocketAsyncEventArgs? receive_event_args { get; set; }

    public SocketAsyncEventArgs? send_event_args { get; set; }

    /// <summary>Clock ticks (100 ns, UTC) of the last received message.</summary>
    public long latest_heartbeat_time
    {
        get => Volatile.Read(ref latest_heartbeat_time_);
        set => Volatile.Write(ref latest_heartbeat_time_, value);
    }

    public void set_event_args(SocketAsyncEventArgs receive_event_args, SocketAsyncEventArgs send_event_args)
    {
        this.receive_event_args = receive_event_args;
        this.send_event_args = send_event_args;
    }

    /// <summary>Adds a callback raised once when the connection ends.</summary>
    public void SetRemoveUser(Action<CUserToken> callback) => onRemoved += callback;

    /// <summary>Clock ticks (100 ns, UTC) now, on this connection's clock.</summary>
    internal long now() => time.GetUtcNow().UtcTicks;

    private static void logEvent(string log)
    {
        try
        {
            UserTokenLogEvent?.Invoke(log);
        }
        catch
        {
            // a failing subscriber must not break the connection's bookkeeping
        }
    }

    /// <summary>
    /// Received bytes (socket thread): the frames they complete go to the dispatcher together. False: the stream
    /// is broken and the connection must close (the frames before the break are still handed over).
    /// </summary>
    public bool on_receive(byte[] buffer, int offset, int transfered)
    {
        bool intact = message_parser.on_receive(buffer, offset, transfered, completed_callback);
        hand_over_received();
        return intact;
    }

    /// <summary>Where the next receive should put its bytes (socket thread); <see cref="on_received"/> takes them.</summary>
    internal ArraySegment<byte> receive_target() => message_parser.receive_target();

    /// <summary>
    /// <paramref name="transferred"/> bytes arrived where <see cref="receive_target"/> said (socket thread): the frames
    /// they complete go to the dispatcher together. False: the stream is broken, as for <see cref="on_receive"/>.
    /// </summary>
    internal bool on_received(int transferred)
    {
        bool intact = message_parser.on_received(transferred, completed_callback);
        hand_over_received();
        return intact;
    }

    private void hand_over_received()
    {
        if (received is { } batch)
        {
            received = null;
            dispatcher.enqueue_batch(batch);
        }
    }

    /// <summary>A complete frame from the parser, where it lies (socket thread); it waits for the end of the receive.</summary>
    private void on_frame_completed(ReceiveArea area, int start)
    {
        ReceivedBatch? batch = received;
        if (batch is null || batch.area != area)
        {
            hand_over_received();
            // the connection's state is asked once a batch: frames of a connection that closes meanwhile are let go
            // on the main thread, which takes no message of a closed connection
            if (socket is null || current_state == State.Closed)
            {
                return;
            }
            received = batch = dispatcher.take_batch(this);
            batch.take_area(area);
        }
        batch.add(start);
        if (batch.is_full)
        {
            hand_over_received();
        }
    }

    /// <summary>No receive runs any more (socket thread, once the last one completed): the parser's area can go back.</summary>
    internal void receiving_stopped()
    {
        if (Interlocked.Exchange(ref receiving_ended, 1) == 0)
        {
            message_parser.release();
        }
    }

    /// <summary>Takes one received message: on the main thread through the dispatcher, or the close message.</summary>
    public void on_message(CPacket msg) => on_message(msg, now());

    /// <summary>Takes one received message that counts as received at <paramref name="received_at"/> (clock ticks).</summary>
    internal void on_message(CPacket msg, long received_at)
    {
        bool closeMessage = msg.protocol_id == SYS_CLOSE_ACK;
        if ((current_state == State.Closed || closing) && !closeMessage)
        {
            give_back(msg);
            return;
        }

        switch (msg.protocol_id)
        {
            case SYS_UPDATE_HEARTBEAT:
                // a heartbeat only refreshes the receive time, but it counts toward the flood limit like any message
                give_back(msg);
                note_received(received_at);
                if (serverSide)
                {
                    within_flood_limit(received_at);
                }
                break;

            case SYS_CLOSE_ACK when msg.owner == this:
                // the peer announced its close: the connection ends here too
                give_back(msg);
                close();
                return;

            case SYS_CLOSE_ACK:
                on_session_closed?.Invoke(this);
                onRemoved?.Invoke(this);
                give_back(msg);
                return;

            case SYS_STREAM_BROKEN when serverSide:
                give_back(msg);
                close_after_sending();
                return;

            default:
                if (socket is null)
                {
                    give_back(msg);
                    return;
                }
                note_received(received_at);
                if (serverSide && !within_flood_limit(received_at))
                {
                    // refused before it is carried out
                    give_back(msg);
                    return;
                }
                try
                {
                    _packetHandler.on_recv(msg);
                }
                catch (Exception e)
                {
                    ConsoleLog.Write("Exception : " + e.Message);
                    if (serverSide)
                    {
                        close_after_sending();
                    }
                    else
                    {
                        close();
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Server side, main thread: takes no further message and closes once the answers already queued have gone
    /// out, so what was carried out before is answered; a peer that does not take them is closed after a grace.
    /// </summary>
    public void close_after_sending()
    {
        if (current_state == State.Closed || closing)
        {
            return;
        }
        closing = true;
        closing_since = now();
        if (send_queue.is_idle)
        {
            close();
        }
    }

    /// <summary>Socket thread: the received stream broke; the frames handed over before the break are still taken.</summary>
    internal void stream_broken()
    {
        if (!serverSide)
        {
            close();
            return;
        }
        var marker = CPacket.create(SYS_STREAM_BROKEN, 0);
        marker.owner = this;
        dispatcher.enqueue(marker);
    }

    /// <summary>
    /// Refreshes the receive time. Messages dispatched together share one time, so it is written once for them:
    /// the socket thread reads this connection's other fields for every frame it cuts.
    /// </summary>
    private void note_received(long ticks)
    {
        if (latest_heartbeat_time != ticks)
        {
            latest_heartbeat_time = ticks;
        }
    }

    /// <summary>Counts a message toward the flood limit; false (and the connection closing after its answers) when it is over.</summary>
    private bool within_flood_limit(long ticks)
    {
        passedTime += ticks - prevTicks;
        prevTicks = ticks;
        if (passedTime > FloodWindow.Ticks)
        {
            passedTime = 0;
            receivedPacketCount = 1;
            return true;
        }
        if (receivedPacketCount >= FLOOD_LIMIT_COUNT)
        {
            ConsoleLog.Write("packets exceeded, count:" + receivedPacketCount);
            close_after_sending();
            return false;
        }
        receivedPacketCount++;
        return true;
    }

    private static void give_back(CPacket msg)
    {
        if (msg.buffer is { } bytes)
        {
            CPacketBufferManager.push(bytes);
            msg.buffer = null;
        }
    }

    /// <summary>Queues one outgoing message (main thread); its buffer goes back to the pool.</summary>
    public void send(CPacket msg)
    {
        if (send_queue.enqueue(msg) == CSendQueue.Result.Full)
        {
            ConsoleLog.Write("send queue full, close socket.");
            close();
        }
    }

    /// <summary>Sends the queued frames as one batch unless the previous batch is still on the wire (main thread).</summary>
    public void start_send()
    {
        if (current_state == State.Closed)
        {
            return;
        }
        IList<ArraySegment<byte>>? batch = send_queue.begin_batch(out int total);
        if (batch is null)
        {
            if (closing && (send_queue.is_idle || now() - closing_since > ClosingGrace.Ticks))
            {
                close();
            }
            return;
        }
        totalBytesTransferred = total;
        batch_sent_bytes = 0;
        try
        {
            Socket connection = socket ?? throw new ObjectDisposedException(nameof(socket));
            SocketAsyncEventArgs args = send_event_args ?? throw new ObjectDisposedException(nameof(send_event_args));
            args.BufferList = batch;
            if (!connection.SendAsync(args))
            {
                process_send(args);
            }
        }
        catch (Exception e)
        {
            send_queue.end_batch();
            if (socket is not null)
            {
                ConsoleLog.Write("send error!! close socket. " + e.Message);
            }
            close();
        }
    }

    /// <summary>Send completion (socket thread or inline): a short send sends the rest before the batch ends.</summary>
    public void process_send(SocketAsyncEventArgs e)
    {
        try
        {
            while (true)
            {
                if (e.SocketError != SocketError.Success || e.BytesTransferred <= 0)
                {
                    if (current_state != State.Closed)
                    {
                        ConsoleLog.Write(string.Format("Failed to send. error {0}, transferred {1}", e.SocketError, e.BytesTransferred));
                    }
                    send_queue.end_batch();
                    close();
                    return;
                }

                batch_sent_bytes += e.BytesTransferred;
                if (batch_sent_bytes >= totalBytesTransferred)
                {
                    send_queue.end_batch(sent: true);
                    return;
                }

                Socket? connection = socket;
                if (connection is null)
                {
                    send_queue.end_batch();
                    return;
                }
                e.BufferList = send_queue.unsent_after(batch_sent_bytes);
                if (connection.SendAsync(e))
                {
                    return;
                }
            }
        }
        catch (Exception ex)
        {
            if (current_state != State.Closed)
            {
                ConsoleLog.Write("send error!! close socket. " + ex.Message);
            }
            send_queue.end_batch();
            close();
        }
    }

    /// <summary>Ends the connection once, from any thread; raises the closed callbacks through the close message.</summary>
    public void close()
    {
        if (Interlocked.CompareExchange(ref is_closed, 1, 0) != 0)
        {
            return;
        }
        try
        {
            current_state = State.Closed;
            Socket? connection = Interlocked.Exchange(ref socket_, null);
            if (connection is not null)
            {
                if (serverSide)
                {
                    try
                    {
                        connection.Shutdown(SocketShutdown.Both);
                    }
                    catch (SocketException)
                    {
                        // the peer may have gone already
                    }
                }
                connection.Close();
            }

            // a receive still running on its own thread sees Closed and stops; the parser is its own
            send_queue.close();

            on_message(CPacket.create(SYS_CLOSE_ACK, 0));
            ConsoleLog.Write("CUserToken socket close");
        }
        catch (Exception e)
        {
            string text = "CUserToken close crash " + e.Message + e.StackTrace;
            logEvent(text);
            ConsoleLog.Write(text);
        }
    }

    /// <summary>Adds game time (seconds, scaled) to the heartbeat; one heartbeat per interval of game time.</summary>
    public void update_heartbeat_manually(float time) => heartbeat_sender?.update(time);

    /// <summary>Restarts the heartbeat's elapsed time.</summary>
    public void disable_auto_heartbeat() => heartbeat_sender?.stop();
}
