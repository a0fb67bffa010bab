/*
 * Builds the "map" table and the English names its rows refer to. Build writes the hunting maps
 * first, then the stages from ContentMaps, then the race tracks, and Texts covers the same three
 * groups. Rows and names meet only through their aliases, NameAlias for hunting and race maps and
 * ContentNameAlias for contents, so both sides must change together. Ids and counts come from
 * BattleIds, while the names are local arrays read by position, which must be at least as long as
 * those counts.
 */
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// The battle maps: 25 hunting maps (five per biome), one map per content stage id, six duel arenas and
/// the monster race tracks. Hunting maps draw from the biome's atlas, contents from "Map_Contents".
/// </summary>
public static class MapTable
{
    public const string ContentsAtlas = "Map_Contents";
    public const string RaceAtlas = "Map_Race";

    /// <summary>
    /// The outer index is biome - 1 and the inner one n - 1, so a name's position decides which map
    /// carries it: with five maps per biome, "Glowing Trench" at [1][1] belongs to map 7.
    /// </summary>
    private static readonly string[][] HuntingNames =
    [
        ["Sunlit Cove", "Palm Ridge", "Coral Shallows", "Driftwood Bay", "Shellback Atoll"],
        ["Kelp Forest", "Glowing Trench", "Sunken Arches", "Pearl Grotto", "Abyssal Gate"],
        ["Smouldering Pass", "Cinder Fields", "Obsidian Falls", "Magma Vault", "Crown of Fire"],
        ["Frosted Pines", "Snowdrift Hollow", "Crystal Lake", "Glacier Steps", "Frozen Throne"],
        ["Golden Dunes", "Viper Canyon", "Mirage Oasis", "Buried Temple", "Sun Pyramid"],
    ];

    /// <summary>A content's maps share one name and one look.</summary>
    public static readonly (string Key, string Name)[] Contents =
    [
        ("PROMOTION", "Promotion Arena"), ("DUEL", "Duel Arena"), ("RAID", "Titan's Peak"), ("TOWER", "Dimension Tower"),
        ("DUNGEON", "Dungeon"), ("EVENT_DUNGEON", "Lantern Festival"), ("DEVILS_WORLD", "Devils' World"),
        ("ASSIST", "Training Grounds"), ("DIMENSION_PLUNDER", "Dimension Rift"),
    ];

    /// <summary>
    /// Runs parallel to RaceMaps by index. A ninth race map without a ninth name here would make
    /// Texts fail with an index error.
    /// </summary>
    private static readonly string[] RaceNames =
        ["Meadow Track", "Beach Track", "Canyon Track", "Volcano Track", "Glacier Track", "Desert Track", "Jungle Track", "Sky Track"];

    /// <summary>
    /// Both arguments count from 1, so the ids run from 1 without gaps: with five maps per biome,
    /// biome 3 and n 2 give 2 * 5 + 2 = 12. An n above MapsPerBiome runs into the next biome's ids.
    /// </summary>
    public static int HuntingMap(int biome, int n) => (biome - 1) * MapsPerBiome + n;

    public static string NameAlias(int mapId) => $"TEXT_MAP_NAME_{mapId}";

    public static string ContentNameAlias(string key) => $"TEXT_MAP_NAME_{key}";

