namespace Engine.Diagnostics;

/// <summary>The lines logged while this capture is open; tests read them. Dispose to stop collecting.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly object gate = new();
    private readonly List<LogLine> lines = new();

    internal LogCapture() { }

    /// <summary>A copy of the lines collected so far, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    /// <summary>True when some collected line of <paramref name="level"/> contains <paramref name="text"/>.</summary>
    public bool Contains(LogLevel level, string text) =>
        Lines.Any(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

    internal void Add(LogLine line)
    {
        lock (gate) lines.Add(line);
    }

    public void Dispose() => Log.Release(this);
}
