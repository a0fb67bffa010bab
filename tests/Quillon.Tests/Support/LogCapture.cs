/*
 * Swaps the process-wide ConsoleLog.Sink for a queue on construction and puts the earlier sink
 * back on Dispose, so nested captures must be disposed in reverse order of their creation.
 */
using System.Collections.Concurrent;

namespace Quillon.Tests.Support;

/// <summary>Collects the library's console lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<string> previous = ConsoleLog.Sink;
    private readonly ConcurrentQueue<string> lines = new();

    public LogCapture() => ConsoleLog.Sink = lines.Enqueue;

    public IReadOnlyList<string> Lines => lines.ToArray();

    public int Count(string prefix) => Lines.Count(line => line.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => ConsoleLog.Sink = previous;
}
