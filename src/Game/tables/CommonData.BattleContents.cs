/*
 * Loads monsters, maps, each content's map rows, the stage rows and the stage scale factors from
 * XML tables, and answers lookups on them. Each reader first puts an empty dictionary in its
 * public field, then takes the version from the rows, and returns right there when only the
 * version is wanted. A version-only call therefore leaves that table empty, and a full read has to
 * follow it before the getters are used. The getters differ on a missing key: monsters, maps and
 * stage rows give null or a zeroed record, while content maps and scale factors throw.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Monsters, maps, and what the battle fights where: the contents' maps, their stage rows and scale factors.
public sealed partial class CommonData
{
    /// <summary>
    /// Limit on the bg_image_{0} columns looked for in one map row.
    /// </summary>
    private const int MaxBackgroundImages = 5;
    /// <summary>
    /// Limit on the monster_{0} columns looked for in one content map row; a zero id can end the
    /// list sooner.
    /// </summary>
    private const int MaxMapMonsters = 5;

    public Dictionary<int, MonsterData> monsterData = new();
    /// <summary>
    /// The records are copied on lookup, but a copy still points to the same BackgroundImageList,
    /// so changing that list through a copy changes the stored map too.
    /// </summary>
    public Dictionary<int, MapData> mapData = new();
    /// <summary>
    /// Content type, then map_id, to the row; the same map_id may appear under several contents but
    /// only once within one.
    /// </summary>
    public Dictionary<ContentsType, Dictionary<int, BattleContentsSimpleData>> battleContentsSimpleData = new();
    public Dictionary<int, BattleContentsDetailData> battleContentsDetailData = new();
    public Dictionary<ContentsType, Dictionary<ContentsDifficulty, BattleStageParameterData>> battleStageParameterData = new();

    /// <summary>
    /// The rows are fetched before the old table is dropped, because their count sizes the new one;
    /// if fetching them throws, the previous monsters stay in place.
    /// </summary>
    public int ReadMonster(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        monsterData = new Dictionary<int, MonsterData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new MonsterData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            };
            // The first row of a data_id wins and later ones are skipped without an error: two
            // rows with id 7 leave only the earlier name.
            monsterData.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadMap(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        mapData = new Dictionary<int, MapData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new MapData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                AtlasName = GameUtil.GetString(row, "atlas_name"),
                ForegroundImage = GameUtil.GetString(row, "fg_image"),
                SimpleMapImage = GameUtil.GetString(row, "simeple_map_image"),
                BackgroundImageList = new List<string>(),
            };
            // Image names are appended in the order the columns are yielded, so a position in the
            // list is not necessarily the number in the column name.
            foreach (string column in NumberedColumns.Present(row, "bg_image_{0}", MaxBackgroundImages))
            {
                data.BackgroundImageList.Add(GameUtil.GetString(row, column));
            }
            // As with monsters, a repeated data_id is ignored and the first map stays.
            mapData.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>
    /// Groups the rows by content type. The table is emptied before the document is looked at, so a
    /// failure at any later point leaves it empty or holding only the rows stored so far.
    /// </summary>
    public int ReadBattleContentsSimple(XmlDocument document, bool versionOnly)
    {
        battleContentsSimpleData = new Dictionary<ContentsType, Dictionary<int, BattleContentsSimpleData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            ContentsType type = GameUtil.GetEnum<ContentsType>(row, "contents_type");
            // The inner dictionary is made on the first row of a content, so a content without
            // rows has no entry at all; SimpleRows relies on that to tell it apart and throw.
            if (!battleContentsSimpleData.TryGetValue(type, out Dictionary<int, BattleContentsSimpleData>? maps))
            {
                maps = new Dictionary<int, BattleContentsSimpleData>();
                battleContentsSimpleData.Add(type, maps);
            }
            var data = new BattleContentsSimpleData
            {
                ContentsType = type,
                MapId = GameUtil.GetInt(row, "map_id"),
                BossMonster = GameUtil.GetInt(row, "boss_monster"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                BgmAlias = GameUtil.GetString(row, "bgm_alias"),
                BossNameAlias = GameUtil.GetString(row, "boss_name_alias"),
                MonsterList = new List<int>(),
            };
            foreach (string column in NumberedColumns.Present(row, "monster_{0}", MaxMapMonsters))
            {
                int monster = GameUtil.GetInt(row, column);
                // A zero id ends the list instead of being skipped: the values 7, 0, 9 give a list
                // holding only 7.
                if (monster == 0) break;
                data.MonsterList.Add(monster);
            }
            // Add throws ArgumentException when a content lists the same map_id twice, which stops
            // the read, unlike the first-row-wins rule of ReadMap.
            maps.Add(data.MapId, data);
        }
        return version;
    }

    /// <summary>
    /// Works in two passes: the first parses each row into a DetailItem and counts the stage rows
    /// to come, the second lets the builder write them. An error while parsing therefore leaves the
    /// table empty, not half filled.
    /// </summary>
    public int ReadBattleContentsDetail(XmlDocument document, bool versionOnly)
    {
        battleContentsDetailData = new Dictionary<int, BattleContentsDetailData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        var items = new DetailItem[rows.Count];
        int rowCount = 0;
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = DetailItem.Read(rows[i]);
            // A template counts for BossNo rows and a plain item for one: two plain items and a
            // template with BossNo 10 give 12. Negative numbers count as 0, since one could
            // otherwise push the total below zero, which the Dictionary constructor rejects.
            rowCount += items[i].IsTemplate ? Math.Max(items[i].BossNo, 0) : 1;
        }
        // a template item makes a row per boss: sized once instead of grown
        battleContentsDetailData = new Dictionary<int, BattleContentsDetailData>(rowCount);
        // The builder writes straight into the dictionary it is given, so the field must already
        // hold the final instance when the builder is made.
        var builder = new DetailRowBuilder(battleContentsDetailData);
        foreach (DetailItem item in items) builder.Add(item);
        return version;
    }

    /// <summary>
    /// Stores one set of scale factors per content and difficulty, creating a content's inner
    /// dictionary when its first row turns up.
    /// </summary>
    public int ReadBattleStageParameter(XmlDocument document, bool versionOnly)
    {
        battleStageParameterData = new Dictionary<ContentsType, Dictionary<ContentsDifficulty, BattleStageParameterData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            ContentsType type = GameUtil.GetEnum<ContentsType>(row, "contents_type");
            if (!battleStageParameterData.TryGetValue(type, out Dictionary<ContentsDifficulty, BattleStageParameterData>? byDifficulty))
            {
                byDifficulty = new Dictionary<ContentsDifficulty, BattleStageParameterData>();
                battleStageParameterData.Add(type, byDifficulty);
            }
            var data = new BattleStageParameterData
            {
                ContentsType = type,
                Difficulty = GameUtil.GetEnum<ContentsDifficulty>(row, "difficulty"),
                WaveHpScale = GameUtil.GetDouble(row, "wave_hp_scale"),
                WaveDamageScale = GameUtil.GetDouble(row, "wave_damage_scale"),
                WaveGoldScale = GameUtil.GetDouble(row, "wave_gold_scale"),
                WaveExpScale = GameUtil.GetDouble(row, "wave_exp_scale"),
                BossHpScale = GameUtil.GetDouble(row, "boss_hp_scale"),
                BossDamageScale = GameUtil.GetDouble(row, "boss_damage_scale"),
                BossGoldScale = GameUtil.GetDouble(row, "boss_gold_scale"),
                BossExpScale = GameUtil.GetDouble(row, "boss_exp_scale"),
                ChestGoldScale = GameUtil.GetDouble(row, "chest_gold_scale"),
                JackpotRewardUpScale = GameUtil.GetDouble(row, "jackpot_reward_up_sacle"),
                GoldBossNoScale = GameUtil.GetDouble(row, "gold_boss_no_scale"),
                ExpBossNoScale = GameUtil.GetDouble(row, "exp_boss_no_scale"),
            };
            // A second row for the same content and difficulty throws ArgumentException and ends
            // the read; the same difficulty under another content is fine.
            byDifficulty.Add(data.Difficulty, data);
        }
        return version;
    }

    /// <summary>The stored monster, or null.</summary>
    public MonsterData? GetMonsterData(int id) => monsterData.GetValueOrDefault(id);

    /// <summary>A copy of the map; a record of zeros and nulls when there is none.</summary>
    public MapData GetMapData(int id) => mapData.GetValueOrDefault(id);

    /// <summary>A copy of the content's map row; an absent content or map throws <see cref="KeyNotFoundException"/>.</summary>
    public BattleContentsSimpleData GetBattleContentsSimpleData(ContentsType type, int id) =>
        SimpleRows(type).TryGetValue(id, out BattleContentsSimpleData data)
            ? data
            : throw new KeyNotFoundException($"battle_contents_simple has no map {id} for {type}");

    /// <summary>The number of maps of the content; an absent content throws <see cref="KeyNotFoundException"/>.</summary>
    public int GetBattleContentsSimpleDataCount(ContentsType type) => SimpleRows(type).Count;

    /// <summary>A copy of the stage row; a record of zeros (attack speed too) when there is none.</summary>
    public BattleContentsDetailData GetBattleContentsDetailData(int id) => battleContentsDetailData.GetValueOrDefault(id);

    /// <summary>A copy of the scale factors; an absent content or difficulty throws <see cref="KeyNotFoundException"/>.</summary>
    public BattleStageParameterData GetBattleStageParameterData(ContentsType type, ContentsDifficulty difficulty) =>
        battleStageParameterData.TryGetValue(type, out Dictionary<ContentsDifficulty, BattleStageParameterData>? byDifficulty)
        && byDifficulty.TryGetValue(difficulty, out BattleStageParameterData data)
            ? data
            : throw new KeyNotFoundException($"battle_stage_parameter has no row for {type} {difficulty}");

    /// <summary>
    /// Shared by the row lookup and the map count so that both fail alike on an absent content. It
    /// returns the stored dictionary itself, not a copy.
    /// </summary>
    private Dictionary<int, BattleContentsSimpleData> SimpleRows(ContentsType type) =>
        battleContentsSimpleData.TryGetValue(type, out Dictionary<int, BattleContentsSimpleData>? maps)
            ? maps
            : throw new KeyNotFoundException($"battle_contents_simple has no maps for {type}");
}
