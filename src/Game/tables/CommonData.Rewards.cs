using System.Diagnostics;
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Content quotas, achievements, attendance, ad and premium buffs, and the guild attendance bonus game.
public sealed partial class CommonData
{
    private const int PremiumBuffAbilityColumns = 2;
    private const int BonusGameRewardColumns = 8;

    public Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaData>> contentQuotaData = new();
    public Dictionary<int, Dictionary<int, AchievementData>> achievementData = new();
    /// <summary>The number of enabled achievement rows of each type in the last table read.</summary>
    public readonly Dictionary<AchievementType, int> achievementTypeCountList = new();
    public Dictionary<int, AttendanceData> attendanceData = new();
    public Dictionary<int, WeeklyAttendanceData> weeklyAttendanceData = new();
    public Dictionary<int, AdBuffData> adBuffData = new();
    public Dictionary<int, PremiumBuffData> premiumBuffData = new();
    public Dictionary<int, BonusGameRewardData> bonusGameRewardData = new();

    public int ReadContentQuota(XmlDocument document, bool versionOnly)
    {
        contentQuotaData = new Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new ContentQuotaData
            {
                Type = GameUtil.GetEnum<ContentQuotaType>(row, "type"),
                SubType = GameUtil.GetShort(row, "sub_type"),
                ChargingHour = GameUtil.GetFloat(row, "hour"),
                ChargingValue = GameUtil.GetFloat(row, "charging_value"),
            };
            if (!InnerMap(contentQuotaData, data.Type).TryAdd(data.SubType, data))
            {
                throw new InvalidDataException($"content quota holds {data.Type} {data.SubType} twice");
            }
        }
        return version;
    }

    /// <summary>
    /// Only enabled rows are kept and counted. A repeat or permanent row without a name takes the name of
    /// the row before it, enabled or not.
    /// </summary>
    public int ReadAchievement(XmlDocument document, bool versionOnly)
    {
        achievementData = new Dictionary<int, Dictionary<int, AchievementData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        achievementTypeCountList.Clear();
        string previousNameAlias = "";
        foreach (XmlElement row in rows)
        {
            var data = new AchievementData
            {
                Id = GameUtil.GetInt(row, "id"),
                SubId = GameUtil.GetInt(row, "sub_id"),
                Available = GetFlag(row, "available") ? BoolState.ENABLE : BoolState.DISABLE,
                Type = GameUtil.GetEnum<AchievementType>(row, "repeat_type"),
                RepeatCount = GameUtil.GetInt(row, "repeat_count"),
                ResetHour = GameUtil.GetFloat(row, "reset_hour"),
                Icon = GameUtil.GetString(row, "icon"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                Reward = new RewardData(),
            };
            if (data.Type is AchievementType.ACHIEVEMENT_REPEAT or AchievementType.ACHIEVEMENT_PERMANENT
                && data.NameAlias.Length == 0)
            {
                data.NameAlias = previousNameAlias;
            }
            previousNameAlias = data.NameAlias;
            if (data.Available != BoolState.ENABLE) continue;

            data.Reward = ReadReward(row, "reward_type", "reward_id", "reward_value");
            if (!InnerMap(achievementData, data.Id).TryAdd(data.SubId, data))
            {
                throw new InvalidDataException($"achievement holds {data.Id} step {data.SubId} twice");
            }
            achievementTypeCountList[data.Type] = achievementTypeCountList.GetValueOrDefault(data.Type) + 1;
        }
        return version;
    }

    public int ReadAttendance(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        attendanceData = new Dictionary<int, AttendanceData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new AttendanceData { Day = GameUtil.GetInt(row, "day"), Reward = ReadDayReward(row) };
            if (!attendanceData.TryAdd(data.Day, data)) throw new InvalidDataException($"attendance holds day {data.Day} twice");
        }
        return version;
    }

    public int ReadWeeklyAttendance(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        weeklyAttendanceData = new Dictionary<int, WeeklyAttendanceData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new WeeklyAttendanceData { Day = GameUtil.GetInt(row, "day"), Reward = ReadDayReward(row) };
            if (!weeklyAttendanceData.TryAdd(data.Day, data))
            {
                throw new InvalidDataException($"weekly attendance holds day {data.Day} twice");
            }
        }
        return version;
    }

    /// <summary>The first row of an id wins.</summary>
    public int ReadAdBuff(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        adBuffData = new Dictionary<int, AdBuffData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new AdBuffData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                Duration = GameUtil.GetInt(row, "duration"),
                BaseValue = GameUtil.GetDouble(row, "base_value"),
                LevelUpValue = GameUtil.GetDouble(row, "level_up_value"),
                ContentQuotaType = GameUtil.GetEnum<ContentQuotaType>(row, "content_quota"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
            };
            adBuffData.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>The first row of a product wins.</summary>
    public int ReadPremiumBuff(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        premiumBuffData = new Dictionary<int, PremiumBuffData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new PremiumBuffData
            {
                IapDataId = GameUtil.GetInt(row, "iap_data_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                Duration = GameUtil.GetInt(row, "duration"),
                AbilityList = ReadAbilities(row, PremiumBuffAbilityColumns),
            };
            premiumBuffData.TryAdd(data.IapDataId, data);
        }
        return version;
    }

    public int ReadBonusGameReward(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        bonusGameRewardData = new Dictionary<int, BonusGameRewardData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new BonusGameRewardData
            {
                MilitaryRank = GameUtil.GetInt(row, "military_rank"),
                RewardList = ReadRewards(row, BonusGameRewardColumns),
            };
            if (!bonusGameRewardData.TryAdd(data.MilitaryRank, data))
            {
                throw new InvalidDataException($"bonus game reward holds rank {data.MilitaryRank} twice");
            }
        }
        return version;
    }

    /// <summary>A copy of the quota row, or the all-zero row when the type or sub type is absent.</summary>
    public ContentQuotaData GetContentQuotaData(ContentQuotaType type, int subType) =>
        contentQuotaData.TryGetValue(type, out Dictionary<int, ContentQuotaData>? ofType)
            ? ofType.GetValueOrDefault(subType)
            : default;

    /// <summary>A new list of the type's rows in reading order; a type without rows throws <see cref="KeyNotFoundException"/>.</summary>
    public List<ContentQuotaData> GetContentQuotaDatas(ContentQuotaType type) =>
        Required(contentQuotaData, type, "content quota type").Values.ToList();

    /// <summary>The whole stored map: id -> step -> row.</summary>
    public Dictionary<int, Dictionary<int, AchievementData>> GetAchievementDatas() => achievementData;

    /// <summary>A new list of the achievement's steps in reading order; an id without rows throws <see cref="KeyNotFoundException"/>.</summary>
    public List<AchievementData> GetAchievementDatas(int id) => Required(achievementData, id, "achievement").Values.ToList();

    public AchievementData? GetAchievementData(int id, int subid) =>
        achievementData.TryGetValue(id, out Dictionary<int, AchievementData>? steps) ? steps.GetValueOrDefault(subid) : null;

    /// <summary>The number of enabled rows of the type; a type without any throws <see cref="KeyNotFoundException"/>.</summary>
    public int GetAchievementTypeCount(AchievementType type) => Required(achievementTypeCountList, type, "achievement type");

    public AttendanceData? GetAttendanceData(int day) => attendanceData.GetValueOrDefault(day);

    public WeeklyAttendanceData? GetWeeklyAttendanceData(int day) => weeklyAttendanceData.GetValueOrDefault(day);

    public int GetAttendanceDataSize() => attendanceData.Count;

    public int GetWeeklyAttendanceDataSize() => weeklyAttendanceData.Count;

    public int GetAdBuffDataCount() => adBuffData.Count;

    /// <summary>The first ad buff in reading order that grants this ability, or null.</summary>
    public AdBuffData? GetAdBuffData(AbilityType type)
    {
        // a loop over the values' own enumerator: the battle asks at every kill, and a query would allocate each time
        foreach (AdBuffData data in adBuffData.Values)
        {
            if (data.AbilityType == type) return data;
        }
        return null;
    }

    /// <summary>The ad buff of that id; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public AdBuffData GetAdBuffData(int dataId) => Required(adBuffData, dataId, "ad buff");

    public List<AdBuffData> GetAdBuffDatas() => adBuffData.Values.ToList();

    /// <summary>The ad buff at that position in reading order; outside the rows throws <see cref="ArgumentOutOfRangeException"/>.</summary>
    public AdBuffData GetAdBuffDataByIndex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, adBuffData.Count);
        foreach (AdBuffData data in adBuffData.Values)
        {
            if (index-- == 0) return data;
        }
        throw new UnreachableException();
    }

    public PremiumBuffData? GetPremiumBuffData(int iapDataId) => premiumBuffData.GetValueOrDefault(iapDataId);

    public List<PremiumBuffData> GetPremiumBuffDatas() => premiumBuffData.Values.ToList();

    /// <summary>The stored reward list of the rank; an absent rank throws <see cref="KeyNotFoundException"/>.</summary>
    public List<RewardData> GetBonusGameRewardDatas(int militaryRank) =>
        Required(bonusGameRewardData, militaryRank, "bonus game rank").RewardList;

    // The attendance tables hold whole amounts: a fractional value is cut to its whole part.
    private static RewardData ReadDayReward(XmlNode row) => new()
    {
        ItemType = GameUtil.GetEnum<ItemType>(row, "reward_type"),
        DataId = GameUtil.GetInt(row, "reward_data_id"),
        Value = GameUtil.GetInt(row, "reward_value"),
    };
}
