using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Bench.App;

/// <summary>
/// The runtime's allocation samples (one event about every 100 KB allocated, naming the type of the object that
/// crossed the mark) of one thread, summed by type: where a thread's allocations go, without a profiler.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickEvent = 10;

    private readonly Dictionary<string, long> bytesByType = new();
    private long threadId = -1;

    /// <summary>The calling thread's id as the runtime's events name it.</summary>
    public static long CurrentThreadId() => gettid();

    /// <summary>Samples <paramref name="osThreadId"/> from now on.</summary>
    public void Watch(long osThreadId) => Interlocked.Exchange(ref threadId, osThreadId);

    public IReadOnlyList<(string Type, long Bytes)> Top(int count)
    {
        lock (bytesByType) return [.. bytesByType.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value))];
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEvent || e.OSThreadId != Interlocked.Read(ref threadId) || e.Payload is null) return;
        int typeAt = e.PayloadNames!.IndexOf("TypeName"), amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeAt < 0 || amountAt < 0) return;
        string type = e.Payload[typeAt] as string ?? "?";
        long amount = Convert.ToInt64(e.Payload[amountAt], System.Globalization.CultureInfo.InvariantCulture);
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    [DllImport("libc")]
    private static extern int gettid();
}
