/*
 * Loads guild emblems, guild levels and guild buffs from XML, each into its own dictionary, and
 * serves them by key or as lists. The three readers work alike: fetch the rows, replace the
 * dictionary, take the version and, unless only that was wanted, store each row, throwing on a
 * repeated key. The lookups see only what the last read stored, so a full read has to come first.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Guild emblems, guild levels and the buffs members buy for their guild.
public sealed partial class CommonData
{
    public Dictionary<int, GuildEmblemData> guildEmblemData = new();
    /// <summary>
    /// Keyed by the guild level itself, as these rows have no separate id.
    /// </summary>
    public Dictionary<int, GuildLevelData> guildLevelData = new();
    public Dictionary<int, GuildBuffData> guildBuffData = new();

    public int ReadGuildEmblem(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        // Replaced even when only the version is wanted, so such a call leaves no emblems until a
        // full read.
        guildEmblemData = new Dictionary<int, GuildEmblemData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new GuildEmblemData
            {
                DataId = GameUtil.GetInt(row, "data_id"),
                IconName = GameUtil.GetString(row, "icon_img"),
            };
            // A repeated id aborts the read, and the emblems stored before it remain.
            if (!guildEmblemData.TryAdd(data.DataId, data)) throw new InvalidDataException($"guild emblem {data.DataId} is listed twice");
        }
        return version;
    }

    public int ReadGuildLevel(XmlDocument document, bool versionOnly)
    {
        // If this throws, the levels from the previous read are still in place, as the dictionary
        // is replaced only afterwards.
        List<XmlElement> rows = TableXml.Rows(document);
        guildLevelData = new Dictionary<int, GuildLevelData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new GuildLevelData
            {
                Level = GameUtil.GetInt(row, "level"),
                MaxMember = GameUtil.GetInt(row, "max_member"),
                MaxColeader = GameUtil.GetInt(row, "max_coleader"),
            };
            if (!guildLevelData.TryAdd(data.Level, data)) throw new InvalidDataException($"guild level {data.Level} is listed twice");
        }
        return version;
    }

    public int ReadGuildBuff(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        guildBuffData = new Dictionary<int, GuildBuffData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // Both costs are read as 64-bit integers, unlike the buff time; keep that width when
            // computing with them.
            var data = new GuildBuffData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                BuffAbility = GameUtil.GetEnum<AbilityType>(row, "buff_ability"),
                BuffValue = GameUtil.GetDouble(row, "buff_value"),
                BuffTime = GameUtil.GetInt(row, "buff_time"),
                GuildPointCost = GameUtil.GetLong(row, "guild_point_cost"),
                DiamondCost = GameUtil.GetLong(row, "diamond_cost"),
            };
            if (!guildBuffData.TryAdd(data.Id, data)) throw new InvalidDataException($"guild buff {data.Id} is listed twice");
        }
        return version;
    }

    public GuildEmblemData? GetGuildEmblemData(int dataId) => guildEmblemData.GetValueOrDefault(dataId);

    /// <summary>A new list of every emblem in table order, the order the emblem choice shows.</summary>
    public List<GuildEmblemData> GetGuildEmblemDatas() => guildEmblemData.Values.ToList();

    /// <summary>
    /// A level outside the table does not throw, so the caller must handle a missing row, for
    /// example when asking for the level after the highest one.
    /// </summary>
    public GuildLevelData? GetGuildLevelData(int level) => guildLevelData.GetValueOrDefault(level);

    public GuildBuffData? GetGuildBuffData(int dataId) => guildBuffData.GetValueOrDefault(dataId);

    /// <summary>
    /// The list is a new one in table order, so sorting or trimming it leaves the stored table
    /// unchanged.
    /// </summary>
    public List<GuildBuffData> GetGuildBuffDatas() => guildBuffData.Values.ToList();
}
