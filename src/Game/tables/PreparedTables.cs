using System.Xml;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// The documents of the full table load, inflated and parsed ahead of it on worker threads while the client connects,
/// so that the full read after the version answer only runs the readers. Only the main thread starts, takes and
/// forgets; a copy written after its parse started is forgotten, so a document is handed out only for the copy as it
/// still is. Whatever fails here is left to the full load, which reads that copy itself and reports what it finds.
/// </summary>
internal sealed class PreparedTables(TableCopyFiles copies)
{
    private readonly Dictionary<CommonDataType, Task<XmlDocument?>> parses = new();

    /// <summary>Starts parsing the copy at <paramref name="path"/> for <paramref name="kind"/>, unless one is under way.</summary>
    public void Start(CommonDataType kind, string path)
    {
        if (!parses.ContainsKey(kind)) parses.Add(kind, Task.Run(() => Parse(path)));
    }

    /// <summary>The kind's copy is being written: a parse under way may have read the copy before.</summary>
    public void Forget(CommonDataType kind) => parses.Remove(kind);

    /// <summary>Every parse started, handed over to the full read; none is left here.</summary>
    public Dictionary<CommonDataType, Task<XmlDocument?>> TakeAll()
    {
        var all = new Dictionary<CommonDataType, Task<XmlDocument?>>(parses);
        parses.Clear();
        return all;
    }

    private XmlDocument? Parse(string path)
    {
        // A buffer of its own, not the shared pool's: the pool would keep one for each worker long after the login
        // and let them go as garbage only when it trims, after the collection that ends the login has run.
        byte[] buffer = GC.AllocateUninitializedArray<byte>(GameUtil.BUFFER_SIZE);
        try
        {
            return copies.Read(path) is { Length: > 0 } bytes ? TableXml.Parse(GameUtil.Decompress(bytes, buffer)) : null;
        }
        catch (Exception e) when (e is InvalidDataException or XmlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
