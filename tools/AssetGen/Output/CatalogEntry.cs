namespace AssetGen.Output;

/// <summary>
/// One line of the generated catalogue fragment; <see cref="Path"/> is relative to the assets folder.
/// <see cref="Fields"/> are further text fields a type reads (a rig's "atlas"), written after the path.
/// </summary>
internal sealed record GeneratedEntry(string Key, string Type, string Path, IReadOnlyList<string> Labels)
{
    public IReadOnlyList<(string Name, string Value)> Fields { get; init; } = [];
}
