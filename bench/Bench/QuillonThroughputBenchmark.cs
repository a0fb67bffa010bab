/*
 * Measures three ways of receiving the same prebuilt block of 1000 frames over loopback TCP. Setup
 * opens one connection per way through a shared listener and starts a single writer thread. Each
 * benchmark hands that thread its server socket through Write, then stays on the calling thread
 * until the whole block has arrived. Progress is kept in running totals that are never reset, so
 * each call works out its own target. A call must not return before its block is consumed, or the
 * leftovers would count towards the next one.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Quillon;

namespace Bench;

/// <summary>
/// Frames through a loopback connection up to the main thread: the framing library (socket
/// completions, frame cutting, the hand-over of each receive's frames in batches on a lock-free queue,
/// dispatch on the calling thread) against a plain blocking read of the same bytes. Per operation: one frame.
/// Goals: at most 1.5x the floor below with 32-byte bodies, at most 1.2x the plain read with 64 KiB bodies.
/// <see cref="SocketCompletionsOnly"/> is the floor under the library: the same asynchronous receives
/// (a socket worker thread takes each completion, the calling thread waits for the bytes) doing nothing
/// but counting the bytes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class QuillonThroughputBenchmark
{
    /// <summary>
    /// Also passed as OperationsPerInvoke, so BenchmarkDotNet divides the time of a call by it and
    /// reports the cost of one frame.
    /// </summary>
    private const int FramesPerInvoke = 1000;

    [Params(32, 65536)]
    public int BodySize;

    private byte[] stream = [];
    private readonly byte[] readBuffer = new byte[CNetworkService.PACKET_BUFFER_SIZE];
    private Socket listener = null!;
    private Socket plainServer = null!;
    private Socket plainClient = null!;
    private Socket quillonServer = null!;
    private Socket completionsServer = null!;
    private Socket completionsClient = null!;
    private readonly SocketAsyncEventArgs completionsReceive = new();
    /// <summary>
    /// Grows across calls; socket completion threads add to it while the benchmark thread polls it.
    /// </summary>
    private long completedBytes;
    private CClientSession session = null!;
    private readonly CountingHandler handler = new();
    private readonly AutoResetEvent writeRequested = new(false);
    private volatile Socket? writeTarget;
    private volatile bool running;
    private Thread writer = null!;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLog.Sink = _ => { };
        CPacketBufferManager.Init(100);
        stream = BuildFrames(FramesPerInvoke, BodySize);

        listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which is read back below for the clients.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(2);
        int port = ((IPEndPoint)listener.LocalEndPoint!).Port;

        plainClient = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        plainClient.Connect(IPAddress.Loopback, port);
        // Each client is accepted before the next one connects; with one shared listener, this
        // order is what pairs every server socket with its client.
        plainServer = listener.Accept();

        session = new CClientSession();
        session.connect("127.0.0.1", port, handler);
        quillonServer = listener.Accept();
        // The accept above can return before the session has noticed its own connection, so this
        // polls until it has.
        while (!session.is_connected())
        {
            Thread.Sleep(1);
        }
        session.update(0f); // takes the connected event

        completionsClient = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        completionsClient.Connect(IPAddress.Loopback, port);
        completionsServer = listener.Accept();
        completionsReceive.SetBuffer(new byte[CNetworkService.PACKET_BUFFER_SIZE], 0, CNetworkService.PACKET_BUFFER_SIZE);
        completionsReceive.Completed += (_, e) => CountCompletions(e);
        // ReceiveAsync returns false when it finished synchronously, and then Completed is not
        // raised, so the result has to be counted by hand.
        if (!completionsClient.ReceiveAsync(completionsReceive))
        {
            CountCompletions(completionsReceive);
        }

        // Must be set before the thread starts, as WriteLoop exits on its first wake-up if it
        // reads false.
        running = true;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "bench writer" };
        writer.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The flag drops before the event is set, so the woken writer sees it and leaves. In the
        // other order it could send one more block that nobody reads, and Join could wait on that
        // blocked Send.
        running = false;
        writeRequested.Set();
        writer.Join();
        session.disconnect();
        plainClient.Dispose();
        plainServer.Dispose();
        quillonServer.Dispose();
        completionsClient.Dispose();
        completionsServer.Dispose();
        completionsReceive.Dispose();
        listener.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerInvoke)]
    public int PlainSocketRead()
    {
        Write(plainServer);
        int read = 0;
        while (read < stream.Length)
        {
            // A receive returns whatever has arrived, possibly part of a frame, so the loop counts
            // bytes up to the block's length.
            read += plainClient.Receive(readBuffer);
        }
        return read;
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public long QuillonToMainThread()
    {
        // Taken relative to the running total: after two calls Count is 2000 and the third waits
        // for 3000.
        long target = handler.Count + FramesPerInvoke;
        Write(quillonServer);
        CMessageDispathcer dispatcher = session.service!.dispatcher;
        while (handler.Count < target)
        {
            // Handlers run inside this call on the benchmark thread, so the count moves only while
            // the loop keeps dispatching.
            dispatcher.dispatch_all();
        }
        return handler.Count;
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public long SocketCompletionsOnly()
    {
        // Read before Write, since bytes may be counted as soon as the writer is released.
        long target = Volatile.Read(ref completedBytes) + stream.Length;
        Write(completionsServer);
        while (Volatile.Read(ref completedBytes) < target)
        {
        }
        return target;
    }

    private void CountCompletions(SocketAsyncEventArgs e)
    {
        try
        {
            do
            {
                if (e.SocketError != SocketError.Success || e.BytesTransferred <= 0)
                {
                    return;
                }
                // The loop goes on while receives finish synchronously; once one is pending, the
                // Completed event re-enters this method. Looping avoids recursion when many finish
                // in a row.
                Interlocked.Add(ref completedBytes, e.BytesTransferred);
            }
            while (!completionsClient.ReceiveAsync(e));
        }
        catch (ObjectDisposedException)
        {
            // the cleanup closed the socket
        }
    }

    /// <summary>
    /// The target is stored before the event is set, so the writer wakes to the new socket. The
    /// event remembers a single signal, which is enough because each benchmark drains its block
    /// before the next Write.
    /// </summary>
    private void Write(Socket target)
    {
        writeTarget = target;
        writeRequested.Set();
    }

    private void WriteLoop()
    {
        while (true)
        {
            writeRequested.WaitOne();
            if (!running)
            {
                return;
            }
            // Runs off the benchmark thread because Send blocks once the socket buffers fill. With
            // 65536-byte bodies the block is 1000 * 65546 bytes, and a thread that had to send it
            // all before reading could wait forever.
            writeTarget!.Send(stream);
        }
    }

    /// <summary>
    /// A frame is a 10-byte header and the body: total length, header included, in bytes 0 to 3,
    /// the value 100 in bytes 8 and 9, zeros between. A 32-byte body gives 42-byte frames and a
    /// 42,000-byte block.
    /// </summary>
    private static byte[] BuildFrames(int count, int bodySize)
    {
        int frameLength = 10 + bodySize;
        var bytes = new byte[count * frameLength];
        for (int i = 0; i < count; i++)
        {
            Span<byte> frame = bytes.AsSpan(i * frameLength, frameLength);
            BinaryPrimitives.WriteInt32LittleEndian(frame, frameLength);
            BinaryPrimitives.WriteInt16LittleEndian(frame[8..], 100);
            // The cast wraps, so frame 256 is filled with 0 like frame 0.
            frame[10..].Fill((byte)i);
        }
        return bytes;
    }

    private sealed class CountingHandler : IPacketHandler
    {
        private long count;

        public long Count => Volatile.Read(ref count);

        public void on_recv(CPacket msg)
        {
            // The buffer is handed over before Clear, while the message still refers to it.
            CPacketBufferManager.push(msg.buffer!);
            msg.Clear();
            count++;
        }
    }
}
