using GameStruct;

namespace Game.Tables;

/// <summary>How many free uses a content gets and when they recharge.</summary>
public struct ContentQuotaData
{
    public ContentQuotaType Type;
    public short SubType;
    /// <summary>The hour of the day at which the quota recharges; 0 for midnight.</summary>
    public float ChargingHour;
    /// <summary>The number of uses the quota is set to when it recharges.</summary>
    public float ChargingValue;
}

/// <summary>One step of an achievement, quest or pass track.</summary>
public sealed class AchievementData
{
    public int Id;
    /// <summary>The step within the achievement.</summary>
    public int SubId;
    public BoolState Available;
    public AchievementType Type;
    /// <summary>The progress count to reach.</summary>
    public int RepeatCount;
    public float ResetHour;
    public string Icon = null!;
    public string NameAlias = null!;
    public RewardData Reward = null!;
}

public sealed class AttendanceData
{
    public int Day;
    public RewardData Reward = null!;
}

public sealed class WeeklyAttendanceData
{
    public int Day;
    public RewardData Reward = null!;
}

/// <summary>A buff bought by watching a rewarded ad.</summary>
public sealed class AdBuffData
{
    public int Id;
    public AbilityType AbilityType;
    public int MaxLevel;
    public int Duration;
    public double BaseValue;
    public double LevelUpValue;
    /// <summary>The quota that limits how often the buff can be taken.</summary>
    public ContentQuotaType ContentQuotaType;
    public string NameAlias = null!;
    public string DescAlias = null!;
}

/// <summary>The buffs a product grants.</summary>
public sealed class PremiumBuffData
{
    /// <summary>The product that grants it.</summary>
    public int IapDataId;
    public string NameAlias = null!;
    public string DescAlias = null!;
    public int Duration;
    public List<AbilityInfo> AbilityList = null!;
}

/// <summary>The rewards of the guild attendance bonus game for one promotion rank.</summary>
public sealed class BonusGameRewardData
{
    public int MilitaryRank;
    public List<RewardData> RewardList = null!;
}
