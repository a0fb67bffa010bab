using System.Xml;
using GameStruct;

namespace Game.Tables;

// Medals, elixirs and artifacts: which abilities each system raises, and each ability's value by level.
public sealed partial class CommonData
{
    // Each ability table has one column per ability of its list (the member name in lower case); a row is a level.
    private static readonly AbilityType[] MedalAbilityTypes =
    [
        AbilityType.HP, AbilityType.DAMAGE, AbilityType.CRITICAL_DAMAGE, AbilityType.CRITICAL_RESIST, AbilityType.SKILL_DAMAGE,
        AbilityType.DEFENSE, AbilityType.ATTACK_SPEED, AbilityType.MOVE_SPEED, AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP,
        AbilityType.DUNGEON_DRAGONKING_SWEEP_REWARD_UP, AbilityType.DUNGEON_HELLKING_SWEEP_REWARD_UP,
        AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP,
    ];

    private static readonly AbilityType[] MedalAdvancedAbilityTypes =
        [AbilityType.HP, AbilityType.DAMAGE, AbilityType.CRITICAL_DAMAGE, AbilityType.DEFENSE];

    private static readonly AbilityType[] ElixirAbilityTypes =
        [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.CRITICAL_RESIST, AbilityType.DEFENSE];

    private static readonly AbilityType[] ElixirAdvancedAbilityTypes =
        [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.DEFENSE];

    // ARTIFACT_ENHANCEMENT_PROB is no hero ability: its entry at level L is the chance, in thousandths, of reaching L + 1.
    private static readonly AbilityType[] ArtifactAbilityTypes =
    [
        AbilityType.GOLD, AbilityType.EXP, AbilityType.FIELD_BOSS_DAMAGE, AbilityType.FIELD_BOSS_CRITICAL_DAMAGE,
        AbilityType.FIELD_BOSS_DEFENSE, AbilityType.FIELD_MONSTER_DAMAGE, AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE,
        AbilityType.PVP_DAMAGE, AbilityType.PVP_CRITICAL_DAMAGE, AbilityType.PVP_DEFENSE, AbilityType.RAID_BOSS_DAMAGE,
        AbilityType.RAID_BOSS_CRITICAL_DAMAGE, AbilityType.RAID_BOSS_DEFENSE, AbilityType.DUNGEON_BOSS_DAMAGE,
        AbilityType.DUNGEON_BOSS_CRITICAL_DAMAGE, AbilityType.DUNGEON_BOSS_DEFENSE, AbilityType.ARTIFACT_ENHANCEMENT_PROB,
    ];

    public Dictionary<AbilityType, MedalAbilityData> medalAbilityData = new();
    public Dictionary<AbilityType, MedalAbilityData> medalAdvancedAbilityData = new();
    public Dictionary<AbilityType, ElixirAbilityData> elixirAbilityData = new();
    public Dictionary<AbilityType, ElixirAbilityData> elixirAdvancedAbilityData = new();
    public Dictionary<AbilityType, ArtifactAbilityData> artifactAbilityData = new();
    public Dictionary<MedalType, Dictionary<AbilityType, MedalInfoData>> medalInfoData = new();
    public Dictionary<ElixirType, Dictionary<AbilityType, ElixirInfoData>> elixirInfoData = new();
    public Dictionary<AbilityType, ArtifactInfoData> artifactInfoData = new();

    public int ReadMedalAbility(XmlDocument document, bool versionOnly)
    {
        medalAbilityData = new Dictionary<AbilityType, MedalAbilityData>();
        return ReadLevelValues(document, versionOnly, MedalAbilityTypes,
            (type, values) => medalAbilityData.Add(type, new MedalAbilityData { AbilityType = type, LevelValues = values }));
    }

    public int ReadMedalAdvancedAbility(XmlDocument document, bool versionOnly)
    {
        medalAdvancedAbilityData = new Dictionary<AbilityType, MedalAbilityData>();
        return ReadLevelValues(document, versionOnly, MedalAdvancedAbilityTypes,
            (type, values) => medalAdvancedAbilityData.Add(type, new MedalAbilityData { AbilityType = type, LevelValues = values }));
    }

    public int ReadElixirAbility(XmlDocument document, bool versionOnly)
    {
        elixirAbilityData = new Dictionary<AbilityType, ElixirAbilityData>();
        return ReadLevelValues(document, versionOnly, ElixirAbilityTypes,
            (type, values) => elixirAbilityData.Add(type, new ElixirAbilityData { AbilityType = type, LevelValues = values }));
    }

    public int ReadElixirAdvancedAbility(XmlDocument document, bool versionOnly)
    {
        elixirAdvancedAbilityData = new Dictionary<AbilityType, ElixirAbilityData>();
        return ReadLevelValues(document, versionOnly, ElixirAdvancedAbilityTypes,
            (type, values) => elixirAdvancedAbilityData.Add(type, new ElixirAbilityData { AbilityType = type, LevelValues = values }));
    }

    public int ReadArtifactAbility(XmlDocument document, bool versionOnly)
    {
        artifactAbilityData = new Dictionary<AbilityType, ArtifactAbilityData>();
        return ReadLevelValues(document, versionOnly, ArtifactAbilityTypes,
            (type, values) => artifactAbilityData.Add(type, new ArtifactAbilityData { AbilityType = type, LevelValues = values }));
    }

