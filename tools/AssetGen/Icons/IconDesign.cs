using SkiaSharp;

namespace AssetGen.Icons;

/// <summary>Where an icon's letters go: over the emblem's middle, or as a badge in the lower right corner.</summary>
internal enum LabelPlace
{
    Centre,
    Corner,
}

/// <summary>
/// One icon: its sprite name, the emblem, the emblem's colour, an optional backing plate colour and an
/// optional label of the built-in icon font (capital letters, digits, "+", "-", "%", "!", "?").
/// </summary>
internal sealed record IconDesign(string Name, IconShape Shape, SKColor Tint, string Label = "", LabelPlace Place = LabelPlace.Corner)
{
    /// <summary>The colour of a rounded plate behind the emblem; none when null.</summary>
    public SKColor? Plate { get; init; }
}

/// <summary>An icon atlas: its catalogue key, its file name and its icons.</summary>
internal sealed record IconAtlas(string Key, string File, IReadOnlyList<IconDesign> Icons);
