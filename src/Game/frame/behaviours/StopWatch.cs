using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>Labelled stopwatches for timing code during development; a label is timed once until it is removed.</summary>
public static class StopWatch
{
    private static readonly Dictionary<string, long> elapseds = new();

    public static void Start(string label) => elapseds.TryAdd(label, DateTime.Now.Ticks);

    /// <summary>The whole milliseconds since the label started, kept in place of its start; 0 for a label not present.</summary>
    public static long Stop(string label)
    {
        if (!elapseds.TryGetValue(label, out long started)) return 0;
        long milliseconds = (long)((DateTime.Now.Ticks - started) / 10000.0);
        elapseds[label] = milliseconds;
        return milliseconds;
    }

    public static void StopPrint(string label) => Log.Info(string.Format("{0} ({1}ms)", label, Stop(label)));

    public static void Reset(string label)
    {
        if (elapseds.ContainsKey(label)) elapseds[label] = 0;
    }

    public static void Remove(string label) => elapseds.Remove(label);
}
