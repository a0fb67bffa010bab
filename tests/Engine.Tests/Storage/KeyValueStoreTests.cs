/*
 * Tests KeyValueStore as a typed store that keeps its entries in memory and writes them to one
 * JSON file. Most tests save, then open the file again as a second instance, so they compare what
 * reached the disk and not what the first instance remembers. The rest cover failure: an
 * interrupted save, a damaged file, bad imported text and a record of the wrong shape. In each of
 * these the earlier data must survive or the caller must get an exception.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Keeps its data in public fields, so records must be stored and filled through fields,
    /// including a list and an array.
    /// </summary>
    public sealed class Settings
    {
        public string? Guid;
        public float BGMVolume = 0.5f;
        public List<string> BlockUserList = new();
        public bool[] ReservedBoolValues = new bool[3];
    }

    [Fact]
    public void TypedValuesAndRecordsSurviveASaveAndReload()
    {
        var store = new KeyValueStore(dir.File("prefs.json"));
        store.SetInt("int", -7);
        store.SetLong("long", long.MaxValue);
        store.SetFloat("float", 0.1f);
        // JSON has no number for NaN, so the store needs its own form for it. NaN also never
        // equals itself with ==, hence the IsNaN check below.
        store.SetFloat("nan", float.NaN);
        // Compared without tolerance after the reload, so the file must carry enough digits to
        // restore the same double.
        store.SetDouble("double", 1.0 / 3);
        store.SetBool("bool", true);
        store.SetString("text", "héllo \"quoted\"");
        store.SetRecord("client_data", new Settings { Guid = "abc", BGMVolume = 0.25f, BlockUserList = { "Ann", "ann" }, ReservedBoolValues = [true, false, true] });
        store.Save();

        var reloaded = KeyValueStore.Open(dir.File("prefs.json"));

        Assert.Equal(-7, reloaded.GetInt("int"));
        Assert.Equal(long.MaxValue, reloaded.GetLong("long"));
        Assert.Equal(0.1f, reloaded.GetFloat("float"));
        Assert.True(float.IsNaN(reloaded.GetFloat("nan")));
        Assert.Equal(1.0 / 3, reloaded.GetDouble("double"));
        Assert.True(reloaded.GetBool("bool"));
        Assert.Equal("héllo \"quoted\"", reloaded.GetString("text"));
        var record = reloaded.GetRecord<Settings>("client_data")!;
        Assert.Equal("abc", record.Guid);
        Assert.Equal(0.25f, record.BGMVolume);
        Assert.Equal(["Ann", "ann"], record.BlockUserList);
        Assert.Equal([true, false, true], record.ReservedBoolValues);
        // A value read as another type, or a missing key, answers the caller's default.
        Assert.Equal(5, reloaded.GetInt("float", 5));
        Assert.Equal("none", reloaded.GetString("missing", "none"));
        Assert.Null(reloaded.GetRecord<Settings>("missing"));
    }

    [Fact]
    public void DeleteAndDeleteAllTakeEffectAtTheNextSave()
    {
        var store = new KeyValueStore(dir.File("prefs.json"));
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        store.Save();
        var reloaded = KeyValueStore.Open(dir.File("prefs.json"));
        Assert.False(reloaded.HasKey("a"));
        Assert.True(reloaded.HasKey("b"));

        // The key "b" was loaded from the file and not set on this instance, so loaded entries
        // have to be cleared as well.
        reloaded.DeleteAll();
        reloaded.Save();
        Assert.False(KeyValueStore.Open(dir.File("prefs.json")).HasKey("b"));
    }

    [Fact]
    public void ACrashInTheMiddleOfASaveLeavesTheOldFileReadable()
    {
        string path = dir.File("prefs.json");
        var first = new KeyValueStore(path);
        first.SetString("Guid", "old-account");
        first.Save();

        // Lets 10 bytes through and then throws. There is no background writer here, so the
        // exception comes straight out of Save.
        var crashing = new KeyValueStore(path, file => new CrashAfter(file, bytesBeforeCrash: 10));
        crashing.SetString("Guid", "new-account");
        crashing.SetString("padding", new string('x', 500));
        Assert.Throws<IOException>(crashing.Save);

        // A process killed mid-write also leaves its half-written temporary file behind.
        File.WriteAllText(AtomicFile.TemporaryPathFor(path), "{\"format\":1,\"entr");

        // Opening must read the real file and ignore the unfinished temporary one beside it.
        var reloaded = KeyValueStore.Open(path);
        Assert.Equal("old-account", reloaded.GetString("Guid"));
        Assert.False(reloaded.HasKey("padding"));

        reloaded.SetString("Guid", "next-account");
        // The leftover temporary file must not block a later save, and that save must leave none
        // behind.
        reloaded.Save();
        Assert.Equal("next-account", KeyValueStore.Open(path).GetString("Guid"));
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(path)));
    }

    /// <summary>
    /// The rows cover text that is no JSON, a string where an int belongs, another format number, a
    /// value above the int limit of 2147483647, and an unknown type name. Each one condemns the
    /// whole file, not just the entry.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"format\":1,\"entries\":{\"n\":{\"type\":\"int\",\"value\":\"seven\"}}}")]
    [InlineData("{\"format\":2,\"entries\":{}}")]
    [InlineData("{\"format\":1,\"entries\":{\"n\":{\"type\":\"int\",\"value\":99999999999}}}")]
    [InlineData("{\"format\":1,\"entries\":{\"n\":{\"type\":\"colour\",\"value\":1}}}")]
    public void ADamagedFileIsReportedAndKeptAsideNotOverwritten(string damaged)
    {
        string path = dir.File("prefs.json");
        File.WriteAllText(path, damaged);
        using LogCapture log = Log.Capture();

        var store = KeyValueStore.Open(path);

        // Opening does not throw on damage; it gives a store without the damaged entries.
        Assert.False(store.HasKey("n"));
        Assert.True(log.Contains(LogLevel.Error, path), "the damage is logged with the file's name");
        // The damaged file is kept under its own name plus a suffix, with its content unchanged,
        // so it can still be examined or recovered.
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));

        // The store stays usable: this save writes a new file at the old path and must leave the
        // copy alone.
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, KeyValueStore.Open(path).GetInt("fresh"));
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void TheWholeFileTravelsAsTextAndBadTextChangesNothing()
    {
        var source = new KeyValueStore(dir.File("a.json"));
        source.SetRecord("client_data", new Settings { Guid = "cloud-account" });
        source.SetInt("count", 3);
        string text = source.ReadAllText();

        var target = new KeyValueStore(dir.File("b.json"));
        target.SetInt("count", 9);
        target.Save();
        // The text is checked before anything is replaced, so the file still holds 9 afterwards.
        Assert.Throws<SaveFileFormatException>(() => target.WriteAllText("{ truncated"));
        Assert.Equal(9, KeyValueStore.Open(dir.File("b.json")).GetInt("count"));

        // Saves by itself, as the file is reopened below without a call to Save. It replaces the 9
        // with the source's 3.
        target.WriteAllText(text);

        var restored = KeyValueStore.Open(dir.File("b.json"));
        Assert.Equal(3, restored.GetInt("count"));
        Assert.Equal("cloud-account", restored.GetRecord<Settings>("client_data")!.Guid);
        // The file matches the exported text character for character, so it can be passed on again
        // without drift.
        Assert.Equal(text, File.ReadAllText(dir.File("b.json")));
    }

    [Fact]
    public void ARecordThatDoesNotFitItsTypeIsAnErrorForTheCaller()
    {
        var store = new KeyValueStore(dir.File("prefs.json"));
        // An anonymous object puts a string under a name that Settings declares as a float.
        store.SetRecord("client_data", new { BGMVolume = "loud" });
        store.SetInt("number", 1);

        Assert.Throws<SaveFileFormatException>(() => store.GetRecord<Settings>("client_data"));
        // An int entry is no record and throws, whereas a missing key gives null and a mismatched
        // GetInt gives the default.
        Assert.Throws<SaveFileFormatException>(() => store.GetRecord<Settings>("number"));
    }

    [Fact]
    public void TheSaveFileIsReadableByItsOwnerOnly()
    {
        // Unix permission bits do not exist on Windows, and reading them there throws.
        if (OperatingSystem.IsWindows()) return;
        var store = new KeyValueStore(dir.File("prefs.json"));
        store.SetString("Guid", "secret");
        store.Save();
        // Compares the whole mode, so any extra bit for group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(dir.File("prefs.json")));
    }

    /// <summary>Passes the first bytes through, then fails as a dying process or a full disk would.</summary>
    private sealed class CrashAfter(Stream inner, int bytesBeforeCrash) : Stream
    {
        /// <summary>
        /// Counts down across calls, so the limit applies to the whole stream and not to a single
        /// write.
        /// </summary>
        private int left = bytesBeforeCrash;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With 10 left, a 4-byte write passes whole and leaves 6; a 500-byte write then passes
            // 6 bytes and throws.
            int take = Math.Min(left, buffer.Length);
            inner.Write(buffer[..take]);
            left -= take;
            if (take < buffer.Length) throw new IOException("simulated crash in the middle of the write");
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
