using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Icons;

/// <summary>
/// Every generated icon, one line each, grouped by atlas. Add an icon by adding a line; add an atlas by
/// adding an <see cref="IconAtlas"/> to <see cref="All"/>.
/// </summary>
internal static class IconList
{
    private static readonly SKColor Steel = Colours.Hex("#c3cad6");

    public static IReadOnlyList<IconAtlas> All =>
    [
        new("UI_Item", "ui_item",
        [
            new("icon_coin", IconShape.Coin, Palette.Gold, "G", LabelPlace.Centre),
            new("icon_gold", IconShape.Gem, Colours.Hex("#5fd3f5")),
            new("icon_exp", IconShape.Book, Colours.Hex("#6fcf5a"), "EXP"),
            new("icon_potion", IconShape.Potion, Colours.Hex("#e8453c")),
            new("icon_key", IconShape.Key, Palette.Gold),
            new("icon_box", IconShape.Chest, Colours.Hex("#b9783c")),
            new("icon_star", IconShape.Star, Palette.Gold),
            .. LookIcons.ItemIcons(),
        ]),
        new("UI_Stat", "ui_stat", StatIcons()),
        new("UI_Equipment", "ui_equipment", [.. EquipmentIcons(), .. LookIcons.GearIcons()]),
        .. LookIcons.All,
        .. CommonIcons.All,
    ];

    /// <summary>"stat_{ability in lower case}" for the hero's basic abilities.</summary>
    private static IReadOnlyList<IconDesign> StatIcons() =>
    [
        new("stat_damage", IconShape.Sword, Colours.Hex("#e8453c")),
        new("stat_hp", IconShape.Heart, Colours.Hex("#f05a7e")),
        new("stat_critical_damage", IconShape.Burst, Colours.Hex("#ff8a2a")),
        new("stat_critical_prob", IconShape.Target, Colours.Hex("#f7c531"), "%"),
        new("stat_critical_resist", IconShape.Shield, Colours.Hex("#9aa6ba"), "C"),
        new("stat_defense", IconShape.Shield, Colours.Hex("#3d8bf2")),
        new("stat_move_speed", IconShape.Boot, Colours.Hex("#52c44a")),
        new("stat_attack_speed", IconShape.Bolt, Colours.Hex("#f7d531")),
        new("stat_skill_damage", IconShape.Orb, Colours.Hex("#9257e6")),
        new("stat_gold", IconShape.Coin, Palette.Gold, "G", LabelPlace.Centre),
        new("stat_exp", IconShape.Book, Colours.Hex("#6fcf5a"), "EXP"),
    ];

    /// <summary>"equipment_{weapon|helmet|armor}_{class}": the piece's shape on a plate of its class colour, with the class letter.</summary>
    private static IReadOnlyList<IconDesign> EquipmentIcons() =>
    [
        .. from gradeClass in GradeClass.All
           from piece in new[] { ("weapon", IconShape.Sword), ("helmet", IconShape.Helmet), ("armor", IconShape.Armor) }
           select new IconDesign($"equipment_{piece.Item1}_{gradeClass.Index}", piece.Item2, Colours.Mix(Steel, gradeClass.Colour, 0.35f), gradeClass.Letter)
           {
               Plate = gradeClass.Colour,
           },
    ];
}
