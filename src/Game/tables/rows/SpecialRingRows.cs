using GameStruct;

namespace Game.Tables;

/// <summary>A special ring: its value at level L is entry L - 1 of the ring ability row of <see cref="HoldingAbilityType"/>.</summary>
public sealed class SpecialRingData
{
    public int Id;
    public BoolState Enable;
    public string NameAlias = null!;
    /// <summary>The promotion rank that opens the ring.</summary>
    public int OpenPromotionId;
    public AbilityType HoldingAbilityType;
    /// <summary>A second key of the ring's ability, such as the skill a single-skill ring raises.</summary>
    public int HoldingAbilityId;
    public int MaxLevel;
    /// <summary>The item a level-up costs.</summary>
    public ItemType CostItemType;
    public int CostItemId;
    public int BaseCost;
    public int LevelUpCost;
    public string IconImg = null!;
}

/// <summary>The ring values of one ability: entry i for level i + 1.</summary>
public sealed class SpecialRingAbilityData
{
    public AbilityType AbilityType;
    public List<double> LevelValues = null!;
}

/// <summary>A special accessory: its value at level L is entry L - 1 of the accessory ability row <see cref="AbilityId"/>.</summary>
public sealed class SpecialAccessoryData
{
    public AccessoryType AccessoryType;
    public int Id;
    public BoolState Enable;
    public string NameAlias = null!;
    public int OpenPromotionId;
    public AbilityType HoldingAbilityType;
    /// <summary>1 to 15.</summary>
    public int AbilityId;
    public int MaxLevel;
    public ItemType CostItemType;
    public int CostItemId;
    public int BaseCost;
    public int LevelUpCost;
    public string IconImg = null!;
}

/// <summary>The accessory values of ability row <see cref="DataId"/> (1 to 15): entry i for level i + 1.</summary>
public sealed class SpecialAccessoryAbilityData
{
    public int DataId;
    public List<double> LevelValues = null!;
}
