namespace AssetGen.Output;

/// <summary>
/// Collects what the generator makes: the files (relative to the generated folder) and the catalogue
/// entries that name them. Nothing touches the disk until <see cref="GeneratedFolder"/> writes it out.
/// </summary>
internal sealed class AssetSink
{
    /// <summary>The generated folder's name inside the assets folder; catalogue paths start with it.</summary>
    public const string FolderName = "gen";

    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly List<GeneratedEntry> entries = [];
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, byte[]> Files => files;
    public IReadOnlyList<GeneratedEntry> Entries => entries;

    public void AddFile(string relativePath, byte[] bytes)
    {
        if (!files.TryAdd(relativePath, bytes)) throw new InvalidOperationException($"the file {relativePath} is generated twice");
    }

    /// <summary>Adds a catalogue entry for a file already added under <paramref name="relativePath"/>.</summary>
    public void AddEntry(string key, string type, string relativePath, params string[] labels) => AddEntry(key, type, relativePath, [], labels);

    /// <summary>Adds an entry with further fields; each field's value is a generated file's path, written relative to the assets folder.</summary>
    public void AddEntry(string key, string type, string relativePath, IReadOnlyList<(string Name, string RelativePath)> fileFields, params string[] labels)
    {
        if (!files.ContainsKey(relativePath)) throw new InvalidOperationException($"catalogue key {key} names {relativePath}, which was not generated");
        foreach ((string name, string path) in fileFields)
            if (!files.ContainsKey(path)) throw new InvalidOperationException($"catalogue key {key} names {path} as its {name}, which was not generated");
        if (!keys.Add(key)) throw new InvalidOperationException($"catalogue key {key} is generated twice");
        entries.Add(new GeneratedEntry(key, type, $"{FolderName}/{relativePath}", labels)
        {
            Fields = [.. fileFields.Select(f => (f.Name, $"{FolderName}/{f.RelativePath}"))],
        });
    }
}
