namespace DataGen;

/// <summary>Finds the repository's assets folder: the first "assets" with a catalogue above the working directory.</summary>
public static class AssetsLocator
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "catalog.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("no assets folder with a catalog.json above the working directory; pass it as the argument");
    }
}
