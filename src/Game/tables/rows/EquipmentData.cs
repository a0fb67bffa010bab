using GameStruct;

namespace Game.Tables;

/// <summary>One equipment piece: its id is the type x 1000 + the grade + 1.</summary>
public sealed class EquipmentData
{
    public int Id;
    public EquipmentType EquipmentType;
    public ItemGrade Grade;
    public WeaponHand WeaponHand;
    public AbilityType AbilityType;
    public AbilityFormulaType FormulaType;
    /// <summary>The ability value while the piece is worn.</summary>
    public double EquipValue;
    /// <summary>The ability value while the piece is owned.</summary>
    public double HoldingValue;
    public int BaseCost;
    public int LevelUpCost;
    public List<int> GearIdList = null!;
    /// <summary>Sprite names of the gear pictures.</summary>
    public List<string> GearIconList = null!;
    public string ClassNameAlias = null!;
    public string PartsNameAlias = null!;
}

public enum WeaponHand
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
}
