namespace AssetGen.Output;

/// <summary>One line of the generated catalogue fragment; <see cref="Path"/> is relative to the assets folder.</summary>
internal sealed record GeneratedEntry(string Key, string Type, string Path, IReadOnlyList<string> Labels);
