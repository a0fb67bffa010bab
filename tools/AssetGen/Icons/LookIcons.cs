/*
 * Builds lists of icon designs, each a name, a shape, colours and in most cases a badge text;
 * nothing is drawn here. All groups designs into atlases, while ItemIcons and GearIcons return
 * theirs as plain sequences. Numbered icons mostly go through Range, which hands each number of a
 * run to a maker such as Tinted or RankBadge, so the number alone settles name, tint and badge.
 * Other icons cross small tables, such as abilities with metals. The tables are only read, so each
 * evaluation yields the same designs in the same order.
 */
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Icons;

/// <summary>
/// The icon atlases the item, look and collection tables name, made from ranges: each icon is its kind's
/// emblem, tinted from a cycling palette or its grade class, most with their number or letters as a badge.
/// </summary>
internal static class LookIcons
{
    /// <summary>
    /// These counts set how far the numbered names run: 28 gears give "gear_weapon_01" to
    /// "gear_weapon_28". Raising one appends names and leaves the existing icons as they are;
    /// lowering one removes names from the end.
    /// </summary>
    public const int Gears = 28;
    /// <summary>
    /// Also the number of weapon skins, since the "weapon_skin_{n}" icons are counted with it as
    /// well.
    /// </summary>
    public const int Costumes = 6;
    public const int Faces = 7;
    public const int Clouds = 5;
    public const int Pets = 4;
    public const int Rings = 8;
    public const int SpecialRings = 8;
    public const int Accessories = 5;
    public const int Artifacts = 8;
    /// <summary>
    /// Skill icons count from 0, so 36 of them end at "skill_icon_35"; the other runs start at 1.
    /// </summary>
    public const int SkillIcons = 36;
    /// <summary>
    /// Must not exceed the sum of PlatesPerGrade (105), or PlateGrade throws while the plate icons
    /// are being built.
    /// </summary>
    public const int TreasurePlates = 105;
    public const int PlateCollections = 35;
    public const int GuildMarks = 12;
    public const int EmblemTypes = 5;
    public const int EmblemsPerType = 4;
    public const int SwordElements = 7;
    public const int SwordsPerElement = 10;

    // Promotion ranks 1 to 83 show the icon of their achievement, "badge_{rank:00}": the military marks up to rank 63,
    // the weapon skins from rank 64 on; "Ball0-0" is the trainee's badge.
    public const int MilitaryRanks = 83;
    /// <summary>
    /// Splits the rank badges between two atlases without overlap: ranks 1 to 63 go to
    /// "UI_MilitaryMark", and 83 - 64 + 1 = 20 badges, ranks 64 to 83, go to "UI_WeaponSkin".
    /// </summary>
    public const int FirstWeaponSkinBadge = 64;

    /// <summary>
    /// Indexed by a number modulo the length of 8, so number 1 takes the second colour and number 8
    /// the first. Adding, removing or reordering a colour changes the tints of nearly all numbered
    /// icons.
    /// </summary>
    private static readonly SKColor[] Tints =
    [
        Colours.Hex("#e8453c"), Colours.Hex("#3d8bf2"), Colours.Hex("#52c44a"), Colours.Hex("#f7c531"),
        Colours.Hex("#9257e6"), Colours.Hex("#ff8a2a"), Colours.Hex("#2ec4c4"), Colours.Hex("#f05a7e"),
    ];

    /// <summary>
    /// Each name is used unchanged as the icon's name, and these icons carry no badge, so shape and
    /// colour alone tell them apart: four share the gem shape.
    /// </summary>
    private static readonly (string Name, IconShape Shape, string Colour)[] Groceries =
    [
        ("icon_grinding_stone", IconShape.Gem, "#9aa6ba"),
        ("icon_advanced_grinding_stone", IconShape.Gem, "#f7c531"),
        ("icon_soul_powder", IconShape.Potion, "#7fd1ff"),
        ("icon_advanced_soul_powder", IconShape.Potion, "#c77dff"),
        ("icon_amulet", IconShape.Shield, "#52c44a"),
        ("icon_devil_horn", IconShape.Bolt, "#c6372c"),
        ("icon_devil_soul", IconShape.Orb, "#7a2bd1"),
        ("icon_devil_stone", IconShape.Gem, "#8b1e1e"),
        ("icon_dimension_stone", IconShape.Target, "#2ec4c4"),
        ("icon_event_lantern", IconShape.Burst, "#ff8a2a"),
        ("icon_flame_orb", IconShape.Orb, "#ff5a1f"),
        ("icon_golden_key", IconShape.Key, "#f5c542"),
        ("icon_heaven_peach", IconShape.Heart, "#ff9fb2"),
        ("icon_jade", IconShape.Gem, "#3fae4a"),
        ("icon_seal_stone", IconShape.Book, "#b9783c"),
    ];

