/*
 * Builds the battle_contents_simple table, which ties a content and a map to its monsters, boss,
 * music and name aliases. Rows yields 25 hunting rows and then 17 content rows made by Content,
 * and Build turns each into columns, with as many monster columns as the row has monsters. Two
 * numberings meet here: monster columns hold ids that start at 1, while the boss column holds an
 * index that is one less. Texts names the hunting bosses only; content bosses take their alias
 * from MonsterTable.
 */
using GameStruct;
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// For each content and map: its monsters, boss, music and names. Hunting map m has the field monster m as
/// its boss; each content lists its first stage's map with the content's boss.
/// </summary>
public static class BattleContentsSimpleTable
{
    /// <summary>
    /// All 25 hunting maps share this one track.
    /// </summary>
    public const string HuntingBgm = "SOUND_BGM_FIELD_1";

    /// <summary>
    /// Used by Rows for the hunting rows and by Texts for the definitions, so both sides build the
    /// same alias from the map id.
    /// </summary>
    public static string BossNameAlias(int mapId) => $"TEXT_MAP_BOSS_NAME_{mapId}";

    /// <summary>
    /// One title per map position within a biome. Texts indexes it modulo MapsPerBiome, so it needs
    /// at least that many entries; raising MapsPerBiome to 6 without adding a title would throw.
    /// </summary>
    private static readonly string[] BossTitles = ["Warden", "Chieftain", "Overseer", "Champion", "Sovereign"];

    /// <summary>
    /// Monsters holds ids counted from 1, Boss the zero-based battle index. A boss with id 26 is
    /// therefore 26 in Monsters and 25 in Boss.
    /// </summary>
    public sealed record Row(ContentsType Type, int MapId, int[] Monsters, int Boss, string Bgm, string NameAlias, string BossNameAlias);

    /// <summary>
    /// Computed lazily and afresh on each enumeration, the hunt first and then the contents.
    /// </summary>
    public static IEnumerable<Row> Rows()
    {
        for (int biome = 1; biome <= Biomes.Length; biome++)
        {
            // The five consecutive ids of a biome: 1 to 5 for the first, 6 to 10 for the second.
            // The same array object goes into all five rows of the biome, so changing it through
            // one row would change the others.
            int[] monsters = Enumerable.Range(1, MapsPerBiome).Select(n => FieldMonster(biome, n)).ToArray();
            for (int n = 1; n <= MapsPerBiome; n++)
            {
                int map = MapTable.HuntingMap(biome, n);
                // Each map fields all five monsters of its biome, and its own n-th monster is the
                // boss. Map 2 of biome 2 has monsters 6 to 10 and boss id 7, written as index 6.
                yield return new(ContentsType.HUNTING, map, monsters, FieldMonster(biome, n) - 1, HuntingBgm,
                    MapTable.NameAlias(map), BossNameAlias(map));
            }
        }
        // The map id is the content's first stage id, since stage and map ids are the same number
        // for contents. Later stages get no row here.
        yield return Content(ContentsType.PROMOTION, PromotionStage(1), "SOUND_BGM_PROMOTION", CostumeBoss);
        yield return Content(ContentsType.DUEL, DuelStage, "SOUND_BGM_DUEL", CostumeBoss);
        yield return Content(ContentsType.RAID, RaidStage(1), "SOUND_BGM_RAID", RaidBoss);
        yield return Content(ContentsType.TOWER, TowerStage(1), "SOUND_BGM_TOWER", TowerGuardian);
        // Only the first assist fight, 170001, is listed; the second id in AssistStages has no
        // row.
        yield return Content(ContentsType.ASSIST, AssistStages[0], "SOUND_BGM_DUEL", CostumeBoss);
        // Each dungeon gets its own row because its stage ids and its boss differ: dungeon 2 has
        // map 140101 and boss id 42. The devils below follow the same pattern.
        for (int d = 1; d <= Dungeons; d++) yield return Content(ContentsType.DUNGEON, DungeonStage(d, 1), "SOUND_BGM_DUNGEON", DungeonBoss(d));
        yield return Content(ContentsType.EVENT_DUNGEON, EventDungeonStage(1), "SOUND_BGM_DUNGEON", EventDungeonBoss);
        for (int d = 1; d <= Devils; d++) yield return Content(ContentsType.DEVILS_WORLD, DevilStage(d, 1), "SOUND_BGM_DEVILS_WORLD", DevilBoss(d));
        yield return Content(ContentsType.DIMENSION_PLUNDER, PlunderStage(1), "SOUND_BGM_DUNGEON", PlunderGuardian(1));
    }

    /// <summary>
    /// The boss is also the only monster of the row, as an id in the list and as id minus 1 in the
    /// boss field. The name alias depends on the content type alone, so the five dungeons share one
    /// name and are told apart by their boss names.
    /// </summary>
    private static Row Content(ContentsType type, int mapId, string bgm, int boss) =>
        new(type, mapId, [boss], boss - 1, bgm, MapTable.ContentNameAlias(type.ToString()), MonsterTable.NameAlias(boss));

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        // The title repeats every five maps: map 7 gives (7 - 1) % 5 = 1, Chieftain. Aliases are
        // defined for ids 1 to HuntingMaps, so the ids from MapTable.HuntingMap have to stay in
        // that range to find their text.
        for (int map = 1; map <= HuntingMaps; map++) yield return (BossNameAlias(map), BossTitles[(map - 1) % MapsPerBiome]);
    }

    public static Table Build()
    {
        var table = new Table("battle_contents_simple", 1);
        foreach (Row row in Rows())
        {
            // Collected in a list because the number of monster columns varies by row; the fixed
            // columns come first.
            var columns = new List<(string, object)>
            {
                ("contents_type", row.Type.ToString()),
                ("map_id", row.MapId),
                ("boss_monster", row.Boss),
                ("name_alias", row.NameAlias),
                ("bgm_alias", row.Bgm),
                ("boss_name_alias", row.BossNameAlias),
            };
            // Columns count from 1: a hunting row gets monster_1 to monster_5, a content row only
            // monster_1.
            for (int i = 0; i < row.Monsters.Length; i++) columns.Add(($"monster_{i + 1}", row.Monsters[i]));
            table.Row([.. columns]);
        }
        return table;
    }
}
