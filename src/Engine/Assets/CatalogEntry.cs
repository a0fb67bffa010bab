using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// One asset of the catalogue. <see cref="FullPath"/> is the file under the assets folder (null for
/// materials and templates); <see cref="Definition"/> is the entry's whole JSON object, from which a
/// type's loader reads its own fields (a material's tint and blend, a font's face index).
/// </summary>
public sealed record CatalogEntry(string Key, AssetType Type, string? Path, string? FullPath, IReadOnlyList<string> Labels, JsonElement Definition)
{
    public bool HasLabel(string label) => Labels.Contains(label, StringComparer.Ordinal);
}