    /// <summary>
    /// An entry's position gives its tint and its badge: "artifact" is 1 and "follower", the last
    /// of 34, is 34. Inserting in the middle renumbers every box after it, while appending leaves
    /// the others alone.
    /// </summary>
    private static readonly string[] RandomBoxes =
    [
        "artifact", "assist_option", "assist_option_advanced", "bagua", "bagua_advanced", "constellation",
        "draw_armor", "draw_helmet", "draw_treasure_plate", "draw_weapon", "emblem_celtic", "emblem_fire",
        "emblem_glacial", "emblem_necrotic", "emblem_shadow", "event_draw", "event_dungeon",
        "field_boss_1", "field_boss_2", "field_boss_3", "field_boss_4", "field_boss_5",
        "field_monster_1", "field_monster_2", "field_monster_3", "field_monster_4", "field_monster_5",
        "gem_pouch", "material_chest", "offline_reward", "ring", "tattoo", "tattoo_advanced", "follower",
    ];

    /// <summary>
    /// The order matters: the "medal2" icons use only the first four rows, so a row inserted among
    /// them changes which "medal2" names exist.
    /// </summary>
    private static readonly (string Name, string Letters, IconShape Shape)[] MedalAbilities =
    [
        ("damage", "D", IconShape.Sword), ("hp", "H", IconShape.Heart), ("defense", "DF", IconShape.Shield),
        ("critical_damage", "CD", IconShape.Burst), ("critical_resist", "CR", IconShape.Shield),
        ("attack_speed", "AS", IconShape.Bolt), ("move_speed", "MS", IconShape.Boot), ("skill_damage", "SD", IconShape.Orb),
        ("dungeon_cowking_sweep_reward_up", "K1", IconShape.Chest), ("dungeon_dragonking_sweep_reward_up", "K2", IconShape.Chest),
        ("dungeon_hellking_sweep_reward_up", "K3", IconShape.Chest), ("dungeon_jadeemperor_sweep_reward_up", "K4", IconShape.Chest),
    ];

    /// <summary>
    /// The names end the medal icons' names, and each colour serves twice: plain for the emblem,
    /// darkened for the plate.
    /// </summary>
    private static readonly (string Name, SKColor Colour)[] Metals =
    [
        ("bronze", Colours.Hex("#c07a3a")), ("silver", Colours.Hex("#c3cad6")), ("gold", Palette.Gold),
    ];

    private static readonly SKColor Steel = Colours.Hex("#c3cad6");

    /// <summary>
    /// Evaluated anew on each read, so a caller that needs the list repeatedly should keep it.
    /// Being a property rather than a field, it also runs after the static tables declared further
    /// down, such as SkillShapes and PlatesPerGrade, have been set; as a static field here it would
    /// find them null.
    /// </summary>
    public static IReadOnlyList<IconAtlas> All =>
    [
        new("UI_Costume", "ui_costume", Numbered("costume_{0}", "costume_simple_{0}", Costumes, IconShape.Armor)),
        new("UI_WeaponSkin", "ui_weapon_skin",
        [
            .. Numbered("weapon_skin_{0}", "weapon_skin_simple_{0}", Costumes, IconShape.Sword),
            .. Range(FirstWeaponSkinBadge, MilitaryRanks - FirstWeaponSkinBadge + 1, RankBadge),
        ]),
        new("UI_MilitaryMark", "ui_military_mark",
        [
            new IconDesign("Ball0-0", IconShape.Orb, Steel) { Plate = Palette.PanelDark },
            .. Range(1, FirstWeaponSkinBadge - 1, RankBadge),
        ]),
        new("UI_Appearance", "ui_appearance", [.. Range(1, Faces, n => Tinted($"character_face{n}", IconShape.Orb, n, plate: true))]),
        new("UI_Vehicle", "ui_vehicle", [.. Range(1, Clouds, n => Tinted($"cloud{n}", IconShape.Burst, n, plate: true))]),
        new("UI_Pet", "ui_pet", [.. Range(1, Pets, n => Tinted($"pet_{n}", IconShape.Heart, n, plate: true))]),
        new("UI_Ring", "ui_ring",
        [
            .. Range(1, Rings, n => Tinted($"ring_{n}", IconShape.Target, n, plate: true)),
            .. Range(1, SpecialRings, n => Tinted($"special_ring_{n}", IconShape.Star, n, plate: true)),
        ]),
        new("UI_Necklace", "ui_necklace", [.. Range(1, Accessories, n => Tinted($"accessory_necklace_{n}", IconShape.Orb, n, plate: true))]),
        new("UI_Earring", "ui_earring", [.. Range(1, Accessories, n => Tinted($"accessory_earrings_{n}", IconShape.Gem, n, plate: true))]),
        new("UI_Artifact", "ui_artifact", [.. Range(1, Artifacts, n => Tinted($"artifact_{n}", IconShape.Gem, n, plate: true))]),
        new("UI_SkillIcon", "ui_skill_icon", [.. Range(0, SkillIcons, n => Tinted($"skill_icon_{n}", SkillShapes[n % SkillShapes.Length], n, plate: true))]),
        new("UI_Medal", "ui_medal", MedalIcons()),
        new("UI_Elixir", "ui_elixir", ElixirIcons()),
        new("UI_TreasurePlate", "ui_treasure_plate", PlateIcons()),
        new("UI_Emblem", "ui_emblem",
        [
            .. from type in Enumerable.Range(1, EmblemTypes) from id in Enumerable.Range(1, EmblemsPerType)
               select Tinted($"emblem_{type}_{id}", IconShape.Star, type, plate: true) with { Label = Number(id) },
        ]),
        new("UI_DimensionSword", "ui_dimension_sword",
        [
            .. from type in Enumerable.Range(1, SwordElements) from id in Enumerable.Range(1, SwordsPerElement)
               select Tinted($"dimension_sword_{type}_{id:00}", IconShape.Sword, type, plate: true) with { Label = Number(id) },
        ]),
        new("UI_GuildMark", "ui_guild_mark", [.. Range(1, GuildMarks, n => new IconDesign($"guild_mark_{n:00}", GuildMarkShapes[(n - 1) % GuildMarkShapes.Length], Tints[n % Tints.Length])
        {
            Plate = Colours.Darken(Tints[(n + 3) % Tints.Length], 0.35f),
        })]),
    ];

