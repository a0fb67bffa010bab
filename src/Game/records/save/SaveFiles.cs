using Engine.Diagnostics;
using Engine.Storage;
using GameStruct;
using Nrbf;

namespace Game.Records;

/// <summary>
/// The save files "d1" to "d34" in the app's data directory, one per record kind, each the bare MS-NRBF
/// image of that kind's storage member. Files are replaced whole through a temporary file and a rename, so
/// a crash or a failed write leaves the previous file in place. A file that cannot be read as its kind is
/// moved aside (its name plus <see cref="UnreadableSuffix"/>, numbered when an earlier copy is kept) so that
/// later logins count the kind as missing. With a <see cref="BackgroundFileWriter"/> the image is taken at
/// once and written on the writer's worker; a kind whose write failed is logged there and answered by
/// <see cref="TryTakeFailedWrite"/>, and a read of a kind first waits for its writes.
/// </summary>
public sealed class SaveFiles
{
    public const string UnreadableSuffix = ".unreadable";

    // the kinds' paths, made once: the changed kinds are saved every second
    private readonly string[] dataPaths = new string[(int)RecordKinds.Last + 1];
    private readonly BackgroundFileWriter? writer;
    private readonly Action<Exception>[] reportFailedWrite = new Action<Exception>[(int)RecordKinds.Last + 1];
    private readonly System.Collections.Concurrent.ConcurrentQueue<PropertySyncType> failedWrites = new();

    public SaveFiles(string dataDirectory, BackgroundFileWriter? writer = null)
    {
        string baseDataPath = Path.Combine(dataDirectory, "d");
        this.writer = writer;
        for (var kind = RecordKinds.First; kind <= RecordKinds.Last; kind++)
        {
            dataPaths[(int)kind] = baseDataPath + ((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var failedKind = kind;
            reportFailedWrite[(int)kind] = problem => ReportFailedWrite(failedKind, problem);
        }
    }

    public string getDataPath(PropertySyncType type) =>
        RecordKinds.IsKind(type)
            ? dataPaths[(int)type]
            : throw new ArgumentOutOfRangeException(nameof(type), type, "only the record kinds have save files");

    public bool FileExists(PropertySyncType type)
    {
        string path = getDataPath(type);
        writer?.WaitFor(path);
        return File.Exists(path);
    }

    /// <summary>
    /// Replaces the kind's file with the image of <paramref name="data"/>; throws when the image could not be
    /// made, and without a writer when the file could not be written.
    /// </summary>
    public void push(object data, PropertySyncType type)
    {
        // the changed kinds are saved every second: one kept buffer takes each image instead of a new array
        lock (imageLock)
        {
            image.ResetWrittenCount();
            NrbfWriter.Write(data, image);
            if (writer is null) AtomicFile.WriteAllBytes(getDataPath(type), image.WrittenSpan);
            else writer.Write(getDataPath(type), image.WrittenSpan, reportFailedWrite[(int)type]);
            if (image.Capacity > RetainedImageBytes) image = NewImage();
        }
    }

    /// <summary>Answers a kind whose background write failed since the last call, once per failure.</summary>
    public bool TryTakeFailedWrite(out PropertySyncType type) => failedWrites.TryDequeue(out type);

    private void ReportFailedWrite(PropertySyncType type, Exception problem)
    {
        Log.Error($"The save file of {type} could not be written; it is tried again at the next save step.", problem);
        failedWrites.Enqueue(type);
    }

    private const int RetainedImageBytes = 1024 * 1024;
    private readonly object imageLock = new();
    // The writer asks for room by the thread's previous image, which may be a larger upload's: sized for its
    // largest request, the buffer grows only for a save image longer than that.
    private System.Buffers.ArrayBufferWriter<byte> image = NewImage();

    private static System.Buffers.ArrayBufferWriter<byte> NewImage() => new(NrbfWriter.LargestFirstRoom);

    /// <summary>Removes the kind's file, if there is one.</summary>
    public void Delete(PropertySyncType type)
    {
        if (writer is null) File.Delete(getDataPath(type));
        else writer.Delete(getDataPath(type), reportFailedWrite[(int)type]);
    }

    /// <summary>
    /// Reads the kind's file as a <typeparamref name="T"/>. False with <paramref name="data"/> absent when there is
    /// no file, or when it cannot be read as that type; such a file is reported and moved aside.
    /// </summary>
    public bool load<T>(out T? data, PropertySyncType type) where T : class
    {
        data = null;
        var path = getDataPath(type);
        writer?.WaitFor(path);
        byte[] image;
        try
        {
            if (!File.Exists(path))
                return false;
            image = File.ReadAllBytes(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file of {type} could not be read.", problem);
            return false;
        }

        try
        {
            data = NrbfReader.Read<T>(image, RecordImageTypes.Registry);
            return true;
        }
        catch (NrbfFormatException problem)
        {
            SetAside(path, type, problem);
            return false;
        }
    }

    public void DeleteAllProperty()
    {
        for (var kind = RecordKinds.First; kind <= RecordKinds.Last; kind++)
        {
            if (FileExists(kind))
                Delete(kind);
        }
    }

    // Each kept copy gets its own name ("d5.unreadable", then "d5.unreadable-2", ...), so none is overwritten.
    private static void SetAside(string path, PropertySyncType type, Exception unreadable)
    {
        try
        {
            string aside = FileAside.Move(path, UnreadableSuffix);
            Log.Warning($"The save file of {type} does not hold its records; it is kept aside as {Path.GetFileName(aside)}.", unreadable);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The unreadable save file {Path.GetFileName(path)} could not be moved aside.", problem);
        }
    }
}
