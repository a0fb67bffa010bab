using System.Xml;
using GameStruct;

namespace Game.Tables;

// Trainings, the time of each training level, the values training grants, and the character titles.
public sealed partial class CommonData
{
    private const int MaxTitleLevels = 30;

    // The abilities the training-ability table holds, one column each (the member name in lower case).
    private static readonly AbilityType[] TrainingAbilityTypes = [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE];

    public Dictionary<int, TrainingTimeData> trainingTimeData = new();
    public Dictionary<int, TrainingInfoData> trainingInfoData = new();
    public Dictionary<AbilityType, TrainingAbilityData> trainingAbilityData = new();
    public Dictionary<int, CharacterTitleData> characterTitleData = new();

    public int ReadTrainingTime(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        trainingTimeData = new Dictionary<int, TrainingTimeData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new TrainingTimeData
            {
                Level = GameUtil.GetInt(row, "level"),
                Duration = GameUtil.GetInt(row, "duration"),
            };
            trainingTimeData.TryAdd(data.Level, data);
        }
        return version;
    }

    /// <summary>One value per ability per row: row i holds the values of level i + 1.</summary>
    public int ReadTrainingAbility(XmlDocument document, bool versionOnly)
    {
        trainingAbilityData = new Dictionary<AbilityType, TrainingAbilityData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (AbilityType type in TrainingAbilityTypes)
        {
            trainingAbilityData.Add(type, new TrainingAbilityData { AbilityType = type, LevelValues = new List<double>(rows.Count) });
        }
        foreach (XmlElement row in rows)
        {
            foreach (AbilityType type in TrainingAbilityTypes)
            {
                trainingAbilityData[type].LevelValues.Add(GameUtil.GetDouble(row, type.ToString().ToLowerInvariant()));
            }
        }
        return version;
    }

    public int ReadTrainingInfo(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        trainingInfoData = new Dictionary<int, TrainingInfoData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new TrainingInfoData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                TrainingTimeStartLevel = GameUtil.GetInt(row, "training_time_start_level"),
                PrecedingTrainingId = GameUtil.GetInt(row, "preceding_training_id"),
                PrecedingTrainingLevelLimit = GameUtil.GetInt(row, "preceding_training_level_limit"),
                PresentationType = GameUtil.GetEnum<AbilityFormulaType>(row, "presentation_type"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                AbilityStartLevel = GameUtil.GetInt(row, "ability_start_level"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
            };
            trainingInfoData.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadCharacterTitle(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        characterTitleData = new Dictionary<int, CharacterTitleData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new CharacterTitleData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                AchievementId = GameUtil.GetInt(row, "achievement_id"),
                TitleType = GameUtil.GetEnum<CharacterTitleType>(row, "title_type"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                LevelValueList = new List<double>(),
            };
            // Title values are whole numbers: a fraction in the table is cut toward zero.
            foreach (string column in NumberedColumns.Present(row, "level_{0}", MaxTitleLevels))
            {
                data.LevelValueList.Add(GameUtil.GetInt(row, column));
            }
            characterTitleData.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>A copy of the level's time; an absent level throws <see cref="KeyNotFoundException"/>.</summary>
    public TrainingTimeData GetTrainingTimeData(int level) =>
        trainingTimeData.TryGetValue(level, out TrainingTimeData data)
            ? data
            : throw new KeyNotFoundException($"training_time has no level {level}");

    /// <summary>A copy of the training; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public TrainingInfoData GetTrainingInfoData(int id) =>
        trainingInfoData.TryGetValue(id, out TrainingInfoData data)
            ? data
            : throw new KeyNotFoundException($"training_info has no training {id}");

    public int GetTrainingInfoDataCount() => trainingInfoData.Count;

    /// <summary>
    /// The value training grants for the ability at a level from 1 to the table's row count. An ability the
    /// table has no column for throws <see cref="KeyNotFoundException"/>; a level outside the rows throws
    /// <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public double GetTrainingAbilityData(AbilityType type, int level)
    {
        if (!trainingAbilityData.TryGetValue(type, out TrainingAbilityData? data))
        {
            throw new KeyNotFoundException($"training_ability has no column for {type}");
        }
        List<double> values = data.LevelValues;
        if (level < 1 || level > values.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"training_ability holds levels 1 to {values.Count}");
        }
        return values[level - 1];
    }

    /// <summary>The stored title; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public CharacterTitleData GetCharacterTitleData(int id) =>
        characterTitleData.TryGetValue(id, out CharacterTitleData? data)
            ? data
            : throw new KeyNotFoundException($"character_title has no title {id}");

    /// <summary>A new list of the stored titles, in table order.</summary>
    public List<CharacterTitleData> GetCharacterTitleDatas() => new(characterTitleData.Values);
}
