using System.Xml;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// Every table read in full on a worker thread, in the load order, into tables of its own that nothing else sees
/// until the frame loop takes them (<see cref="TableStore.PollFullRead"/>). Each kind's document is the one parsed
/// ahead while connecting, else the worker parses the copy itself. The worker touches no state of the store: a copy
/// that is missing or no longer inflates or parses is only named in the outcome, and the store mends it on the loop.
/// A reader's failure, or a rule key the tables lack, faults the read with the reader's exception.
/// </summary>
internal sealed class FullTableRead
{
    private readonly Task<Outcome> work;

    private FullTableRead(Task<Outcome> work) => this.work = work;

    public bool IsCompleted => work.IsCompleted;

    /// <summary>The read's outcome once <see cref="IsCompleted"/>; throws what the read threw.</summary>
    public Outcome Result => work.GetAwaiter().GetResult();

    /// <param name="kinds">The kinds to read, in the load order, with their copies' paths.</param>
    /// <param name="prepared">The parses started while connecting, by kind; the read takes them over.</param>
    /// <param name="copies">The local copies.</param>
    public static FullTableRead Start(IReadOnlyList<(CommonDataType Kind, string Path)> kinds,
        IReadOnlyDictionary<CommonDataType, Task<XmlDocument?>> prepared, TableCopyFiles copies) =>
        new(Task.Run(() => Read(kinds, prepared, copies)));

    private static Outcome Read(IReadOnlyList<(CommonDataType Kind, string Path)> kinds,
        IReadOnlyDictionary<CommonDataType, Task<XmlDocument?>> prepared, TableCopyFiles copies)
    {
        var tables = new CommonData();
        tables.Init();
        var versions = new Dictionary<CommonDataType, int>(kinds.Count);
        var missing = new List<CommonDataType>();
        // Made only for a copy the preparation did not parse, and a buffer of its own rather than the shared pool's:
        // the pool would keep it long after the login and let it go as garbage only when it trims, after the
        // collection that ends the login has run.
        byte[]? buffer = null;
        foreach ((CommonDataType kind, string path) in kinds)
        {
            if (!copies.Exists(path))
            {
                missing.Add(kind);
                continue;
            }
            XmlDocument? document = prepared.TryGetValue(kind, out Task<XmlDocument?>? parse) ? parse.GetAwaiter().GetResult() : null;
            if (document is null)
            {
                // an unreadable or empty copy reads nothing and keeps the version it had
                if (copies.Read(path) is not { Length: > 0 } bytes) continue;
                try
                {
                    document = TableXml.Parse(GameUtil.Decompress(bytes, buffer ??= GC.AllocateUninitializedArray<byte>(GameUtil.BUFFER_SIZE)));
                }
                catch (Exception e) when (e is InvalidDataException or XmlException)
                {
                    return new Outcome(tables, versions, missing, new DamagedCopy(kind, e.Message));
                }
            }
            versions[kind] = CommonDataCatalog.Reader(tables, kind)!(document, false);
        }
        tables.CalculatelevelExp();
        List<string> lacking = tables.MissingRuleServerKeys();
        // A missing key would otherwise stop some purchase or level-up half-way; naming it here sends it to the
        // local-data error popup with the load.
        if (lacking.Count > 0) throw new InvalidDataException("the rule table lacks " + string.Join(", ", lacking));
        return new Outcome(tables, versions, missing, null);
    }

    /// <summary>What the read made: the tables and the version of each kind read; the kinds without a copy; the first
    /// damaged copy, at which the read stopped (its tables then incomplete).</summary>
    public sealed record Outcome(CommonData Tables, IReadOnlyDictionary<CommonDataType, int> Versions,
        IReadOnlyList<CommonDataType> Missing, DamagedCopy? Damaged);

    /// <summary>A copy that no longer inflates or parses, and why.</summary>
    public sealed record DamagedCopy(CommonDataType Kind, string Problem);
}
