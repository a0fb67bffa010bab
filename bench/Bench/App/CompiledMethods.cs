using System.Diagnostics.Tracing;

namespace Bench.App;

/// <summary>
/// The methods the just-in-time compiler compiles while it watches, as the runtime's events name them, counted by the
/// namespace of their type and by thread (the frame loop's or any other): what the compiled images and the start's
/// record of compiled methods leave to the compiler.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodJittingStartedEvent = 145;

    private readonly Dictionary<(string Namespace, bool OnLoop), int> counts = new();
    private long loopThreadId = -1;
    private volatile bool watching;

    /// <summary>Counts from now on; the frame loop's thread is <paramref name="loopThread"/>.</summary>
    public void Watch(long loopThread)
    {
        Interlocked.Exchange(ref loopThreadId, loopThread);
        watching = true;
    }

    public void Stop() => watching = false;

    /// <summary>The namespaces with the most methods compiled, and on which threads.</summary>
    public IEnumerable<string> Lines(int count)
    {
        lock (counts)
        {
            return counts.GroupBy(c => c.Key.Namespace)
                .Select(g => (Namespace: g.Key, Loop: g.Where(c => c.Key.OnLoop).Sum(c => c.Value), Other: g.Where(c => !c.Key.OnLoop).Sum(c => c.Value)))
                .OrderByDescending(n => n.Loop + n.Other).Take(count)
                .Select(n => FormattableString.Invariant($"  {n.Namespace,-48} {n.Loop,5} on the frame loop, {n.Other,5} on other threads"))
                .ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!watching || e.EventId != MethodJittingStartedEvent || e.Payload is null) return;
        int at = e.PayloadNames!.IndexOf("MethodNamespace");
        if (at < 0 || e.Payload[at] is not string type) return;
        var key = (NamespaceOf(type), e.OSThreadId == Interlocked.Read(ref loopThreadId));
        lock (counts) counts[key] = counts.GetValueOrDefault(key) + 1;
    }

    // "System.Collections.Generic.List`1[Game.X]" counts under "System.Collections.Generic"
    private static string NamespaceOf(string type)
    {
        int generic = type.IndexOfAny(['`', '[', '<']);
        string plain = generic < 0 ? type : type[..generic];
        int dot = plain.LastIndexOf('.');
        return dot < 0 ? plain : plain[..dot];
    }
}
