namespace Engine.Storage;

/// <summary>
/// Replaces a file as a whole so that a reader sees either the old content or the new one, never a mix:
/// the bytes go to a temporary file beside the target, are flushed to the disk, and the temporary file is
/// then renamed over the target (a rename within one directory is atomic on POSIX file systems).
/// Files are created readable and writable by the user only, since save files carry the account identifier.
/// </summary>
public static class AtomicFile
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The temporary file a write goes through before it is renamed over <paramref name="path"/>.</summary>
    public static string TemporaryPathFor(string path) => path + ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, static s => s);

    /// <param name="wrapStream">Lets tests put a failing stream between the writer and the file.</param>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Func<Stream, Stream> wrapStream)
    {
        string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        string temporary = TemporaryPathFor(path);
        try
        {
            // unbuffered: the bytes go out in one write, so a buffer of the stream's own would only be allocated and copied through
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UserOnly;
            using (var file = new FileStream(temporary, options))
            {
                Stream target = wrapStream(file);
                target.Write(bytes);
                target.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