    /// <summary>Every content stage id with the key of its content.</summary>
    public static IEnumerable<(int Id, string Key)> ContentMaps()
    {
        // The keys yielded in this method must also stand in Contents, because Texts takes the
        // content names from there; a key missing there would give rows whose alias has no text.
        for (int rank = 1; rank <= MilitaryRanks; rank++) yield return (PromotionStage(rank), "PROMOTION");
        // Arenas count from 0, unlike the loops around this one, so the first arena's id is
        // DuelStage itself. Build relies on that when it numbers the backdrops.
        for (int i = 0; i < DuelMaps; i++) yield return (DuelStage + i, "DUEL");
        for (int phase = 1; phase <= RaidPhases; phase++) yield return (RaidStage(phase), "RAID");
        for (int floor = 1; floor <= TowerFloors; floor++) yield return (TowerStage(floor), "TOWER");
        for (int d = 1; d <= Dungeons; d++)
        {
            for (int s = 1; s <= DungeonStages; s++) yield return (DungeonStage(d, s), "DUNGEON");
        }
        for (int wave = 1; wave <= EventDungeonWaves; wave++) yield return (EventDungeonStage(wave), "EVENT_DUNGEON");
        for (int d = 1; d <= Devils; d++)
        {
            for (int phase = 1; phase <= DevilPhases; phase++) yield return (DevilStage(d, phase), "DEVILS_WORLD");
        }
        foreach (int stage in AssistStages) yield return (stage, "ASSIST");
        for (int s = 1; s <= PlunderStages; s++) yield return (PlunderStage(s), "DIMENSION_PLUNDER");
    }

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int biome = 1; biome <= Biomes.Length; biome++)
        {
            for (int n = 1; n <= MapsPerBiome; n++) yield return (NameAlias(HuntingMap(biome, n)), HuntingNames[biome - 1][n - 1]);
        }
        // One text per content is enough, since the rows of a content's stages share the alias
        // made from its key.
        foreach ((string key, string name) in Contents) yield return (ContentNameAlias(key), name);
        for (int i = 0; i < RaceMaps.Length; i++) yield return (NameAlias(RaceMaps[i]), RaceNames[i]);
    }

    public static Table Build()
    {
        var table = new Table("map", 1);
        for (int biome = 1; biome <= Biomes.Length; biome++)
        {
            // Image names use the lower-case biome name and the atlas name keeps its case. The
            // invariant culture keeps the result the same on a machine with other language
            // settings.
            string look = Biomes[biome - 1].ToLowerInvariant();
            for (int n = 1; n <= MapsPerBiome; n++)
            {
                int id = HuntingMap(biome, n);
                table.Row(
                    ("data_id", id),
                    ("name_alias", NameAlias(id)),
                    ("atlas_name", "Map_" + Biomes[biome - 1]),
                    ("fg_image", $"{look}_fg_{n}"),
                    ("simeple_map_image", $"{look}_{n}"),
                    ("bg_image_1", $"{look}_bg_{n}"),
                    ("bg_image_2", $"{look}_far"),
                    ("bg_image_3", $"{look}_sky"));
            }
        }
        foreach ((int id, string key) in ContentMaps())
        {
            // The key doubles as the image prefix: "EVENT_DUNGEON" leads to event_dungeon_fg and
            // event_dungeon_bg. For duels the id is turned back into a number from 1, so id
            // DuelStage gets duel_bg_1 and DuelStage + 1 gets duel_bg_2.
            string look = key.ToLowerInvariant();
            // Each duel arena has its own backdrop; the other contents share one per content.
            string backdrop = key == "DUEL" ? $"{look}_bg_{id - DuelStage + 1}" : $"{look}_bg";
            table.Row(
                ("data_id", id),
                ("name_alias", ContentNameAlias(key)),
                ("atlas_name", ContentsAtlas),
                ("fg_image", $"{look}_fg"),
                ("simeple_map_image", look),
                ("bg_image_1", backdrop),
                ("bg_image_2", $"{look}_sky"));
        }
        for (int i = 0; i < RaceMaps.Length; i++)
        {
            // The id comes from RaceMaps, but the images are numbered by position from 1, so
            // reordering RaceMaps gives the tracks other images and names.
            table.Row(
                ("data_id", RaceMaps[i]),
                ("name_alias", NameAlias(RaceMaps[i])),
                ("atlas_name", RaceAtlas),
                ("fg_image", $"race_fg_{i + 1}"),
                ("simeple_map_image", $"race_{i + 1}"),
                ("bg_image_1", $"race_bg_{i + 1}"));
        }
        return table;
    }
}
