/*
 * Tests the ordering, waiting and failure reports of BackgroundFileWriter, alone and underneath a
 * KeyValueStore. Write and Delete only queue work, so a test calls Flush, WaitFor or Dispose, or
 * opens a store with the same writer, before it looks at the disk. Failures that no test expects
 * are collected by Fail and checked at the end, because an assertion thrown in a callback might
 * not reach the test.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class BackgroundFileWriterTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void TheCallerDoesNotWaitForTheDiskAndTheNewestSnapshotWins()
    {
        string path = dir.File("settings");
        // One event tells the test that the first write has begun; the other holds that write
        // until the test releases it.
        using var writing = new ManualResetEventSlim();
        using var firstWriteHeld = new ManualResetEventSlim();
        var written = new List<byte>();
        using var writer = new BackgroundFileWriter(file => new Holding(file, writing, firstWriteHeld, written));

        byte[] snapshot = [1];
        writer.Write(path, snapshot, Fail);
        // Changes the array after handing it over. The 1 recorded below shows that the writer kept
        // its own copy.
        snapshot[0] = 9;
        // Without this wait, the later snapshots could replace the first before it started, and
        // only 3 would be recorded.
        writing.Wait();
        writer.Write(path, [2], Fail);
        writer.Write(path, [3], Fail);
        // The held write has not touched the target path, because the bytes go to a temporary file
        // first.
        Assert.False(File.Exists(path));

        // Must come before Flush, which would otherwise wait for a write that can never finish.
        firstWriteHeld.Set();
        writer.Flush();

        Assert.Equal([3], File.ReadAllBytes(path));
        // Snapshot 2 was replaced by 3 while still queued, so it never reached a stream.
        Assert.Equal([1, 3], written);
        Assert.Empty(unexpectedFailures);
    }

    [Fact]
    public void RequestsOfOnePathKeepTheirOrderAndDisposeFinishesThem()
    {
        string deleted = dir.File("d19"), kept = dir.File("d21");
        File.WriteAllBytes(deleted, [7]);
        var writer = new BackgroundFileWriter();

        // The two files get opposite orders: write then delete must leave nothing, delete then
        // write must leave [2]. Deleting the absent file is not reported as a failure.
        writer.Write(deleted, [1], Fail);
        writer.Delete(deleted, Fail);
        writer.Delete(kept, Fail);
        writer.Write(kept, [2], Fail);
        writer.Dispose();

        Assert.False(File.Exists(deleted));
        Assert.Equal([2], File.ReadAllBytes(kept));

        // After Dispose a write is complete when the call returns, as the read below follows
        // without a flush.
        writer.Write(kept, [4], Fail);
        Assert.Equal([4], File.ReadAllBytes(kept));
        Assert.Empty(unexpectedFailures);
    }

    [Fact]
    public void AFailedWriteIsHandedToItsCallbackAndLeavesThePreviousFile()
    {
        string path = dir.File("d21");
        File.WriteAllBytes(path, [1]);
        // A directory in the temporary file's place makes the write fail before the target is
        // touched.
        Directory.CreateDirectory(AtomicFile.TemporaryPathFor(path));
        var failures = new List<Exception>();
        using var writer = new BackgroundFileWriter();

        writer.Write(path, [2], problem => { lock (failures) failures.Add(problem); });
        writer.WaitFor(path);

        Assert.Single(failures);
        Assert.Equal([1], File.ReadAllBytes(path));
    }

    [Fact]
    public void AStoreWithAWriterSavesInTheBackgroundReadsAfterItsWritesAndLogsAFailedWrite()
    {
        string path = dir.File("prefs.json");
        using var writer = new BackgroundFileWriter();
        var store = new KeyValueStore(path, writer);
        store.SetInt("volume", 3);
        store.Save();
        // Opening with the same writer waits for the queued save, so no Flush is needed here. It
        // also means the temporary path is free for the directory created next.
        Assert.Equal(3, KeyValueStore.Open(path, writer).GetInt("volume"));

        Directory.CreateDirectory(AtomicFile.TemporaryPathFor(path));
        using var log = Log.Capture();
        store.SetInt("volume", 4);
        store.Save();
        writer.Flush();

        Assert.True(log.Contains(LogLevel.Error, $"save file {store.FilePath} could not be written"));
        // The 4 exists only in the store's memory; the file still holds the last successful save.
        Assert.Equal(3, KeyValueStore.Open(path, writer).GetInt("volume"));
    }

    private readonly List<Exception> unexpectedFailures = [];

    private void Fail(Exception problem)
    {
        lock (unexpectedFailures) unexpectedFailures.Add(problem);
    }

    /// <summary>Holds the first write until the test lets it go, and records every byte written.</summary>
    private sealed class Holding(Stream inner, ManualResetEventSlim writing, ManualResetEventSlim firstWriteHeld, List<byte> written) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            writing.Set();
            // The event stays set once released, so only writes begun before that are held.
            firstWriteHeld.Wait();
            lock (written) written.AddRange(buffer.ToArray());
            inner.Write(buffer);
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
