using System.Buffers;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Replaces files whole (<see cref="AtomicFile"/>) or deletes them on a worker thread of its own, so the caller
/// never waits for the disk. The caller hands over a snapshot of the bytes; a newer request for a path replaces
/// one not yet started, so the newest snapshot wins and requests of one path keep their order. A failed request
/// is handed to its <c>failed</c> callback on the worker. <see cref="Dispose"/> finishes every request before it
/// returns; requests made after it run at once on the caller's thread.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, Request> pending = new(StringComparer.Ordinal);
    private readonly Queue<string> order = new();
    private readonly Func<Stream, Stream> wrapStream;
    private string? inFlight;
    private Thread? worker;
    private bool disposed;

    public BackgroundFileWriter() : this(static s => s) { }

    /// <param name="wrapStream">Lets tests put a failing stream between the writer and the file.</param>
    internal BackgroundFileWriter(Func<Stream, Stream> wrapStream) => this.wrapStream = wrapStream;

    /// <summary>Replaces <paramref name="path"/> with a copy of <paramref name="bytes"/> taken now.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes, Action<Exception> failed)
    {
        byte[] copy = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(copy);
        Submit(path, new Request(copy, bytes.Length, failed));
    }

    /// <summary>Removes <paramref name="path"/> (nothing happens when there is no such file).</summary>
    public void Delete(string path, Action<Exception> failed) => Submit(path, new Request(null, 0, failed));

    /// <summary>Waits until every request of <paramref name="path"/> made so far is done.</summary>
    public void WaitFor(string path)
    {
        lock (gate)
        {
            while (pending.ContainsKey(path) || inFlight == path) Monitor.Wait(gate);
        }
    }

    /// <summary>Waits until every request made so far is done.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (pending.Count > 0 || inFlight is not null) Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.PulseAll(gate);
        }
        Flush();
    }

    private void Submit(string path, Request request)
    {
        lock (gate)
        {
            if (!disposed)
            {
                if (pending.Remove(path, out Request replaced)) replaced.Release();
                else order.Enqueue(path);
                pending.Add(path, request);
                worker ??= StartWorker();
                Monitor.PulseAll(gate);
                return;
            }
        }
        Run(path, request);
    }

    private Thread StartWorker()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "file writer" };
        thread.Start();
        return thread;
    }

    private void Work()
    {
        while (true)
        {
            string path;
            Request request;
            lock (gate)
            {
                while (order.Count == 0)
                {
                    if (disposed) return;
                    Monitor.Wait(gate);
                }
                path = order.Dequeue();
                pending.Remove(path, out request);
                inFlight = path;
            }
            Run(path, request);
            lock (gate)
            {
                inFlight = null;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void Run(string path, Request request)
    {
        try
        {
            if (request.Bytes is null) File.Delete(path);
            else AtomicFile.WriteAllBytes(path, request.Bytes.AsSpan(0, request.Length), wrapStream);
        }
        catch (Exception problem)
        {
            try { request.Failed(problem); }
            catch (Exception reportProblem) { Log.Error($"the failed write of {path} could not be reported", reportProblem); }
        }
        finally
        {
            request.Release();
        }
    }

    private readonly record struct Request(byte[]? Bytes, int Length, Action<Exception> Failed)
    {
        public void Release()
        {
            if (Bytes is not null) ArrayPool<byte>.Shared.Return(Bytes);
        }
    }
}
