using Engine.Diagnostics;

namespace Game.Battle.Stats;

/// <summary>
/// Collects what one stat computation had to skip: a record whose level points outside its value list, a row
/// that another row names but the tables lack, a kind of records the store does not hold. Records can come
/// from the server (a duel opponent), so none of these may stop the computation: each skipped value counts as
/// zero, and the computation ends with one log line that lists them.
/// </summary>
public sealed class StatFaults
{
    private const int ListedFaults = 5;

    private readonly string computation;
    private readonly List<string> faults = [];

    public StatFaults(string computation) => this.computation = computation;

    public int Count => faults.Count;

    public void Note(string fault) => faults.Add(fault);

    /// <summary>Entry <paramref name="index"/> of a value list, or 0 (noted) when the index lies outside it.</summary>
    public double At(IReadOnlyList<double>? values, int index, string what)
    {
        if (values is not null && index >= 0 && index < values.Count)
            return values[index];
        Note($"{what}: index {index} outside {values?.Count ?? 0} values");
        return 0;
    }

    /// <summary>
    /// Runs a lookup that throws on a missing row or an index out of range (the table store's getters, a shell
    /// store's record getters); a failed lookup is noted and gives <paramref name="fallback"/>.
    /// </summary>
    public T Try<T>(Func<T> lookup, T fallback, string what)
    {
        try
        {
            return lookup();
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or IndexOutOfRangeException
                                      or InvalidOperationException)
        {
            Note($"{what}: {e.Message}");
            return fallback;
        }
    }

    /// <summary>Reads one source whole; a failed lookup inside ends that source's reading and is noted.</summary>
    public void Read(string source, Action read) => Try(() => { read(); return true; }, false, source);

    /// <summary>Writes the one log line of this computation when anything was skipped.</summary>
    public void Flush()
    {
        if (faults.Count == 0)
            return;
        string listed = string.Join("; ", faults.Take(ListedFaults));
        string more = faults.Count > ListedFaults ? $"; and {faults.Count - ListedFaults} more" : "";
        Log.Warning($"{computation}: {faults.Count} value(s) counted as 0: {listed}{more}");
        faults.Clear();
    }
}
