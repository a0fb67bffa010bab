using Engine.Storage;

namespace Game.Tables;

/// <summary>The compressed local table copies: whole files in one directory, each replaced atomically.</summary>
public sealed class TableCopyFiles
{
    private readonly string directory;

    public TableCopyFiles(string directory)
    {
        this.directory = directory;
    }

    public string FullPath(string path) => Path.Combine(directory, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>The file's bytes, or null when it cannot be read.</summary>
    public byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(FullPath(path));
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Moves a damaged copy aside under a name of its own ("....damaged", "....damaged-2", ...) and answers its path.</summary>
    public string SetAside(string path) => FileAside.Move(FullPath(path), ".damaged");

    /// <summary>Replaces the whole file; a failure throws and leaves the earlier copy as it was.</summary>
    public void Write(string path, byte[] bytes) => AtomicFile.WriteAllBytes(FullPath(path), bytes);
}
