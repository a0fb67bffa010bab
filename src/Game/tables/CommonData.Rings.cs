/*
 * Loads three ring tables from XML into dictionaries and answers lookups on them: rings by id,
 * collections by id, and collection abilities by collection id and then level. A read method
 * replaces its map, takes the version from the rows and, unless only the version is wanted, fills
 * the map row by row. The lookups use those maps directly, so they find nothing until the matching
 * read has run with versionOnly false. The tables are not checked against one another here: a ring
 * id listed for a collection level may have no ring row.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Rings, the ring collections and what each collection level asks for and grants.
public sealed partial class CommonData
{
    /// <summary>
    /// Upper limit on the ring_id_n columns taken from one ability row; a table that gains a fifth
    /// column needs this raised, or that ring is left out.
    /// </summary>
    private const int MaxCollectionRings = 4;

    public Dictionary<int, RingData> ringData = new();
    public Dictionary<int, RingCollectionData> ringCollectionData = new();
    /// <summary>
    /// The outer key is the collection id, the inner key the level.
    /// </summary>
    public Dictionary<int, Dictionary<int, RingCollectionAbilityData>> ringCollectionAbilityData = new();

    public int ReadRing(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        ringData = new Dictionary<int, RingData>(rows.Count);
        int version = TableXml.Version(rows);
        // The map is already replaced at this point, so a version-only call leaves it empty.
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new RingData
            {
                DataId = GameUtil.GetInt(row, "data_id"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            };
            // The first row with an id wins: of two rows with data_id 7 the later is dropped
            // without an error.
            ringData.TryAdd(data.DataId, data);
        }
        return version;
    }

    public int ReadRingCollection(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        ringCollectionData = new Dictionary<int, RingCollectionData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new RingCollectionData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                ContentsType = GameUtil.GetEnum<ContentsType>(row, "contents_type"),
                MapBeginId = GameUtil.GetInt(row, "map_begin_id"),
                MapEndId = GameUtil.GetInt(row, "map_end_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            };
            // Repeated ids are dropped here too, unlike repeated levels in the ability table,
            // which fail the read.
            ringCollectionData.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadRingCollectionAbility(XmlDocument document, bool versionOnly)
    {
        ringCollectionAbilityData = new Dictionary<int, Dictionary<int, RingCollectionAbilityData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new RingCollectionAbilityData
            {
                CollectionId = GameUtil.GetInt(row, "collection_id"),
                Level = GameUtil.GetInt(row, "level"),
                RequiredCount = GameUtil.GetInt(row, "required_count"),
                AbilityValue = GameUtil.GetDouble(row, "ability_value"),
                RingIdList = new List<int>(),
            };
            foreach (string column in NumberedColumns.Present(row, "ring_id_{0}", MaxCollectionRings))
            {
                data.RingIdList.Add(GameUtil.GetInt(row, column));
            }
            // Rows of one collection need not be adjacent: the level map is opened at the first
            // row and found again for later ones.
            if (!ringCollectionAbilityData.TryGetValue(data.CollectionId, out Dictionary<int, RingCollectionAbilityData>? levels))
            {
                levels = new Dictionary<int, RingCollectionAbilityData>();
                ringCollectionAbilityData.Add(data.CollectionId, levels);
            }
            // The map is filled in place, so rows stored before a repeated level stay there when
            // the exception leaves.
            if (!levels.TryAdd(data.Level, data))
            {
                throw new InvalidDataException($"ring collection {data.CollectionId} lists level {data.Level} twice");
            }
        }
        return version;
    }

    /// <summary>The stored rings; callers only read them.</summary>
    public Dictionary<int, RingData> GetRingDatas() => ringData;

    /// <summary>The stored ring; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public RingData GetRingData(int dataId) =>
        ringData.TryGetValue(dataId, out RingData? data) ? data : throw new KeyNotFoundException($"ring has no row {dataId}");

    /// <summary>The stored collections; callers only read them.</summary>
    public Dictionary<int, RingCollectionData> GetRingCollections() => ringCollectionData;

    public RingCollectionData? GetRingCollectionData(int id) => ringCollectionData.GetValueOrDefault(id);

    /// <summary>
    /// Null covers both misses, an unknown collection and a level it lacks.
    /// </summary>
    public RingCollectionAbilityData? GetRingCollectionAbilityData(int collectionId, int level) =>
        ringCollectionAbilityData.TryGetValue(collectionId, out Dictionary<int, RingCollectionAbilityData>? levels)
            ? levels.GetValueOrDefault(level)
            : null;
}
