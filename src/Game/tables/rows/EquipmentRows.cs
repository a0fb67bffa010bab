using GameStruct;

namespace Game.Tables;

/// <summary>A set of equipment pieces whose collection grants an ability. A value record: its list stays shared.</summary>
public struct EquipmentCollectionData
{
    public int Id;
    public ItemGrade Grade;
    /// <summary>The pieces of the collection; a 0 holds an empty place.</summary>
    public List<int> EquipmentIdList;
    public int SkillId;
    public AbilityType AbilityType;
    public double BaseValue;
    public double LevelUpValue;
    public double BaseCost;
    public double LevelUpCost;
    public string NameAlias;
}

/// <summary>The success chance, in thousandths, of reaching one enhancement step.</summary>
public sealed class EquipmentEnhancementProbData
{
    public int Step;
    public int Prob;
}

/// <summary>A piece's ability values by enhancement step: entry s - 1 holds step s.</summary>
public sealed class EquipmentUpgradeAbilityData
{
    /// <summary>The equipment id.</summary>
    public int Id;
    public List<double> EquipValueList = null!;
    public List<double> HoldingValueList = null!;
}
