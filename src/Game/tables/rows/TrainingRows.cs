using GameStruct;

namespace Game.Tables;

/// <summary>How long one training level takes. A value record.</summary>
public struct TrainingTimeData
{
    public int Level;
    /// <summary>Seconds.</summary>
    public int Duration;
}

/// <summary>One training line. A value record.</summary>
public struct TrainingInfoData
{
    public int Id;
    public int MaxLevel;
    /// <summary>The time-table level of this training's first level.</summary>
    public int TrainingTimeStartLevel;
    public int PrecedingTrainingId;
    public int PrecedingTrainingLevelLimit;
    /// <summary>The tier the training screen shows it in.</summary>
    public AbilityFormulaType PresentationType;
    public AbilityFormulaType FormulaType;
    public AbilityType AbilityType;
    /// <summary>The training-ability level of this training's first level.</summary>
    public int AbilityStartLevel;
    public string NameAlias;
}

/// <summary>The values that training grants for one ability, by level. Lookups hand out the stored instance.</summary>
public sealed class TrainingAbilityData
{
    public AbilityType AbilityType;
    /// <summary>Entry i is the value at level i + 1.</summary>
    public List<double> LevelValues = null!;
}

/// <summary>One character title. Lookups hand out the stored instance.</summary>
public sealed class CharacterTitleData
{
    public int Id;
    public int MaxLevel;
    /// <summary>The achievement whose steps are the title's levels.</summary>
    public int AchievementId;
    public CharacterTitleType TitleType;
    public AbilityFormulaType FormulaType;
    public AbilityType AbilityType;
    public string NameAlias = null!;
    public string DescAlias = null!;
    /// <summary>Entry i is the value at level i + 1; whole numbers.</summary>
    public List<double> LevelValueList = null!;
}
