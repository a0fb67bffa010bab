/*
 * Loads the tables of dungeons, towers, raid rewards, the devils world, plunder, the monster race
 * and follower quests from XML, and answers lookups on them. Each reader puts a new empty
 * collection in its field, takes the version from the rows and stops there when only the version
 * is wanted, so such a call clears the table until a full read follows. Tables with one row per
 * key are filled through AddContentsRow, which fails the read on a repeated key. The devil tables
 * gather several rows per key through ContentsRowList, and the monster race is a plain list.
 * Several lookups depend on the rows keeping their table order, above all the search for a devil
 * reward.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Dungeons, the event dungeon, the dimension tower, the raid rewards, the devils world, dimension plunder,
// the monster race and follower quests.
public sealed partial class CommonData
{
    /// <summary>
    /// Limit on the constraint_{0} columns looked for in a dungeon row; a table with more of them
    /// needs this raised as well.
    /// </summary>
    private const int DungeonConstraintColumns = 2;
    private const int EventDungeonMonsterColumns = 5;
    /// <summary>
    /// Limit on the rank_{0}_value columns looked for in a tower row.
    /// </summary>
    private const int TowerRankColumns = 3;

    public Dictionary<int, DungeonData> dungeonData = new();
    public Dictionary<int, EventDungeonData> eventDungeonData = new();
    public Dictionary<int, DimensionTowerData> dimensionTowerData = new();
    /// <summary>
    /// Raid type, then rank, to the reward; a rank has to be unique only within its own raid type.
    /// </summary>
    public Dictionary<RaidType, Dictionary<int, RaidRankingRewardData>> raidRankingRewardData = new();
    /// <summary>Enabled rows by their damage threshold, compared for exact equality.</summary>
    public Dictionary<double, RaidChallengeRewardData> raidChallengeRewardData = new();
    /// <summary>Boss number -> its enabled ability steps in table order.</summary>
    public Dictionary<int, List<DevilAbilityData>> devilAbilityData = new();
    /// <summary>Boss number -> its enabled reward steps in table order.</summary>
    public Dictionary<int, List<DevilChallengeRewardData>> devilChallengeRewardData = new();
    /// <summary>
    /// Keyed by region_id, which the records carry as Id. The boss_id and battle_id columns are
    /// plain data, so a search by battle has to walk the values.
    /// </summary>
    public Dictionary<int, DimensionPlunderData> dimensionPlunderData = new();
    /// <summary>
    /// A list and not a dictionary, because a monster may have several rows and callers also
    /// address rows by position.
    /// </summary>
    public List<MonsterRaceData> monsterRaceData = new();
    public Dictionary<int, FollowerQuestData> followerQuestData = new();

    /// <summary>
    /// The document's rows are fetched before the old table is dropped, since their count sizes the
    /// new one. If fetching them throws, the previous dungeons remain; a failure in a later row
    /// leaves only the rows before it.
    /// </summary>
    public int ReadDungeon(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        dungeonData = new Dictionary<int, DungeonData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // BossStartId and BossEndId form the inclusive range that GetDungeonDataByBossId
            // searches. Ranges are not checked for overlap: with 1 to 10 in one row and 10 to 20
            // in the next, boss 10 belongs to the earlier row. A start above its end matches no
            // boss.
            var data = new DungeonData
            {
                RegionId = GameUtil.GetInt(row, "region_id"),
                Prefab = GameUtil.GetString(row, "prefab"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                ConstraintsDesc = GameUtil.GetString(row, "constraints_desc"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                MaxStage = GameUtil.GetInt(row, "max_stage"),
                BattleId = GameUtil.GetInt(row, "battle_id"),
                BossStartId = GameUtil.GetInt(row, "boss_start_id"),
                BossEndId = GameUtil.GetInt(row, "boss_end_id"),
                RewardValueUp = GameUtil.GetDouble(row, "reward_value_up"),
                ChallengeReward = ReadReward(row, "reward_type", "reward_data_id", "reward_value"),
                Constraints = NumberedColumns.Present(row, "constraint_{0}", DungeonConstraintColumns)
                    .Select(column => GameUtil.GetEnum<AbilityType>(row, column)).ToList(),
            };
            // A region_id seen before ends the read with an exception, so the whole table is
            // rejected instead of one row quietly hiding another.
            AddContentsRow(dungeonData, data.RegionId, data, "dungeon");
        }
        return version;
    }

    /// <summary>
    /// Reads one event dungeon per region_id. The entry price is kept as three separate fields for
    /// type, id and value, not as a RewardData like the rewards in the other tables.
    /// </summary>
    public int ReadEventDungeon(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        eventDungeonData = new Dictionary<int, EventDungeonData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new EventDungeonData
            {
                RegionId = GameUtil.GetInt(row, "region_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                SimpleNameAlias = GameUtil.GetString(row, "simple_name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                HowToPlayAlias = GameUtil.GetString(row, "how_to_play_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                FrameImg = GameUtil.GetString(row, "frame_img"),
                BattleId = GameUtil.GetInt(row, "battle_id"),
                BossStartId = GameUtil.GetInt(row, "boss_start_id"),
                BossEndId = GameUtil.GetInt(row, "boss_end_id"),
                PriceType = GameUtil.GetEnum<ItemType>(row, "price_type"),
                PriceDataId = GameUtil.GetInt(row, "price_data_id"),
                PriceValue = GameUtil.GetInt(row, "price_value"),
                RandomBoxId = GameUtil.GetInt(row, "randombox_id"),
                BossPrefab = GameUtil.GetString(row, "boss_prefab"),
                MonsterList = NumberedRuns.Ints(row, "monster_{0}", EventDungeonMonsterColumns),
            };
            AddContentsRow(eventDungeonData, data.RegionId, data, "event dungeon");
        }
        return version;
    }

    /// <summary>
    /// Reads one tower region per region_id, with its position and scale as floats, one challenge
    /// reward and a list of reward values by rank.
    /// </summary>
    public int ReadDimensionTower(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        dimensionTowerData = new Dictionary<int, DimensionTowerData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new DimensionTowerData
            {
                RegionId = GameUtil.GetInt(row, "region_id"),
                Prefab = GameUtil.GetString(row, "prefab"),
                UIXPos = GameUtil.GetFloat(row, "ui_x_pos"),
                UIYPos = GameUtil.GetFloat(row, "ui_y_pos"),
                ScaleValue = GameUtil.GetFloat(row, "scale_value"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                ChallengeReward = ReadReward(row, "reward_type", "reward_data_id", "reward_value"),
                RankRewardValueList = NumberedRuns.Doubles(row, "rank_{0}_value", TowerRankColumns),
            };
            AddContentsRow(dimensionTowerData, data.RegionId, data, "dimension tower region");
        }
        return version;
    }

    /// <summary>
    /// Builds the two-level table of ranking rewards. The field is emptied before the document is
    /// looked at, so a failure in fetching the rows also leaves no old rewards behind.
    /// </summary>
    public int ReadRaidRankingReward(XmlDocument document, bool versionOnly)
    {
        raidRankingRewardData = new Dictionary<RaidType, Dictionary<int, RaidRankingRewardData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new RaidRankingRewardData
            {
                Type = GameUtil.GetEnum<RaidType>(row, "type"),
                Rank = GameUtil.GetInt(row, "rank"),
                Reward = ReadReward(row, "reward_type", "reward_id", "reward_value"),
            };
            // The check for repeats runs on the inner map of the row's own raid type: rank 1 may
            // appear once for each type, but a second rank 1 of the same type fails the read. The
            // type goes into the message because the rank alone would not identify the row.
            AddContentsRow(InnerMap(raidRankingRewardData, data.Type), data.Rank, data, $"raid ranking reward of {data.Type}, rank");
        }
        return version;
    }

    /// <summary>Only rows whose "enable" is exactly "y" are stored; two of them with one damage fail the read.</summary>
    public int ReadRaidChallengeReward(XmlDocument document, bool versionOnly)
    {
        raidChallengeRewardData = new Dictionary<double, RaidChallengeRewardData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new RaidChallengeRewardData
            {
                Damage = GameUtil.GetDouble(row, "damage"),
                Reward = ReadReward(row, "reward_type", "reward_id", "reward_value"),
            };
            // The flag is checked after the cells are read, so an exception raised by a disabled
            // row's cells still ends the read. It is checked before the row is stored, so a
            // disabled row may repeat the damage of an enabled one without a clash.
            if (!GameUtil.GetBool(row, "enable")) continue;
            AddContentsRow(raidChallengeRewardData, data.Damage, data, "raid challenge reward of damage");
        }
        return version;
    }

    /// <summary>Only enabled rows ("y" in either case) are kept, appended to their boss's list.</summary>
    public int ReadDevilAbility(XmlDocument document, bool versionOnly)
    {
        devilAbilityData = new Dictionary<int, List<DevilAbilityData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // Rows are grouped by data_id, while boss_id is only carried along.
            // GetDevilAbilityData takes the first of these numbers and
            // GetDevilAbilitydDataByBossId the second, so the two are not interchangeable.
            var data = new DevilAbilityData
            {
                DataId = GameUtil.GetInt(row, "data_id"),
                BossId = GameUtil.GetInt(row, "boss_id"),
                Enable = GetFlag(row, "enable") ? BoolState.ENABLE : BoolState.DISABLE,
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                Damage = GameUtil.GetDouble(row, "damage"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                AilityValue = GameUtil.GetInt(row, "ability_value"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                BossImg = GameUtil.GetString(row, "boss_img"),
                Prefab = GameUtil.GetString(row, "prefab"),
            };
            // The list is created only when a row is about to be added, so no boss gets an empty
            // list. GetDevilAbilitydDataByBossId needs this because it takes element 0 of each
            // list without a check, and GetDevilBossCount needs it to leave out bosses whose rows
            // are all disabled.
            if (data.Enable == BoolState.ENABLE) ContentsRowList(devilAbilityData, data.DataId).Add(data);
        }
        return version;
    }

    /// <summary>Only rows whose "enable" is exactly "y" are kept, appended to their boss's list.</summary>
    public int ReadDevilChallengeReward(XmlDocument document, bool versionOnly)
    {
        devilChallengeRewardData = new Dictionary<int, List<DevilChallengeRewardData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new DevilChallengeRewardData
            {
                DataId = GameUtil.GetInt(row, "data_id"),
                Damage = GameUtil.GetDouble(row, "damage"),
                Reward = ReadReward(row, "reward_type", "reward_id", "reward_value"),
            };
            // GetBool accepts only a lower-case "y", whereas GetFlag in ReadDevilAbility takes
            // either case. A row marked "Y" is thus dropped here but would be kept there, and
            // swapping the helpers changes which rows load.
            if (GameUtil.GetBool(row, "enable")) ContentsRowList(devilChallengeRewardData, data.DataId).Add(data);
        }
        return version;
    }

    /// <summary>
    /// Reads one plunder region per region_id. Costs and rewards are stored as a base and an amount
    /// per level up, just as the table gives them; nothing is worked out per level here.
    /// </summary>
    public int ReadDimensionPlunder(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        dimensionPlunderData = new Dictionary<int, DimensionPlunderData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new DimensionPlunderData
            {
                Id = GameUtil.GetInt(row, "region_id"),
                BossId = GameUtil.GetInt(row, "boss_id"),
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                Prefab = GameUtil.GetString(row, "prefab"),
                BossImg = GameUtil.GetString(row, "boss_img"),
                BattleId = GameUtil.GetInt(row, "battle_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                BaseReward = GameUtil.GetInt(row, "base_reward"),
                LevelUpReward = GameUtil.GetInt(row, "level_up_reward"),
                RandomRewardRatio = GameUtil.GetDouble(row, "random_reward_ratio"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
            };
            // Only region_id is checked for repeats. Two regions may share a battle_id, in which
            // case GetDimensionPlunderDataByBattleId answers with the earlier one.
            AddContentsRow(dimensionPlunderData, data.Id, data, "dimension plunder region");
        }
        return version;
    }

    /// <summary>Every row is kept in table order, repeated monster ids included.</summary>
    public int ReadMonsterRace(XmlDocument document, bool versionOnly)
    {
        monsterRaceData = new List<MonsterRaceData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // A row's position in the list is its index for GetMonsterRaceDataByIndex, so
            // reordering or skipping rows here would change what an index means to callers.
            monsterRaceData.Add(new MonsterRaceData
            {
                MonsterId = GameUtil.GetInt(row, "monster_id"),
                Speed = GameUtil.GetFloat(row, "speed"),
                Mental = GameUtil.GetInt(row, "mental"),
                BonusMapId = GameUtil.GetInt(row, "bonus_map_id"),
                MonsterImg = GameUtil.GetString(row, "monster_img"),
                Prefab = GameUtil.GetString(row, "prefab"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            });
        }
        return version;
    }

    /// <summary>The reward value keeps only its whole part.</summary>
    public int ReadFollowerQuest(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        followerQuestData = new Dictionary<int, FollowerQuestData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // The reward is filled in here instead of through ReadReward, with GetInt for its
            // value, and that is what drops the fraction. Keep that conversion if the two are ever
            // merged.
            var data = new FollowerQuestData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                Level = GameUtil.GetInt(row, "level"),
                QuestGrade = GameUtil.GetEnum<FollowerQuestGrade>(row, "quest_grade"),
                FellowerGrade = GameUtil.GetEnum<ItemGrade>(row, "fellower_grade"),
                PromotionId = GameUtil.GetInt(row, "promotion_id"),
                Prob = GameUtil.GetInt(row, "prob"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                RequiredFellower = GameUtil.GetInt(row, "required_follower"),
                RequiredTime = GameUtil.GetInt(row, "required_time"),
                Reward = new RewardData
                {
                    ItemType = GameUtil.GetEnum<ItemType>(row, "reward_type"),
                    DataId = GameUtil.GetInt(row, "reward_data_id"),
                    Value = GameUtil.GetInt(row, "reward_value"),
                },
            };
            AddContentsRow(followerQuestData, data.Id, data, "follower quest");
        }
        return version;
    }

    /// <summary>
    /// Returns the stored object or null, so a change made by one caller is seen by the others.
    /// </summary>
    public DungeonData? GetDungeonData(int regionId) => dungeonData.GetValueOrDefault(regionId);

    /// <summary>
    /// A new list on each call, which the caller may sort or trim, though its elements are the
    /// stored dungeons. They come in table order because a Dictionary that has had nothing removed
    /// enumerates in insertion order; removing entries from the table could break that.
    /// </summary>
    public List<DungeonData> GetDungeonDatas() => dungeonData.Values.ToList();

    /// <summary>The first dungeon in table order whose boss range (both ends included) holds the boss, or null.</summary>
    public DungeonData? GetDungeonDataByBossId(int bossId) =>
        dungeonData.Values.FirstOrDefault(d => d.BossStartId <= bossId && bossId <= d.BossEndId);

    public EventDungeonData? GetEventDungeonData(int regionId) => eventDungeonData.GetValueOrDefault(regionId);

    public DimensionTowerData? GetDimensionTowerData(int regionId) => dimensionTowerData.GetValueOrDefault(regionId);

    public List<DimensionTowerData> GetDimensionTowerDatas() => dimensionTowerData.Values.ToList();

    /// <summary>A new list of the type's rows in table order; a type without rows throws <see cref="KeyNotFoundException"/>.</summary>
    public List<RaidRankingRewardData> GetRaidRankingRewards(RaidType type) =>
        Required(raidRankingRewardData, type, "raid type").Values.ToList();

    /// <summary>
    /// The enabled rewards in the order of the table, in a new list; they are not sorted by damage,
    /// so a caller that needs rising thresholds depends on the table or has to sort.
    /// </summary>
    public List<RaidChallengeRewardData> GetRaidChallengeRewards() => raidChallengeRewardData.Values.ToList();

    /// <summary>The number of bosses with at least one enabled ability step.</summary>
    public int GetDevilBossCount() => devilAbilityData.Count;

    /// <summary>The stored list of the boss's ability steps (callers only read it), or null.</summary>
    public List<DevilAbilityData>? GetDevilAbilityData(int dataId) => devilAbilityData.GetValueOrDefault(dataId);

    /// <summary>The first step of the first boss, in table order, whose first step names that boss id; later steps are not compared.</summary>
    public DevilAbilityData? GetDevilAbilitydDataByBossId(int bossId) =>
        devilAbilityData.Values.Select(steps => steps[0]).FirstOrDefault(first => first.BossId == bossId);

    /// <summary>
    /// The last reward step whose threshold lies strictly below <paramref name="damage"/>, walking the boss's
    /// steps in table order and stopping at the first threshold that is not below it; null when none is below.
    /// </summary>
    public DevilChallengeRewardData? GetDevilChallengeReward(int dataId, double damage)
    {
        // A boss without enabled reward rows has no entry, so it gives null just like a damage too
        // low for the first step.
        if (!devilChallengeRewardData.TryGetValue(dataId, out List<DevilChallengeRewardData>? steps)) return null;
        DevilChallengeRewardData? reached = null;
        foreach (DevilChallengeRewardData step in steps)
        {
            // A threshold equal to the damage is not reached. With steps at 100, 200 and 300, a
            // damage of 250 gives the 200 step, 200 gives the 100 step, and 100 gives null. With
            // the order 100, 300, 200, a damage of 250 stops at 300 and gives the 100 step.
            if (step.Damage >= damage) break;
            reached = step;
        }
        return reached;
    }

    /// <summary>The stored list of the boss's reward steps (callers only read it), or null.</summary>
    public List<DevilChallengeRewardData>? GetDevilChallengeRewards(int dataId) => devilChallengeRewardData.GetValueOrDefault(dataId);

    public List<DimensionPlunderData> GetDimensionPlunderDatas() => dimensionPlunderData.Values.ToList();

    public int GetDimensionPlunderCount() => dimensionPlunderData.Count;

    public DimensionPlunderData? GetDimensionPlunderData(int id) => dimensionPlunderData.GetValueOrDefault(id);

    /// <summary>
    /// Walks the regions in table order and returns the first with that battle id, or null; the
    /// cost grows with the table, unlike the lookup by region.
    /// </summary>
    public DimensionPlunderData? GetDimensionPlunderDataByBattleId(int battleId) =>
        dimensionPlunderData.Values.FirstOrDefault(d => d.BattleId == battleId);

    /// <summary>
    /// Counts rows, not distinct monsters: the ids 5, 5, 9 give 3. Valid positions for
    /// GetMonsterRaceDataByIndex run from 0 to this number less one.
    /// </summary>
    public int GetMonsterRaceDataCount() => monsterRaceData.Count;

    /// <summary>The row at that 0-based position, or null outside the list.</summary>
    public MonsterRaceData? GetMonsterRaceDataByIndex(int index) =>
        index >= 0 && index < monsterRaceData.Count ? monsterRaceData[index] : null;

    /// <summary>The first row in table order for that monster, or null.</summary>
    public MonsterRaceData? GetMonsterRaceData(int monsterId) => monsterRaceData.Find(d => d.MonsterId == monsterId);

    public FollowerQuestData? GetFollowerQuestData(int dataId) => followerQuestData.GetValueOrDefault(dataId);

    /// <summary>
    /// The number of quests, not the highest quest id; ids may have gaps, so it is no upper bound
    /// for GetFollowerQuestData.
    /// </summary>
    public int GetFollowerQuestDataCount() => followerQuestData.Count;

    /// <summary>
    /// Stores a row under a key that must be new. The text in what is put before the key in the
    /// error, so "dungeon" with key 3 reads "dungeon 3 is listed twice".
    /// </summary>
    private static void AddContentsRow<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value, string what) where TKey : notnull
    {
        // TryAdd leaves the earlier row untouched when the key exists. The rows already stored
        // stay in the public table after the throw, so a caller that catches it sees a partly
        // filled table.
        if (!map.TryAdd(key, value)) throw new InvalidDataException($"{what} {key} is listed twice");
    }

    /// <summary>
    /// Finds the list for a key, or creates and registers an empty one. Call it only when a row
    /// will be added straight away, since a lookup alone would leave an empty list in the table.
    /// </summary>
    private static List<TValue> ContentsRowList<TValue>(Dictionary<int, List<TValue>> map, int key)
    {
        if (!map.TryGetValue(key, out List<TValue>? list))
        {
            list = new List<TValue>();
            map.Add(key, list);
        }
        // This is the list held by the map, so what the caller adds to it lands in the table
        // without being stored again.
        return list;
    }
}