    /// <summary>Grouped by kind; within a kind the first row of an ability wins.</summary>
    public int ReadMedalInfo(XmlDocument document, bool versionOnly)
    {
        medalInfoData = new Dictionary<MedalType, Dictionary<AbilityType, MedalInfoData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new MedalInfoData
            {
                Type = GameUtil.GetEnum<MedalType>(row, "type"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                SilverLevel = GameUtil.GetInt(row, "silver_level"),
                GoldLevel = GameUtil.GetInt(row, "gold_level"),
                BronzeIcon = GameUtil.GetString(row, "bronze_icon"),
                SilverIcon = GameUtil.GetString(row, "silver_icon"),
                GoldIcon = GameUtil.GetString(row, "gold_icon"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            };
            if (!medalInfoData.TryGetValue(data.Type, out Dictionary<AbilityType, MedalInfoData>? medals))
            {
                medals = new Dictionary<AbilityType, MedalInfoData>();
                medalInfoData.Add(data.Type, medals);
            }
            medals.TryAdd(data.AbilityType, data);
        }
        return version;
    }

    /// <summary>Grouped by kind; within a kind the first row of an ability wins.</summary>
    public int ReadElixirInfo(XmlDocument document, bool versionOnly)
    {
        elixirInfoData = new Dictionary<ElixirType, Dictionary<AbilityType, ElixirInfoData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new ElixirInfoData
            {
                Type = GameUtil.GetEnum<ElixirType>(row, "type"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            };
            if (!elixirInfoData.TryGetValue(data.Type, out Dictionary<AbilityType, ElixirInfoData>? elixirs))
            {
                elixirs = new Dictionary<AbilityType, ElixirInfoData>();
                elixirInfoData.Add(data.Type, elixirs);
            }
            elixirs.TryAdd(data.AbilityType, data);
        }
        return version;
    }

    /// <summary>Keyed by ability, the first row wins; two artifacts may share a data id.</summary>
    public int ReadArtifactInfo(XmlDocument document, bool versionOnly)
    {
        artifactInfoData = new Dictionary<AbilityType, ArtifactInfoData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new ArtifactInfoData
            {
                DataId = GameUtil.GetInt(row, "data_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
            };
            artifactInfoData.TryAdd(data.AbilityType, data);
        }
        return version;
    }

    /// <summary>The stored map, in the order of the medal ability list.</summary>
    public Dictionary<AbilityType, MedalAbilityData> GetMedalAbilityDatas() => medalAbilityData;

    /// <summary>An ability outside the medal list throws <see cref="KeyNotFoundException"/>.</summary>
    public MedalAbilityData GetMedalAbilityData(AbilityType type) => medalAbilityData[type];

    public Dictionary<AbilityType, MedalAbilityData> GetMedalAdvancedAbilityDatas() => medalAdvancedAbilityData;

    /// <inheritdoc cref="GetMedalAbilityData"/>
    public MedalAbilityData GetMedalAdvancedAbilityData(AbilityType type) => medalAdvancedAbilityData[type];

    /// <summary>A new list of the kind's medals in table order; a kind without rows throws <see cref="KeyNotFoundException"/>.</summary>
    public List<MedalInfoData> GetMedalInfoDatas(MedalType type) => new(medalInfoData[type].Values);

    /// <summary>Either key missing throws <see cref="KeyNotFoundException"/>.</summary>
    public MedalInfoData GetMedalInfoData(MedalType type, AbilityType abilityType) => medalInfoData[type][abilityType];

    public Dictionary<AbilityType, ElixirAbilityData> GetElixirAbilityDatas() => elixirAbilityData;

    /// <summary>An ability outside the elixir list throws <see cref="KeyNotFoundException"/>.</summary>
    public ElixirAbilityData GetElixirAbilityData(AbilityType type) => elixirAbilityData[type];

    public Dictionary<AbilityType, ElixirAbilityData> GetElixirAdvancedAbilityDatas() => elixirAdvancedAbilityData;

    /// <inheritdoc cref="GetElixirAbilityData"/>
    public ElixirAbilityData GetElixirAdvancedAbilityData(AbilityType type) => elixirAdvancedAbilityData[type];

    /// <summary>A new list of the kind's elixirs in table order; a kind without rows throws <see cref="KeyNotFoundException"/>.</summary>
    public List<ElixirInfoData> GetElixirInfoDatas(ElixirType type) => new(elixirInfoData[type].Values);

    /// <summary>Either key missing throws <see cref="KeyNotFoundException"/>.</summary>
    public ElixirInfoData GetElixirInfoData(ElixirType type, AbilityType abilityType) => elixirInfoData[type][abilityType];

    public Dictionary<AbilityType, ArtifactAbilityData> GetArtifactAbilityDatas() => artifactAbilityData;

    /// <summary>An ability outside the artifact list throws <see cref="KeyNotFoundException"/>.</summary>
    public ArtifactAbilityData GetArtifactAbilityData(AbilityType type) => artifactAbilityData[type];

    /// <summary>A new list of every artifact in table order.</summary>
    public List<ArtifactInfoData> GetArtifactInfoDatas() => new(artifactInfoData.Values);

    /// <summary>An ability without an artifact throws <see cref="KeyNotFoundException"/>.</summary>
    public ArtifactInfoData GetArtifactInfoData(AbilityType type) => artifactInfoData[type];

    /// <summary>The first artifact in table order handed out under the data id, or null.</summary>
    public ArtifactInfoData? GetArtifactInfoData(int dataId)
    {
        foreach (ArtifactInfoData data in artifactInfoData.Values)
        {
            if (data.DataId == dataId) return data;
        }
        return null;
    }

    // Gives every ability its column's values, one per row (0 where a row lacks the column).
    private static int ReadLevelValues(XmlDocument document, bool versionOnly, AbilityType[] types, Action<AbilityType, List<double>> addEntry)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        List<double>[] values = ColumnValues.Read(rows, ColumnValues.Named(types));
        for (int i = 0; i < types.Length; i++) addEntry(types[i], values[i]);
        return version;
    }
}
