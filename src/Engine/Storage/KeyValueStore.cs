using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// A key-value save file of typed values (see <see cref="KeyValueFileFormat"/> for its JSON text).
/// Values change in memory; <see cref="Save"/> writes the whole file atomically. A file that cannot be
/// read is logged and renamed aside (".damaged-" plus a UTC time stamp), never silently overwritten.
/// Getters answer the default when the key is missing or holds a value of another type.
/// With a <see cref="BackgroundFileWriter"/>, a save takes the file's bytes at once and writes them on the
/// writer's worker, so the caller never waits for the disk; a failed write is then logged there.
/// Main thread only.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Records are stored field by field under their names, public fields included.</summary>
    private static readonly JsonSerializerOptions RecordOptions = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, StoredValue> entries = new(StringComparer.Ordinal);
    private readonly Func<Stream, Stream> wrapWriteStream;
    private readonly BackgroundFileWriter? writer;
    private readonly Action<Exception> reportFailedWrite;
    private string? unreadFile;

    public KeyValueStore(string filePath, BackgroundFileWriter? writer = null) : this(filePath, static s => s, writer) { }

    internal KeyValueStore(string filePath, Func<Stream, Stream> wrapWriteStream, BackgroundFileWriter? writer = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        this.wrapWriteStream = wrapWriteStream;
        this.writer = writer;
        reportFailedWrite = problem => Log.Error($"save file {FilePath} could not be written: {problem.Message}");
    }

    public string FilePath { get; }

    /// <summary>Opens the store of <paramref name="filePath"/> and loads it.</summary>
    public static KeyValueStore Open(string filePath, BackgroundFileWriter? writer = null)
    {
        var store = new KeyValueStore(filePath, writer);
        store.Load();
        return store;
    }

    /// <summary>
    /// Replaces the values in memory with the file's. A missing file gives an empty store; a damaged one
    /// is logged and kept aside, and the store starts empty.
    /// </summary>
    public void Load()
    {
        entries.Clear();
        unreadFile = null;
        KeptAsidePath = null;
        writer?.WaitFor(FilePath);
        if (!File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"save file {FilePath} could not be read: {e.Message}");
            unreadFile = e.Message;
            return;
        }
        try
        {
            foreach (var (key, value) in KeyValueFileFormat.Read(text)) entries[key] = value;
        }
        catch (SaveFileFormatException e)
        {
            try
            {
                string aside = KeepAside();
                KeptAsidePath = aside;
                Log.Error($"save file {FilePath} is damaged ({e.Message}); kept as {aside}, starting with an empty save file");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                // The directory refuses the rename, so it refuses a save as well: the damaged file stays in place.
                Log.Error($"save file {FilePath} is damaged ({e.Message}) and could not be kept aside: {moveError.Message}");
            }
        }
    }

    /// <summary>Where the last load kept a damaged file aside; null when the file was read, missing or left in place.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>Writes every value to the file atomically (temporary file, flush to disk, rename), on the writer's worker when there is one.</summary>
    /// <exception cref="IOException">The last load could not read the file, which is then kept as it is; without a writer, also a failed write.</exception>
    public void Save()
    {
        if (unreadFile is not null)
            throw new IOException($"save file {FilePath} was not read ({unreadFile}); it is not overwritten");
        byte[] bytes = KeyValueFileFormat.Write(entries);
        if (writer is null) AtomicFile.WriteAllBytes(FilePath, bytes, wrapWriteStream);
        else writer.Write(FilePath, bytes, reportFailedWrite);
    }

    /// <summary>Waits until the saves made so far are on the disk (at once without a writer).</summary>
    public void WaitForSave() => writer?.WaitFor(FilePath);

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>Stores the value of <paramref name="key"/>, of whatever type, under <paramref name="copyKey"/> too; false when the key is missing.</summary>
    public bool CopyValue(string key, string copyKey)
    {
        if (!entries.TryGetValue(key, out StoredValue value)) return false;
        Set(copyKey, value);
        return true;
    }

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));
    public void SetLong(string key, long value) => Set(key, StoredValue.OfLong(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));
    public void SetDouble(string key, double value) => Set(key, StoredValue.OfDouble(value));
    public void SetBool(string key, bool value) => Set(key, StoredValue.OfBool(value));
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfString(value));
    }

    /// <summary>Stores a record as JSON: its public fields and properties by name.</summary>
    public void SetRecord<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfRecord(JsonSerializer.SerializeToElement(value, RecordOptions)));
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredKind.Int, out StoredValue v) ? (int)v.Integer : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        TryGet(key, StoredKind.Long, out StoredValue v) ? v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        TryGet(key, StoredKind.Float, out StoredValue v) ? (float)v.Real : defaultValue;

    public double GetDouble(string key, double defaultValue = 0) =>
        TryGet(key, StoredKind.Double, out StoredValue v) ? v.Real : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, StoredKind.Bool, out StoredValue v) ? v.Integer != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredKind.String, out StoredValue v) ? v.Text! : defaultValue;

    /// <summary>The record stored under <paramref name="key"/>, or the default when the key is missing.</summary>
    /// <exception cref="SaveFileFormatException">The key holds no record, or one that does not read as a <typeparamref name="T"/>.</exception>
    public T? GetRecord<T>(string key)
    {
        if (!entries.TryGetValue(key, out StoredValue value)) return default;
        if (value.Kind != StoredKind.Record)
            throw new SaveFileFormatException($"the key \"{key}\" holds a {value.Kind} value, not a record");
        try { return value.Record.Deserialize<T>(RecordOptions); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new SaveFileFormatException($"the record under \"{key}\" does not read as {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>The whole save file as text: exactly what <see cref="Save"/> writes for the current values.</summary>
    public string ReadAllText() => KeyValueFileFormat.WriteText(entries);

    /// <summary>
    /// Replaces the whole save file with <paramref name="text"/> (a cloud restore) and saves it. Text that
    /// is not a save file is refused before anything changes.
    /// </summary>
    /// <exception cref="SaveFileFormatException">The text is not a save file; the current values and file stay.</exception>
    public void WriteAllText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var replacement = KeyValueFileFormat.Read(text);
        unreadFile = null;
        entries.Clear();
        foreach (var (key, value) in replacement) entries[key] = value;
        Save();
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = value;
    }

    private bool TryGet(string key, StoredKind kind, out StoredValue value) =>
        entries.TryGetValue(key, out value) && value.Kind == kind;

    private string KeepAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        return FileAside.Move(FilePath, ".damaged-" + stamp);
    }
}
