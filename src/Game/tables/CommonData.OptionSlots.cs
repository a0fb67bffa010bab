/*
 * Loads five option tables from XML into in-memory maps and answers lookups on them. Each reader
 * first swaps in an empty container, takes the version from the rows and, unless only the version
 * is wanted, turns each row into a data object filed under its kind or page. A version-only call
 * therefore leaves that table empty, so a full read must come before any lookup that needs rows.
 * The single-row getters give null for a missing kind or page, while the getters that list a
 * kind's rows go through Required and throw.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Tattoos, bagua, assist options, constellations and the assist creatures. A repeated key is no error:
// the later row is dropped, or, in a constellation page, kept behind the earlier one.
public sealed partial class CommonData
{
    /// <summary>
    /// Limits both the min and the max columns of a tattoo row, so the two lists are read over the
    /// same range; tattoos use one grade more than bagua, assist options and constellations.
    /// </summary>
    private const int TattooGradeColumns = 7;
    private const int BaguaGradeColumns = 6;
    private const int AssistOptionGradeColumns = 6;
    private const int ConstellationGradeColumns = 6;
    /// <summary>
    /// Shared by the gear id and gear icon columns of an assist row, so a change here affects both
    /// lists.
    /// </summary>
    private const int AssistGearColumns = 2;

    /// <summary>
    /// Kind -&gt; data_id -&gt; row. An id has to be unique only within its kind: id 1 under two
    /// kinds gives two separate entries.
    /// </summary>
    public Dictionary<TattooType, Dictionary<int, TattooData>> tattooData = new();
    public Dictionary<BaguaType, Dictionary<int, BaguaData>> baguaData = new();
    public Dictionary<AssistOptType, Dictionary<int, AssistOptionData>> assistOptionData = new();
    /// <summary>Page -> its stars in table order, repeated ids included.</summary>
    public Dictionary<int, List<ConstellationData>> constellationData = new();
    /// <summary>
    /// Creature type -&gt; data_id -&gt; row. ReadAssist replaces the whole map instead of clearing
    /// it, so a reference taken before a reload keeps showing the older rows.
    /// </summary>
    public Dictionary<CreatureType, Dictionary<int, AssistData>> assistData = new();

    public int ReadTattoo(XmlDocument document, bool versionOnly)
    {
        // Replaced before the document is touched: if gathering or parsing the rows throws, the
        // previous tattoos are already gone and the field holds just the rows added up to that
        // point.
        tattooData = new Dictionary<TattooType, Dictionary<int, TattooData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        // The version comes from the gathered rows, which is why they are collected even when the
        // caller wants nothing else.
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new TattooData
            {
                Type = GameUtil.GetEnum<TattooType>(row, "type"),
                Id = GameUtil.GetInt(row, "data_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability"),
                GradeMinValueList = NumberedRuns.Ints(row, "grade_{0}_min", TattooGradeColumns),
                GradeMaxValueList = NumberedRuns.Ints(row, "grade_{0}_max", TattooGradeColumns),
            };
            // The key is the pair of kind and id. With rows (A, 1), (B, 1), (A, 1) the first two
            // are stored and the third is dropped, because TryAdd returns false instead of
            // overwriting or throwing.
            InnerMap(tattooData, data.Type).TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadBagua(XmlDocument document, bool versionOnly)
    {
        baguaData = new Dictionary<BaguaType, Dictionary<int, BaguaData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new BaguaData
            {
                Type = GameUtil.GetEnum<BaguaType>(row, "type"),
                Id = GameUtil.GetInt(row, "data_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability"),
                GradeMinValueList = NumberedRuns.Ints(row, "grade_{0}_min", BaguaGradeColumns),
                GradeMaxValueList = NumberedRuns.Ints(row, "grade_{0}_max", BaguaGradeColumns),
            };
            // TryAdd keeps the table order that GetBaguaDatas relies on: a dropped repeat changes
            // neither the stored row nor its position.
            InnerMap(baguaData, data.Type).TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadAssistOption(XmlDocument document, bool versionOnly)
    {
        assistOptionData = new Dictionary<AssistOptType, Dictionary<int, AssistOptionData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // An assist option has one fixed value per grade, so a single list is read here where
            // tattoos and bagua need a min and a max list.
            var data = new AssistOptionData
            {
                Type = GameUtil.GetEnum<AssistOptType>(row, "type"),
                Id = GameUtil.GetInt(row, "data_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability"),
                GradeValueList = NumberedRuns.Ints(row, "grade_{0}", AssistOptionGradeColumns),
            };
            InnerMap(assistOptionData, data.Type).TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadConstellation(XmlDocument document, bool versionOnly)
    {
        constellationData = new Dictionary<int, List<ConstellationData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new ConstellationData
            {
                Page = GameUtil.GetInt(row, "page"),
                Id = GameUtil.GetInt(row, "data_id"),
                OpenGrade = GameUtil.GetEnum<ItemGrade>(row, "open_grade"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability"),
                GradeMinValueList = NumberedRuns.Ints(row, "grade_{0}_min", ConstellationGradeColumns),
                GradeMaxValueList = NumberedRuns.Ints(row, "grade_{0}_max", ConstellationGradeColumns),
            };
            // The page's list is created at its first row and stored at once; later rows find the
            // same list, so the rows of one page need not stand together in the table.
            if (!constellationData.TryGetValue(data.Page, out List<ConstellationData>? page))
            {
                page = new List<ConstellationData>();
                constellationData.Add(data.Page, page);
            }
            // Appended without a check on the id. A page with ids 5, 6, 5 keeps three stars;
            // GetConstellationData finds the first 5, and the second is reachable only through the
            // page's list.
            page.Add(data);
        }
        return version;
    }

    public int ReadAssist(XmlDocument document, bool versionOnly)
    {
        assistData = new Dictionary<CreatureType, Dictionary<int, AssistData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // Read once and used both as the outer key and as the row's CreatureType, so the two
            // cannot disagree.
            CreatureType creatureType = GameUtil.GetEnum<CreatureType>(row, "creature_type");
            Dictionary<int, AssistData> ofType = InnerMap(assistData, creatureType);
            var data = new AssistData
            {
                CreatureType = creatureType,
                Id = GameUtil.GetInt(row, "data_id"),
                Grade = GameUtil.GetEnum<ItemGrade>(row, "grade"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                BaseValue = GameUtil.GetDouble(row, "base_value"),
                LevelUpValue = GameUtil.GetDouble(row, "level_up_value"),
                BaseCost = GameUtil.GetDouble(row, "base_cost"),
                LevelUpCost = GameUtil.GetDouble(row, "level_up_cost"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                GearIdList = NumberedRuns.Ints(row, "gear_{0}_id", AssistGearColumns),
                GearIconList = NumberedRuns.Strings(row, "gear_{0}_icon", AssistGearColumns),
            };
            // Decided after the whole row is parsed, so a repeated id still has its columns read
            // before it is dropped.
            ofType.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>The row, or null when the kind or the id is missing.</summary>
    public TattooData? GetTattooData(TattooType type, int dataId) =>
        tattooData.TryGetValue(type, out Dictionary<int, TattooData>? ofType) ? ofType.GetValueOrDefault(dataId) : null;

    /// <summary>A new list of the kind's rows in table order; a kind without rows throws <see cref="KeyNotFoundException"/>.</summary>
    public List<TattooData> GetTattooDatas(TattooType type) => Required(tattooData, type, "tattoo kind").Values.ToList();

    /// <summary>
    /// A kind without rows gives null here, whereas GetBaguaDatas throws for the same kind.
    /// </summary>
    public BaguaData? GetBaguaData(BaguaType type, int dataId) =>
        baguaData.TryGetValue(type, out Dictionary<int, BaguaData>? ofType) ? ofType.GetValueOrDefault(dataId) : null;

    /// <inheritdoc cref="GetTattooDatas"/>
    public List<BaguaData> GetBaguaDatas(BaguaType type) => Required(baguaData, type, "bagua kind").Values.ToList();

    /// <summary>
    /// The outer TryGetValue lets callers probe a kind that has no rows without an exception;
    /// GetAssistOptionDatas is the strict counterpart.
    /// </summary>
    public AssistOptionData? GetAssistOptionData(AssistOptType type, int dataId) =>
        assistOptionData.TryGetValue(type, out Dictionary<int, AssistOptionData>? ofType) ? ofType.GetValueOrDefault(dataId) : null;

    /// <inheritdoc cref="GetTattooDatas"/>
    public List<AssistOptionData> GetAssistOptionDatas(AssistOptType type) =>
        Required(assistOptionData, type, "assist option kind").Values.ToList();

    /// <summary>The first star of the page with that id, or null.</summary>
    public ConstellationData? GetConstellationData(int page, int dataId) =>
        constellationData.TryGetValue(page, out List<ConstellationData>? stars) ? stars.Find(star => star.Id == dataId) : null;

    /// <summary>The stored list of the page's stars (callers only read it), or null for a page without rows.</summary>
    public List<ConstellationData>? GetConstellationDatas(int page) => constellationData.GetValueOrDefault(page);
}
