/*
 * Loads the plate, dimension sword and emblem tables from XML into maps and serves lookups on
 * them. Each reader swaps in a new map, takes the table version and, unless only the version is
 * wanted, fills the map; no reader depends on another, so they can run in any order. Three layouts
 * occur: one record per id, one value list per column with a row for each level, and records
 * grouped by kind and then id. Repeated ids are dropped in the plate tables but fail the read in
 * the sword and emblem info tables. Most lookups answer a missing key with null, while
 * GetTreasurePlateData throws.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Treasure plates and their collections, dimension swords and emblems.
public sealed partial class CommonData
{
    /// <summary>
    /// Passed as the limit for both the plate and the value columns of a collection row, so the two
    /// runs share one maximum.
    /// </summary>
    private const int PlateCollectionColumns = 6;
    /// <summary>
    /// Limit on the level columns of one upgrade row. Here a row is a collection and the columns
    /// are levels, the reverse of the sword and emblem ability tables.
    /// </summary>
    private const int PlateCollectionMaxLevel = 200;
    /// <summary>
    /// Sets both the number of ability columns read and the ids handed out, 1 to 10. Raising it
    /// without adding columns would create swords whose values are all 0.
    /// </summary>
    public const int DimensionSwordCount = 10;

    /// <summary>The abilities of the emblem ability table, one column each, in this order.</summary>
    public static readonly IReadOnlyList<AbilityType> EmblemAbilityTypes =
    [
        AbilityType.DAMAGE, AbilityType.CRITICAL_DAMAGE, AbilityType.GOLD, AbilityType.EXP, AbilityType.EMBLEM_ENHANCEMENT_PROB,
    ];

    public Dictionary<int, TreasurePlateData> treasurePlateData = new();
    /// <summary>
    /// Keyed by collection id. The plate ids inside a record are not checked against
    /// treasurePlateData on loading.
    /// </summary>
    public Dictionary<int, TreasurePlateCollectionData> treasurePlateCollectionData = new();
    /// <summary>
    /// Uses its own data_id column as key and is loaded apart from treasurePlateCollectionData, so
    /// a collection may have no entry here.
    /// </summary>
    public Dictionary<int, TreasurePlateCollectionUpgradeAbilityData> treasurePlateCollectionUpgradeAbilityData = new();
    /// <summary>
    /// After a full read it holds the keys 1 to 10 without gaps; after a version-only read it is
    /// empty.
    /// </summary>
    public Dictionary<int, DimensionSwordAbilityData> dimensionSwordAbilityData = new();
    /// <summary>
    /// Keyed by kind, then by id. Two kinds may use the same id, so an id alone does not identify a
    /// sword.
    /// </summary>
    public Dictionary<DimensionSwordType, Dictionary<int, DimensionSwordInfoData>> dimensionSwordInfoData = new();
    /// <summary>
    /// Filled in the order of EmblemAbilityTypes, with one entry for each ability of that list.
    /// </summary>
    public Dictionary<AbilityType, EmblemAbilityData> emblemAbilityData = new();
    /// <summary>
    /// Keyed by kind, then by id, like the sword map; a kind appears only once a row names it.
    /// </summary>
    public Dictionary<EmblemType, Dictionary<int, EmblemInfoData>> emblemInfoData = new();

    /// <summary>A repeated plate id is dropped.</summary>
    public int ReadTreasurePlate(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        // The new map is in place before the versionOnly test, so a version-only call discards the
        // plates loaded earlier. The row count is only a size hint; repeated ids leave the map
        // smaller.
        treasurePlateData = new Dictionary<int, TreasurePlateData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new TreasurePlateData
            {
                DataId = GameUtil.GetInt(row, "data_id"),
                Index = GameUtil.GetInt(row, "max_level"),
                Grade = GameUtil.GetEnum<ItemGrade>(row, "grade"),
                IconImg = GameUtil.GetString(row, "icon_img"),
            };
            // TryAdd reports a repeated key by returning false, and the result is ignored here:
            // ids 5, 7, 5 leave two plates, with the first row kept for 5.
            treasurePlateData.TryAdd(data.DataId, data);
        }
        return version;
    }

    /// <summary>A repeated collection id is dropped. The plate and value runs are read independently.</summary>
    public int ReadTreasurePlateCollection(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        treasurePlateCollectionData = new Dictionary<int, TreasurePlateCollectionData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // Because the plate and value runs can end at different lengths, check both counts
            // before pairing their entries by index.
            var data = new TreasurePlateCollectionData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                Grade = GameUtil.GetEnum<ItemGrade>(row, "grade"),
                SkillId = GameUtil.GetInt(row, "skill_id"),
                AchievementId = GameUtil.GetInt(row, "achievement_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                PlateIdList = NumberedRuns.Ints(row, "plate_{0}", PlateCollectionColumns),
                AbilityValueList = NumberedRuns.Doubles(row, "value_{0}", PlateCollectionColumns),
            };
            // The earliest row in the document wins, so moving rows around can change which of two
            // records with the same id is kept.
            treasurePlateCollectionData.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>A repeated collection id is dropped.</summary>
    public int ReadTreasurePlateCollectionUpgradeAbility(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        treasurePlateCollectionUpgradeAbilityData = new Dictionary<int, TreasurePlateCollectionUpgradeAbilityData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // A row carries only an id and its run of level values; the cost, the ability type and
            // the other details stay in the collection record of that id.
            var data = new TreasurePlateCollectionUpgradeAbilityData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                AbilityValueList = NumberedRuns.Doubles(row, "level_{0}", PlateCollectionMaxLevel),
            };
            treasurePlateCollectionUpgradeAbilityData.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>Row k holds the level-k values of all ten swords; a missing column adds 0, so every list has one entry per row.</summary>
    public int ReadDimensionSwordAbility(XmlDocument document, bool versionOnly)
    {
        dimensionSwordAbilityData = new Dictionary<int, DimensionSwordAbilityData>(DimensionSwordCount);
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        // The result has one list per requested column, in the order of the names, and the loop
        // below relies on that order to match lists to swords.
        List<double>[] values = ColumnValues.Read(rows, NumberedColumns.Names("ability_{0}", DimensionSwordCount));
        // Ids come from column position, not from a data_id column: sword 1 takes values[0] and
        // sword 10 takes values[9]. Add cannot meet a repeated key, as the map is new and each id
        // comes up once.
        for (int id = 1; id <= DimensionSwordCount; id++)
        {
            dimensionSwordAbilityData.Add(id, new DimensionSwordAbilityData { DataId = id, LevelValues = values[id - 1] });
        }
        return version;
    }

    /// <summary>A repeated (kind, id) fails the read.</summary>
    public int ReadDimensionSwordInfo(XmlDocument document, bool versionOnly)
    {
        // Rows are added straight to this field, so a read that fails halfway leaves the rows
        // before the failure in it, not the previous table.
        dimensionSwordInfoData = new Dictionary<DimensionSwordType, Dictionary<int, DimensionSwordInfoData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new DimensionSwordInfoData
            {
                Type = GameUtil.GetEnum<DimensionSwordType>(row, "type"),
                Id = GameUtil.GetInt(row, "data_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                DimensionTowerId = GameUtil.GetInt(row, "dimension_tower_id"),
                DimensionTowerKillCount = GameUtil.GetInt(row, "dimension_tower_kill_count"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                LevelUpItemType = GameUtil.GetEnum<ItemType>(row, "levelup_item_type"),
                LevelUpItemId = GameUtil.GetInt(row, "levelup_item_id"),
                LevelUpBaseCost = GameUtil.GetInt(row, "levelup_base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
            };
            // Uniqueness is per kind: id 3 may occur once under each of two kinds, but twice under
            // one kind throws. The outer map starts empty, so a kind's inner map must be created
            // and stored at its first row for the lookups to find it.
            if (!InnerMap(dimensionSwordInfoData, data.Type).TryAdd(data.Id, data))
            {
                throw new InvalidDataException($"dimension sword {data.Type} {data.Id} is listed twice");
            }
        }
        return version;
    }

    /// <summary>Row k holds the level k - 1 values of each ability of <see cref="EmblemAbilityTypes"/>; a missing column adds 0.</summary>
    public int ReadEmblemAbility(XmlDocument document, bool versionOnly)
    {
        emblemAbilityData = new Dictionary<AbilityType, EmblemAbilityData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        // Names and results both follow EmblemAbilityTypes, so values[i] belongs to
        // EmblemAbilityTypes[i]. Reordering that list is harmless here, but a new ability needs
        // its own column or its values are all 0.
        List<double>[] values = ColumnValues.Read(rows, ColumnValues.Named(EmblemAbilityTypes));
        for (int i = 0; i < EmblemAbilityTypes.Count; i++)
        {
            AbilityType type = EmblemAbilityTypes[i];
            // Add would throw if an ability stood twice in EmblemAbilityTypes, so the list must
            // stay free of repeats.
            emblemAbilityData.Add(type, new EmblemAbilityData { AbilityType = type, LevelValues = values[i] });
        }
        return version;
    }

    /// <summary>A repeated (kind, id) fails the read.</summary>
    public int ReadEmblemInfo(XmlDocument document, bool versionOnly)
    {
        // Replaced even for a version-only call, after which the emblem lookups return null until
        // a full read.
        emblemInfoData = new Dictionary<EmblemType, Dictionary<int, EmblemInfoData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new EmblemInfoData
            {
                Type = GameUtil.GetEnum<EmblemType>(row, "type"),
                Id = GameUtil.GetInt(row, "data_id"),
                ShopId = GameUtil.GetInt(row, "shop_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                ContentsType = GameUtil.GetEnum<ContentsType>(row, "contents_type"),
                MapBeginId = GameUtil.GetInt(row, "map_begin_id"),
                MapEndId = GameUtil.GetInt(row, "map_end_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
            };
            // As with the swords, a repeated id within one kind stops the load, whereas the plate
            // readers keep the first row and go on.
            if (!InnerMap(emblemInfoData, data.Type).TryAdd(data.Id, data))
            {
                throw new InvalidDataException($"emblem {data.Type} {data.Id} is listed twice");
            }
        }
        return version;
    }

    /// <summary>The stored map of every plate (callers only read it).</summary>
    public Dictionary<int, TreasurePlateData> GetTreasurePlateDatas() => treasurePlateData;

    /// <summary>The plate; an id no plate carries throws <see cref="KeyNotFoundException"/>.</summary>
    public TreasurePlateData GetTreasurePlateData(int dataId) => Required(treasurePlateData, dataId, "treasure plate");

    /// <summary>The stored map of every plate collection (callers only read it).</summary>
    public Dictionary<int, TreasurePlateCollectionData> GetTreasurePlateCollections() => treasurePlateCollectionData;

    /// <summary>
    /// Returns null for an unknown id, unlike GetTreasurePlateData, so callers have to test the
    /// result.
    /// </summary>
    public TreasurePlateCollectionData? GetTreasurePlateCollectionData(int id) => treasurePlateCollectionData.GetValueOrDefault(id);

    /// <summary>
    /// Null when the collection has no upgrade row, which can happen even for an id that
    /// GetTreasurePlateCollectionData finds.
    /// </summary>
    public TreasurePlateCollectionUpgradeAbilityData? GetTreasurePlateCollectionUpgradeAbility(int dataId) =>
        treasurePlateCollectionUpgradeAbilityData.GetValueOrDefault(dataId);

    /// <summary>The values of sword 1 to 10; null for any other id.</summary>
    public DimensionSwordAbilityData? GetDimensionSwordAbilityData(int dataId) => dimensionSwordAbilityData.GetValueOrDefault(dataId);

    /// <summary>
    /// The kind is looked up first and the id within it; a miss at either step gives null, so the
    /// caller cannot tell an unknown kind from an unknown id.
    /// </summary>
    public DimensionSwordInfoData? GetDimensionSwordInfoData(DimensionSwordType type, int dataId) =>
        dimensionSwordInfoData.TryGetValue(type, out Dictionary<int, DimensionSwordInfoData>? ofType) ? ofType.GetValueOrDefault(dataId) : null;

    /// <summary>A new list of the kind's swords in table order, or null when the kind has no rows.</summary>
    public List<DimensionSwordInfoData>? GetDimensionSwordInfoDatas(DimensionSwordType type) =>
        dimensionSwordInfoData.TryGetValue(type, out Dictionary<int, DimensionSwordInfoData>? ofType) ? ofType.Values.ToList() : null;

    /// <summary>The values of an ability of <see cref="EmblemAbilityTypes"/>; null for any other.</summary>
    public EmblemAbilityData? GetEmblemAbilityData(AbilityType type) => emblemAbilityData.GetValueOrDefault(type);

    /// <summary>
    /// Same two-step lookup as for swords: TryGetValue guards against a kind without rows, which
    /// the indexer would answer with an exception.
    /// </summary>
    public EmblemInfoData? GetEmblemInfoData(EmblemType type, int dataId) =>
        emblemInfoData.TryGetValue(type, out Dictionary<int, EmblemInfoData>? ofType) ? ofType.GetValueOrDefault(dataId) : null;

    /// <summary>A new list of the kind's emblems in table order, or null when the kind has no rows.</summary>
    public List<EmblemInfoData>? GetEmblemInfoDatas(EmblemType type) =>
        emblemInfoData.TryGetValue(type, out Dictionary<int, EmblemInfoData>? ofType) ? ofType.Values.ToList() : null;
}
