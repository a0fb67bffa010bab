using GameStruct;

namespace Game.Tables;

// Random-option collections: per numbered slot, the slot's ability and the value range of each item class
// (entry c of a grade list belongs to item class c).

public sealed class TattooData
{
    public TattooType Type;
    /// <summary>The slot number within a page, from 1.</summary>
    public int Id;
    public AbilityType AbilityType;
    /// <summary>A drawn value of class c lies above entry c.</summary>
    public List<int> GradeMinValueList = null!;
    /// <summary>A drawn value of class c is at most entry c.</summary>
    public List<int> GradeMaxValueList = null!;
}

public sealed class BaguaData
{
    public BaguaType Type;
    /// <summary>The slot number within a page, from 1.</summary>
    public int Id;
    public AbilityType AbilityType;
    public List<int> GradeMinValueList = null!;
    public List<int> GradeMaxValueList = null!;
}

public sealed class AssistOptionData
{
    public AssistOptType Type;
    /// <summary>A draw picks an id from 1 to the number of rows of its kind.</summary>
    public int Id;
    public AbilityType AbilityType;
    /// <summary>A drawn value of class c lies above entry c - 1 (above 0 for class 0) and is at most entry c.</summary>
    public List<int> GradeValueList = null!;
}

public sealed class ConstellationData
{
    public int Page;
    /// <summary>The star number within the page, from 1.</summary>
    public int Id;
    /// <summary>A draw whose class reaches this grade's class opens the next star of the page.</summary>
    public ItemGrade OpenGrade;
    public AbilityType AbilityType;
    public List<int> GradeMinValueList = null!;
    public List<int> GradeMaxValueList = null!;
}

/// <summary>An assist creature with its ability growth, costs and the gear it shows.</summary>
public struct AssistData
{
    public CreatureType CreatureType;
    public int Id;
    public ItemGrade Grade;
    public AbilityType AbilityType;
    public List<int> GearIdList;
    public List<string> GearIconList;
    public double BaseValue;
    public double LevelUpValue;
    public double BaseCost;
    public double LevelUpCost;
    public string NameAlias;
}