    /// <summary>
    /// Six shapes against eight tints: marks 1 and 7 are both shields, but take tints 1 and 7, so
    /// no two of the twelve marks share both shape and tint.
    /// </summary>
    private static readonly IconShape[] GuildMarkShapes = [IconShape.Shield, IconShape.Star, IconShape.Sword, IconShape.Heart, IconShape.Bolt, IconShape.Target];

    /// <summary>The grocery and random box icons of the atlas "UI_Item".</summary>
    public static IEnumerable<IconDesign> ItemIcons() =>
    [
        .. Groceries.Select(g => new IconDesign(g.Name, g.Shape, Colours.Hex(g.Colour))),
        .. RandomBoxes.Select((box, i) => new IconDesign($"icon_box_{box}", IconShape.Chest, Tints[i % Tints.Length], Number(i + 1))),
    ];

    /// <summary>
    /// "gear_{weapon|helmet|armor}_{01..28}": the piece on a plate of its class colour. The grade's letters are no
    /// part of the art: every gear widget writes them in its own label, so the art would show them twice.
    /// </summary>
    public static IEnumerable<IconDesign> GearIcons() =>
        from piece in new[] { ("weapon", IconShape.Sword), ("helmet", IconShape.Helmet), ("armor", IconShape.Armor) }
        from grade in Enumerable.Range(0, Gears)
        let gradeClass = GradeClass.OfGrade(grade)
        select new IconDesign($"gear_{piece.Item1}_{grade + 1:00}", piece.Item2, Colours.Mix(Steel, gradeClass.Colour, 0.35f))
        {
            // The grade counts from 0 for the class lookup but from 1 in the name, so grade 0 is
            // "gear_weapon_01".
            Plate = gradeClass.Colour,
        };

    /// <summary>
    /// The shape repeats every 6 icons and the tint every 8, so the pair first recurs after 24:
    /// icons 0 and 24 differ only by their badge.
    /// </summary>
    private static readonly IconShape[] SkillShapes = [IconShape.Bolt, IconShape.Burst, IconShape.Orb, IconShape.Sword, IconShape.Star, IconShape.Target];

    /// <summary>
    /// Makes two icons per number, the full one on a plate and the simple one without. Both formats
    /// need a {0} for the number; without it the names would repeat.
    /// </summary>
    private static IReadOnlyList<IconDesign> Numbered(string full, string simple, int count, IconShape shape) =>
    [
        .. Range(1, count, n => Tinted(string.Format(full, n), shape, n, plate: true)),
        .. Range(1, count, n => Tinted(string.Format(simple, n), shape, n, plate: false)),
    ];

    /// <summary>
    /// All twelve abilities in three metals make 36 "medal" icons, and the first four abilities
    /// make 12 "medal2" icons. The second set is told apart by its badge, as in "D2" against "D",
    /// since shape and colours are the same.
    /// </summary>
    private static IReadOnlyList<IconDesign> MedalIcons() =>
    [
        .. from prefix in new[] { "medal", "medal2" }
           from ability in prefix == "medal" ? MedalAbilities : MedalAbilities.Take(4)
           from metal in Metals
           select new IconDesign($"{prefix}_{ability.Name}_{metal.Name}", ability.Shape, metal.Colour, prefix == "medal" ? ability.Letters : ability.Letters + "2")
           {
               // Darkened from the metal's own colour, so that the emblem stands out from its
               // plate.
               Plate = Colours.Darken(metal.Colour, 0.4f),
           },
    ];

