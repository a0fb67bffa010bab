/*
 * Holds the kit's colours as static values, parsed once from hex strings when the type
 * initialises, so a string that SKColor cannot parse fails there and not at the drawing call that
 * uses it.
 */
using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>The shared colours of the kit, so panels, buttons and icons read as one set.</summary>
internal static class Palette
{
    public static readonly SKColor Ink = Colours.Hex("#1b1e29");
    public static readonly SKColor Outline = Colours.Hex("#23263a");
    public static readonly SKColor Gold = Colours.Hex("#f5c542");
    public static readonly SKColor GoldDark = Colours.Hex("#b07a12");
    public static readonly SKColor PanelLight = Colours.Hex("#f1e7d0");
    public static readonly SKColor PanelDark = Colours.Hex("#2e3448");
    public static readonly SKColor Notify = Colours.Hex("#ff3b30");

    /// <summary>
    /// Each colour travels with its name, and a reader gets the pairs in the order listed.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, SKColor Colour)> ButtonColours =
    [
        ("blue", Colours.Hex("#3d8bf2")),
        ("green", Colours.Hex("#46b94e")),
        ("red", Colours.Hex("#e0483e")),
        ("yellow", Colours.Hex("#f2b631")),
        ("purple", Colours.Hex("#9257e6")),
        ("grey", Colours.Hex("#8a93a6")),
    ];
}
