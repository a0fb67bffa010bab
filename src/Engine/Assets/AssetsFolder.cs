namespace Engine.Assets;

/// <summary>
/// Finds the assets folder: the one a setting names, else <c>assets/</c> next to the executable (the build
/// copies it there), else the first <c>assets/</c> with a catalogue found walking up from the executable
/// (a run from the repository).
/// </summary>
public static class AssetsFolder
{
    public const string FolderName = "assets";

    /// <exception cref="DirectoryNotFoundException">No folder with a catalogue was found.</exception>
    public static string Find(string? configured = null) => Find(configured, AppContext.BaseDirectory);

    internal static string Find(string? configured, string executableDirectory)
    {
        if (!string.IsNullOrEmpty(configured))
        {
            string full = Path.GetFullPath(configured);
            return HasCatalog(full)
                ? full
                : throw new DirectoryNotFoundException($"the configured assets folder {full} holds no {AssetCatalog.ManifestName}");
        }
        for (var directory = new DirectoryInfo(executableDirectory); directory is not null; directory = directory.Parent)
        {
            string candidate = Path.Combine(directory.FullName, FolderName);
            if (HasCatalog(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException(
            $"no {FolderName}/{AssetCatalog.ManifestName} next to {executableDirectory} or above it; set the assets folder explicitly");
    }

    private static bool HasCatalog(string folder) => File.Exists(Path.Combine(folder, AssetCatalog.ManifestName));
}
