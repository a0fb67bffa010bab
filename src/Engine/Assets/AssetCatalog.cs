using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// The catalogue of every asset: keys, types, files and group labels, read from <c>catalog.json</c> in the
/// assets folder and the fragments it includes (see <see cref="CatalogReader"/>). Keys are unique;
/// entries keep the manifest's order, which is the order of a label's entries.
/// </summary>
public sealed class AssetCatalog
{
    public const string ManifestName = "catalog.json";

    private readonly Dictionary<string, CatalogEntry> byKey;
    private readonly Dictionary<string, List<CatalogEntry>> byLabel;

    internal AssetCatalog(string root, IReadOnlyList<CatalogEntry> entries)
    {
        Root = root;
        Entries = entries;
        byKey = new Dictionary<string, CatalogEntry>(StringComparer.Ordinal);
        byLabel = new Dictionary<string, List<CatalogEntry>>(StringComparer.Ordinal);
        foreach (CatalogEntry entry in entries)
        {
            if (!byKey.TryAdd(entry.Key, entry))
                throw new CatalogFormatException($"catalogue key \"{entry.Key}\" is listed twice", Path.Combine(root, ManifestName));
            foreach (string label in entry.Labels.Distinct(StringComparer.Ordinal))
            {
                if (!byLabel.TryGetValue(label, out var list)) byLabel[label] = list = new List<CatalogEntry>();
                list.Add(entry);
            }
        }
    }

    /// <summary>The assets folder every entry's path is relative to.</summary>
    public string Root { get; }

    public IReadOnlyList<CatalogEntry> Entries { get; }

    /// <summary>Reads <c>catalog.json</c> of <paramref name="assetsFolder"/> and its fragments.</summary>
    /// <exception cref="CatalogFormatException">The manifest or a fragment is malformed.</exception>
    public static AssetCatalog Load(string assetsFolder)
    {
        var catalog = new AssetCatalog(Path.GetFullPath(assetsFolder), CatalogReader.ReadAll(Path.GetFullPath(assetsFolder)));
        Log.Info($"asset catalogue: {catalog.Entries.Count} entries from {catalog.Root}");
        return catalog;
    }

    public bool TryGetEntry(string key, out CatalogEntry entry) => byKey.TryGetValue(key, out entry!);

    /// <summary>The entries that carry <paramref name="label"/>, in catalogue order; empty when none does.</summary>
    public IReadOnlyList<CatalogEntry> GetEntries(string label) =>
        byLabel.TryGetValue(label, out var list) ? list : Array.Empty<CatalogEntry>();
}
