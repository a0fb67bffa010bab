/*
 * Turns the manifest and the fragments it includes into one flat list of checked catalogue
 * entries. ReadAll parses a file, passes its root to ReadEntries, and that calls ReadEntry for
 * each item, all adding to the same list. Files a manifest names are only checked by path, never
 * opened, except for the fragments themselves. Malformed content ends the whole read with a
 * CatalogFormatException built by Bad, so a caller gets the complete list or none.
 */
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Reads the catalogue manifest. <c>catalog.json</c> is
/// <c>{ "format": 1, "includes": ["gen/catalog.gen.json"], "entries": [ { "key": "...", "type": "text",
/// "path": "Data/x.xml", "labels": ["Data"] }, ... ] }</c>. An include is a fragment of the same shape
/// without includes, such as the generator's output; a missing fragment is logged and skipped, so its
/// keys fail to load by name. Every path is relative to the assets folder and must stay inside it.
/// Materials carry "tint" ("#RRGGBB" or "#RRGGBBAA") and "blend" ("alpha", "additive", "multiply");
/// templates carry no path.
/// </summary>
internal static class CatalogReader
{
    private const int Version = 1;

    /// <summary>
    /// The manifest's entries come first, then each fragment's in the order of "includes". The root
    /// must be an absolute path, since ResolvePath compares full paths against it.
    /// </summary>
    public static List<CatalogEntry> ReadAll(string root)
    {
        string manifest = Path.Combine(root, AssetCatalog.ManifestName);
        if (!File.Exists(manifest)) throw new CatalogFormatException($"no {AssetCatalog.ManifestName} in {root}", manifest);

        var entries = new List<CatalogEntry>();
        using JsonDocument document = Parse(manifest);
        ReadEntries(document.RootElement, manifest, root, entries);
        if (document.RootElement.TryGetProperty("includes", out JsonElement includes))
        {
            if (includes.ValueKind != JsonValueKind.Array) throw Bad(manifest, manifest, "\"includes\" must be a list of paths");
            foreach (JsonElement include in includes.EnumerateArray())
            {
                // An include that is not a text becomes "", which ResolvePath rejects, so both
                // mistakes give the same message.
                string fragment = ResolvePath(root, include.ValueKind == JsonValueKind.String ? include.GetString()! : "", manifest, "includes", manifest);
                if (!File.Exists(fragment))
                {
                    Log.Warning($"asset catalogue: the fragment {fragment} is missing; its entries are not available");
                    continue;
                }
                using JsonDocument part = Parse(fragment);
                // Refusing nested includes keeps the reading one level deep, so no cycle of
                // fragments can arise.
                if (part.RootElement.TryGetProperty("includes", out _)) throw Bad(fragment, fragment, "a fragment cannot include others");
                ReadEntries(part.RootElement, fragment, root, entries);
            }
        }
        return entries;
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it. Only JSON syntax errors are
    /// converted; a failure to read the file passes through unchanged.
    /// </summary>
    private static JsonDocument Parse(string file)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(File.ReadAllBytes(file)); }
        catch (JsonException e) { throw new CatalogFormatException($"{file} is not valid JSON: {e.Message}", file, e); }
        JsonElement root = document.RootElement;
        // The object check comes first because TryGetProperty throws on any other kind of element.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out JsonElement format) || !format.TryGetInt32(out int version) || version != Version)
        {
            // The caller's using never receives a document when this throws, so it is released
            // here.
            document.Dispose();
            throw Bad(file, file, $"the manifest must be an object with \"format\": {Version}");
        }
        return document;
    }

    private static void ReadEntries(JsonElement root, string file, string assetsRoot, List<CatalogEntry> entries)
    {
        if (!root.TryGetProperty("entries", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw Bad(file, file, "\"entries\" must be a list");
        int index = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            entries.Add(ReadEntry(item, file, $"{file}, entry {index}", assetsRoot));
            index++;
        }
    }

    /// <summary>
    /// The location text starts as file and index, and gains the key once that is read, so later
    /// messages name the entry by both.
    /// </summary>
    private static CatalogEntry ReadEntry(JsonElement item, string file, string where, string assetsRoot)
    {
        if (item.ValueKind != JsonValueKind.Object) throw Bad(file, where, "an entry must be an object");
        string key = RequiredText(item, "key", file, where);
        where += $" (\"{key}\")";
        string typeName = RequiredText(item, "type", file, where);
        if (!AssetTypeNames.TryParse(typeName, out AssetType type)) throw Bad(file, where, $"unknown type \"{typeName}\"");

        string? path = null, fullPath = null;
        // For a type without a file both paths stay null, and a "path" field it carries is
        // ignored.
        if (AssetTypeNames.HasFile(type))
        {
            path = RequiredText(item, "path", file, where);
            fullPath = ResolvePath(assetsRoot, path, where, "path", file);
        }
        // A rig's parts are drawn from its own sprite list, checked here like the path.
        if (type == AssetType.Rig) ResolvePath(assetsRoot, RequiredText(item, RigAtlasField, file, where), where, RigAtlasField, file);

        // Entries without "labels" get an empty list, not null.
        var labels = new List<string>();
        if (item.TryGetProperty("labels", out JsonElement labelList))
        {
            if (labelList.ValueKind != JsonValueKind.Array) throw Bad(file, where, "\"labels\" must be a list of texts");
            foreach (JsonElement label in labelList.EnumerateArray())
            {
                if (label.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(label.GetString()))
                    throw Bad(file, where, "every label must be a non-empty text");
                labels.Add(label.GetString()!);
            }
        }
        // The clone outlives the JsonDocument, which ReadAll disposes before its caller uses the
        // entries; the uncloned element would throw on access.
        return new CatalogEntry(key, type, path, fullPath, labels, item.Clone());
    }

    private static string RequiredText(JsonElement item, string name, string file, string where)
    {
        if (!item.TryGetProperty(name, out JsonElement value) || value.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(value.GetString()))
            throw Bad(file, where, $"\"{name}\" must be a non-empty text");
        return value.GetString()!;
    }

    /// <summary>The field of a rig entry that names the sprite list of its parts, relative to the assets folder.</summary>
    internal const string RigAtlasField = "atlas";

    /// <summary>
    /// GetFullPath collapses ".." before the comparison, so "Data/../x.png" passes and "../x.png"
    /// fails. Whether the file exists is not checked.
    /// </summary>
    internal static string ResolvePath(string root, string relative, string where, string field, string? file = null)
    {
        if (relative.Length == 0 || Path.IsPathRooted(relative)) throw Bad(file, where, $"\"{field}\" must be a path relative to the assets folder");
        string full = Path.GetFullPath(Path.Combine(root, relative));
        // The trailing separator stops sibling folders from matching: under /game/assets,
        // "../assets-old/x.png" resolves to /game/assets-old/x.png, which starts with /game/assets
        // but not with /game/assets/.
        string inside = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal)) throw Bad(file, where, $"\"{field}\" {relative} leads outside the assets folder");
        return full;
    }

    /// <summary>
    /// Returns the exception for the caller to throw; without a file, its FilePath stays null.
    /// </summary>
    private static CatalogFormatException Bad(string? file, string where, string problem) =>
        file is null ? new($"{where}: {problem}") : new($"{where}: {problem}", file);
}