    /// <summary>The elixir rows' flasks: "elixir_{ability}" for the normal elixirs, "elixir2_{ability}" for the advanced ones, lettered as the medals are.</summary>
    private static IReadOnlyList<IconDesign> ElixirIcons() =>
    [
        .. from advanced in new[] { false, true }
           from ability in advanced ? ElixirAbilities.Where(a => a.Name != "critical_resist") : ElixirAbilities
           select new IconDesign($"{(advanced ? "elixir2" : "elixir")}_{ability.Name}", IconShape.Potion, Colours.Hex(ability.Colour), advanced ? ability.Letters + "2" : ability.Letters)
           {
               // The flask keeps its ability's colour in both sets, so the plate and the added "2"
               // mark the advanced one.
               Plate = advanced ? Colours.Hex("#3a1030") : Palette.PanelDark,
           },
    ];

    /// <summary>
    /// Matched by name, not position: "critical_resist" has no advanced elixir, so these five rows
    /// give 5 + 4 = 9 icons. Renaming that row would let an "elixir2" icon for it through.
    /// </summary>
    private static readonly (string Name, string Letters, string Colour)[] ElixirAbilities =
    [
        ("damage", "D", "#e8453c"), ("hp", "H", "#f05a7e"), ("critical_damage", "CD", "#ff8a2a"),
        ("critical_resist", "CR", "#9aa6ba"), ("defense", "DF", "#3d8bf2"),
    ];

    /// <summary>
    /// The shields are all steel, so a plate's grade shows only in the colour behind it; the
    /// collections cycle through the tints instead.
    /// </summary>
    private static IReadOnlyList<IconDesign> PlateIcons() =>
    [
        .. Range(1, TreasurePlates, n => new IconDesign($"treasure_plate_{n:000}", IconShape.Shield, Steel, Number(n))
        {
            Plate = GradeClass.OfGrade(PlateGrade(n)).Colour,
        }),
        .. Range(1, PlateCollections, n => new IconDesign($"treasure_plate_collection_{n:00}", IconShape.Book, Tints[n % Tints.Length], Number(n))
        {
            Plate = Palette.PanelDark,
        }),
        // the world display's shortcut to the event dungeon
        new IconDesign("event_dungeon_icon_1", IconShape.Burst, Colours.Hex("#ff5aa0"), "!") { Plate = Colours.Hex("#5a1a3a") },
    ];

    // The plate table lists its plates by grade from the lowest, this many of each.
    private static readonly int[] PlatesPerGrade = [9, 9, 9, 8, 9, 9, 9, 8, 9, 9, 9, 8];

    /// <summary>The grade (0 the lowest) of plate <paramref name="n"/> (1 to <see cref="TreasurePlates"/>), as the plate table gives it.</summary>
    public static int PlateGrade(int n)
    {
        // The highest plate number of the grades counted so far.
        int last = 0;
        for (int grade = 0; grade < PlatesPerGrade.Length; grade++)
        {
            last += PlatesPerGrade[grade];
            // The first running total that reaches n names its grade: plate 9 is still grade 0,
            // while plate 10 passes 9, fits within 18 and is grade 1.
            if (n <= last) return grade;
        }
        // Reached only when n is above the total, which last holds by now.
        throw new ArgumentOutOfRangeException(nameof(n), n, $"there are {last} plates");
    }

    // A shield in its band's colour (seven ranks a band), with the rank's number.
    private static IconDesign RankBadge(int rank) =>
        new($"badge_{rank:00}", IconShape.Shield, Tints[(rank - 1) / 7 % Tints.Length], Number(rank)) { Plate = Palette.PanelDark };

    /// <summary>
    /// The plate takes the tint three places further on, darkened, so it never has the emblem's own
    /// hue entry: n = 6 gives tint 6 on plate tint 1. Callers that need another badge replace Label
    /// afterwards, as the emblems and swords do to show the id while the type picks the colour.
    /// </summary>
    private static IconDesign Tinted(string name, IconShape shape, int n, bool plate) =>
        new(name, shape, Tints[n % Tints.Length], Number(n)) { Plate = plate ? Colours.Darken(Tints[(n + 3) % Tints.Length], 0.35f) : null };

    /// <summary>
    /// The second argument is a count, not the last number: Range(64, 20, ...) ends at 83.
    /// </summary>
    private static IEnumerable<IconDesign> Range(int first, int count, Func<int, IconDesign> make) =>
        Enumerable.Range(first, count).Select(make);

    /// <summary>
    /// The invariant culture keeps the badges the same whatever the machine's regional settings.
    /// </summary>
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
