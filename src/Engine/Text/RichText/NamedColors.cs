/*
 * Resolves a colour name from a markup tag to its colour, looking the slice of markup up in one
 * static table without making a string of it.
 */
using Engine.Rendering;

namespace Engine.Text;

/// <summary>The colour names the markup accepts, case-insensitive.</summary>
internal static class NamedColors
{
    private static readonly Dictionary<string, Color32> Colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new Color32(255, 255, 255),
        ["black"] = new Color32(0, 0, 0),
        ["red"] = new Color32(255, 0, 0),
        ["green"] = new Color32(0, 255, 0),
        ["blue"] = new Color32(0, 0, 255),
        ["yellow"] = new Color32(255, 255, 0),
        ["orange"] = new Color32(255, 165, 0),
        ["grey"] = new Color32(128, 128, 128),
        ["gray"] = new Color32(128, 128, 128),
        ["cyan"] = new Color32(0, 255, 255),
        ["magenta"] = new Color32(255, 0, 255),
    };

    /// <summary>
    /// A view over the same table, not a copy. It must stay declared below Colors, because static
    /// initialisers run in textual order and this one reads that field.
    /// </summary>
    private static readonly Dictionary<string, Color32>.AlternateLookup<ReadOnlySpan<char>> ByName =
        Colors.GetAlternateLookup<ReadOnlySpan<char>>();

    public static bool TryGet(ReadOnlySpan<char> name, out Color32 color) => ByName.TryGetValue(name, out color);
}
