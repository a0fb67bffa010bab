namespace Engine.Storage;

/// <summary>Moves a damaged file out of the way under a name of its own, so an earlier kept copy is never overwritten.</summary>
public static class FileAside
{
    /// <summary>
    /// Renames <paramref name="path"/> to itself plus <paramref name="suffix"/>, or plus the suffix and "-2", "-3", ...
    /// when that name is taken, and answers the new path. IO errors go to the caller.
    /// </summary>
    public static string Move(string path, string suffix)
    {
        string aside = path + suffix;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}{suffix}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
