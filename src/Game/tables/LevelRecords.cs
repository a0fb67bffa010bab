using GameStruct;

namespace Game.Tables;

/// <summary>The experience of one hero level.</summary>
public struct LevelExpData
{
    public int Level;
    /// <summary>Experience needed to rise from the level below to this one.</summary>
    public double RequireEXP;
    /// <summary>Experience accumulated from level 1 up to and including this level.</summary>
    public double TotalExp;
}

/// <summary>One base stat's curve parameters.</summary>
public struct LevelStatData
{
    public StatType Type;
    public int MaxLevel;
    /// <summary>The value at stat level 0.</summary>
    public double BaesValue;
    public float Lv100BonusRatio;
    /// <summary>Increment per stat level, one entry per band of 100 levels.</summary>
    public List<float> LevelUpValueList;
}

/// <summary>One hero enhancement ability.</summary>
public sealed class LevelAbilityData
{
    public AbilityType Type;
    public int MaxLevel;
    public AbilityType PreConditionType;
    public int PreConditionLevel;
    public double BaseValue;
    /// <summary>Increment per level, one entry per band of levels.</summary>
    public List<double> LevelUpValueList = null!;
    public BoolState Available;
}

/// <summary>The multipliers that extend the experience curve past level 30000.</summary>
public sealed class LevelExpCalculationData
{
    public LevelRange LevelRange;
    /// <summary>One multiplier per band of 100 extension levels.</summary>
    public List<double> levelCalculationForExp = null!;
}

public enum LevelRange
{
    NONE = 0,
    LEVEL_RANEGE_1 = 1,
    LEVEL_RANEGE_2 = 2,
    LEVEL_RANEGE_3 = 3,
    LEVEL_RANEGE_4 = 4,
    LEVEL_RANEGE_End = 5,
}
