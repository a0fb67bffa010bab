/*
 * Turns small tables of names, shapes and colours into the icon designs of three atlases; nothing
 * is drawn here. Reading All runs the table queries and the helper methods PackageBoxes, Box and
 * Rune, and builds new lists on each read. Sprite names are assembled from the table words, so
 * editing a word renames the sprite. Several tables are indexed by a number less one, so their
 * lengths and the ranges used in All must change together.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Icons;

/// <summary>
/// The icons of "UI_CommonIcon" and the option atlases: the shop's package boxes ("icon_iap_{product}"), the four ad
/// buffs ("ad_buff_{ability}") and the badges of the maximum-level and premium buffs, the guild points' coin ("icon_guild_point"), the slot rows' padlocks ("icon_lock", "icon_unlock"), the ranking medals and podium badges ("rank_medal_{place}", "rank_badge_{place}"), the
/// roulette's hub, the constellation stars ("ItemIcon_Star_{word}"), the tattoo runes of "UI_Tattoo"
/// ("BlackRune{word}_{ABILITY}", "2" after the advanced ones) and the bagua pieces of "UI_Bagua" ("{class}-{trigram}").
/// </summary>
internal static class CommonIcons
{
    public const string Atlas = "UI_CommonIcon";

    /// <summary>
    /// The bagua classes pick from this list by position with (c + 1) % 8, so class 1 takes entry
    /// 2, class 6 takes entry 7 and class 7 wraps round to entry 0. Reordering the list recolours
    /// those pieces.
    /// </summary>
    private static readonly SKColor[] Tints =
    [
        Colours.Hex("#e8453c"), Colours.Hex("#3d8bf2"), Colours.Hex("#52c44a"), Colours.Hex("#f7c531"),
        Colours.Hex("#9257e6"), Colours.Hex("#ff8a2a"), Colours.Hex("#2ec4c4"), Colours.Hex("#f05a7e"),
    ];

    /// <summary>
    /// Place p takes entry p - 1, for the medals and the badges alike. All asks for places 1 to 3,
    /// so a fourth place would need a fourth colour here or the lookup would run out of range.
    /// </summary>
    private static readonly SKColor[] Metals = [Palette.Gold, Colours.Hex("#c3cad6"), Colours.Hex("#c07a3a")];

    /// <summary>The shop's product families, each with how many products it numbers (0: one product, no number), its emblem, colour and badge.</summary>
    private static readonly (string Name, int Count, IconShape Shape, string Colour, string Label)[] Packages =
    [
        ("ads_offer", 3, IconShape.Orb, "#52c44a", "AD"), ("event_ads_offer", 2, IconShape.Orb, "#ff8a2a", "AD"),
        ("diamond", 6, IconShape.Gem, "#5fd3f5", ""), ("daily_free", 3, IconShape.Chest, "#52c44a", "FREE"),
        ("event_daily_free", 1, IconShape.Chest, "#ff8a2a", "FREE"), ("growing", 3, IconShape.Chest, "#3d8bf2", ""),
        ("event_package", 3, IconShape.Chest, "#f05a7e", ""), ("limited", 3, IconShape.Chest, "#9257e6", ""),
        ("promotion", 5, IconShape.Chest, "#e8453c", ""), ("vip_week", 0, IconShape.Star, "#f7c531", "VIP"),
        ("vip_month", 0, IconShape.Star, "#ff8a2a", "VIP"), ("remove_ads", 0, IconShape.Shield, "#9aa6ba", "AD"),
    ];

    /// <summary>The passes the pass table sells, by their product names.</summary>
    public static readonly IReadOnlyList<string> Passes =
    [
        "daily_hunt", "promotion", .. Enumerable.Range(1, 10).Select(n => $"level_{n}"), .. Enumerable.Range(1, 15).Select(n => $"stage_{n}"),
        "draw_weapon", "draw_helmet", "draw_armor", "draw_treasure_plate", "event_hunt", "event_playtime",
    ];

    /// <summary>
    /// The ability word completes the sprite name, as in "ad_buff_gold". The "+" label and the dark
    /// plate are added in All, the same for each row.
    /// </summary>
    private static readonly (string Ability, IconShape Shape, string Colour)[] AdBuffs =
    [
        ("gold", IconShape.Coin, "#f5c542"), ("exp", IconShape.Book, "#6fcf5a"),
        ("item_drop_acquisition", IconShape.Chest, "#b9783c"), ("equipment_drop_acquisition", IconShape.Sword, "#3d8bf2"),
    ];

    /// <summary>Class words of the stars and their colours, classes 0 to 5.</summary>
    private static readonly (string Word, string Colour)[] Stars =
        [("Silver", "#a5a8ed"), ("Blue", "#00d3f9"), ("Bronze", "#f47b4c"), ("Purple", "#b752fe"), ("Red", "#ff473e"), ("Gold", "#fbe11f")];

    /// <summary>Class words of the runes, classes 0 to 6, and their colours.</summary>
    private static readonly (string Word, string Colour)[] RuneClasses =
    [
        ("Green", "#52c44a"), ("Blue", "#3d8bf2"), ("Orange", "#ff8a2a"), ("Purple", "#9257e6"), ("Red", "#e8453c"),
        ("Yellow", "#f7d531"), ("Grey", "#c3cad6"),
    ];

    /// <summary>
    /// Crossed with the seven rune classes, these six rows give 42 designs with no label.
    /// </summary>
    private static readonly (string Ability, IconShape Shape)[] NormalRunes =
    [
        ("DAMAGE", IconShape.Sword), ("HP", IconShape.Heart), ("CRITICAL_DAMAGE", IconShape.Burst),
        ("SKILL_DAMAGE", IconShape.Orb), ("GOLD", IconShape.Coin), ("EXP", IconShape.Book),
    ];

    /// <summary>
    /// CRITICAL_DAMAGE stands in the normal list too. Only the "2" that Rune appends keeps the
    /// names apart: "BlackRuneGreen_CRITICAL_DAMAGE" against "BlackRuneGreen_CRITICAL_DAMAGE2".
    /// </summary>
    private static readonly (string Ability, IconShape Shape)[] AdvancedRunes =
    [
        ("FIELD_BOSS_DAMAGE", IconShape.Sword), ("PVP_DAMAGE", IconShape.Shield), ("RAID_BOSS_DAMAGE", IconShape.Bolt),
        ("DUNGEON_BOSS_DAMAGE", IconShape.Key), ("FIELD_MONSTER_DAMAGE", IconShape.Target), ("CRITICAL_DAMAGE", IconShape.Burst),
    ];

    /// <summary>
    /// Classes count from 1 here, unlike the stars and runes. With eight tints, up to eight classes
    /// get different colours; a ninth would repeat the first one's.
    /// </summary>
    public const int BaguaClasses = 7;
    /// <summary>
    /// Must not exceed the number of entries in TrigramShapes, which is indexed by trigram less
    /// one. Seven classes of eight trigrams make 56 pieces, "1-1" to "7-8".
    /// </summary>
    public const int Trigrams = 8;

    /// <summary>
    /// Trigram t takes entry t - 1, so trigram 1 is the star and trigram 8 the gem, in every class;
    /// the class changes only the colour.
    /// </summary>
    private static readonly IconShape[] TrigramShapes =
        [IconShape.Star, IconShape.Shield, IconShape.Bolt, IconShape.Orb, IconShape.Burst, IconShape.Heart, IconShape.Target, IconShape.Gem];

    /// <summary>
    /// A property, not a stored list: each read evaluates the queries again and returns new
    /// designs, so keep the result if it is needed more than once. In the bagua query the emblem
    /// and its darkened plate repeat the same tint index, and the two must stay equal for the plate
    /// to match.
    /// </summary>
    public static IReadOnlyList<IconAtlas> All =>
    [
        new(Atlas, "ui_common_icon",
        [
            .. PackageBoxes(),
            .. AdBuffs.Select(b => new IconDesign($"ad_buff_{b.Ability}", b.Shape, Colours.Hex(b.Colour), "+") { Plate = Palette.PanelDark }),
            .. Enumerable.Range(1, 3).Select(p => new IconDesign($"rank_medal_{p}", IconShape.Coin, Metals[p - 1], Number(p), LabelPlace.Centre)),
            .. Enumerable.Range(1, 3).Select(p => new IconDesign($"rank_badge_{p}", IconShape.Shield, Metals[p - 1])),
            new IconDesign("roulette_center", IconShape.Star, Palette.Gold, "?", LabelPlace.Centre) { Plate = Colours.Hex("#7a2a8a") },
            new IconDesign("icon_lock", IconShape.Padlock, Colours.Hex("#e8e8ee")),
            new IconDesign("icon_unlock", IconShape.PadlockOpen, Colours.Hex("#e8e8ee")),
            new IconDesign("buff_max_level", IconShape.Burst, Colours.Hex("#c98aff")) { Plate = Colours.Hex("#4a2070") },
            new IconDesign("buff_premium", IconShape.Star, Palette.Gold) { Plate = Colours.Hex("#5a3a10") },
            new IconDesign("icon_guild_point", IconShape.Coin, Colours.Hex("#3fb3a0"), "GP", LabelPlace.Centre),
            .. Stars.Select(s => new IconDesign($"ItemIcon_Star_{s.Word}", IconShape.Star, Colours.Hex(s.Colour))),
        ]),
        new("UI_Tattoo", "ui_tattoo",
        [
            .. from c in RuneClasses from rune in NormalRunes select Rune(c.Word, c.Colour, rune.Ability, rune.Shape, advanced: false),
            .. from c in RuneClasses from rune in AdvancedRunes select Rune(c.Word, c.Colour, rune.Ability, rune.Shape, advanced: true),
        ]),
        new("UI_Bagua", "ui_bagua",
        [
            .. from c in Enumerable.Range(1, BaguaClasses) from t in Enumerable.Range(1, Trigrams)
               select new IconDesign($"{c}-{t}", TrigramShapes[t - 1], Tints[(c + 1) % Tints.Length], Number(t)) { Plate = Colours.Darken(Tints[(c + 1) % Tints.Length], 0.55f) },
        ]),
    ];

    /// <summary>
    /// An iterator that yields the product families first, then the passes; it runs when All
    /// spreads it into the atlas.
    /// </summary>
    private static IEnumerable<IconDesign> PackageBoxes()
    {
        foreach (var (name, count, shape, colour, label) in Packages)
        {
            SKColor tint = Colours.Hex(colour);
            // A count of 0 leaves the number off the name, as in "icon_iap_vip_week", while a
            // count of 1 still numbers it, as in "icon_iap_event_daily_free_1". In a numbered
            // family the share of white grows by 0.06 per product, from 0 for the first to 0.30
            // for the sixth diamond box. A family label wins over the number: "ads_offer" shows
            // "AD" on all three, "diamond" shows 1 to 6.
            if (count == 0) yield return Box($"icon_iap_{name}", shape, tint, label);
            else
                for (int n = 1; n <= count; n++)
                    yield return Box($"icon_iap_{name}_{n}", shape, Colours.Mix(tint, SKColors.White, 0.06f * (n - 1)), label.Length > 0 ? label : Number(n));
        }
        // The "pass_" part keeps the promotion pass, "icon_iap_pass_promotion", distinct from the
        // promotion boxes, "icon_iap_promotion_1" to "_5".
        foreach (string pass in Passes) yield return Box($"icon_iap_pass_{pass}", IconShape.Book, Colours.Hex("#9257e6"), "P");
    }

    /// <summary>
    /// The plate is derived from the tint passed in, so the plates of a numbered family shift along
    /// with their emblems. The label keeps the default corner place.
    /// </summary>
    private static IconDesign Box(string name, IconShape shape, SKColor tint, string label) =>
        new(name, shape, tint, label) { Plate = Colours.Darken(tint, 0.6f) };

    /// <summary>
    /// The advanced flag decides three things together: the "2" at the end of the name, the "+"
    /// label and the plate colour. The class shows only in the emblem's tint, since the plate is
    /// the same for all classes.
    /// </summary>
    private static IconDesign Rune(string word, string colour, string ability, IconShape shape, bool advanced) =>
        new($"BlackRune{word}_{ability}" + (advanced ? "2" : ""), shape, Colours.Hex(colour), advanced ? "+" : "")
        {
            Plate = Colours.Hex(advanced ? "#2a1420" : "#161a24"),
        };

    /// <summary>
    /// Formats without regard to the machine's culture, so the labels come out the same on any
    /// build machine.
    /// </summary>
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
