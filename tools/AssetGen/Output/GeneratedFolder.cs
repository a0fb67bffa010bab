namespace AssetGen.Output;

/// <summary>
/// Replaces the generated folder as a whole: the new content is written into a sibling folder first and
/// then moved into place, so a reader never sees half a set and files the generator no longer makes go away.
/// </summary>
internal static class GeneratedFolder
{
    public static string Replace(string assetsFolder, AssetSink sink)
    {
        string target = Path.Combine(Path.GetFullPath(assetsFolder), AssetSink.FolderName);
        string staging = $"{target}.new-{Guid.NewGuid():N}";
        Directory.CreateDirectory(staging);
        try
        {
            foreach ((string relative, byte[] bytes) in sink.Files) Write(staging, relative, bytes);
            Write(staging, CatalogFragment.FileName, CatalogFragment.Write(sink.Entries));
            Swap(staging, target);
        }
        finally
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        }
        return target;
    }

    private static void Write(string root, string relative, byte[] bytes)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private static void Swap(string staging, string target)
    {
        string? retired = null;
        if (Directory.Exists(target))
        {
            retired = $"{target}.old-{Guid.NewGuid():N}";
            Directory.Move(target, retired);
        }
        Directory.Move(staging, target);
        if (retired is not null) Directory.Delete(retired, recursive: true);
    }
}
