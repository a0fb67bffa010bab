using GameStruct;

namespace Game.Tables;

/// <summary>One treasure plate, a member of a plate collection.</summary>
public sealed class TreasurePlateData
{
    public int DataId;
    /// <summary>Read from the column "max_level".</summary>
    public int Index;
    public ItemGrade Grade;
    public string IconImg = null!;
}

/// <summary>A plate collection, tied to one hero skill: its ability grows with the plates owned, then with its level.</summary>
public sealed class TreasurePlateCollectionData
{
    public int Id;
    public ItemGrade Grade;
    public int SkillId;
    /// <summary>The achievement completed by collecting every plate.</summary>
    public int AchievementId;
    /// <summary>The <see cref="TreasurePlateData.DataId"/> of each plate of the collection.</summary>
    public List<int> PlateIdList = null!;
    public AbilityType AbilityType;
    /// <summary>Entry n - 1 is the ability value with n plates owned.</summary>
    public List<double> AbilityValueList = null!;
    public int BaseCost;
    public int LevelUpCost;
    public string NameAlias = null!;
    public string IconImg = null!;
}

/// <summary>The ability values of a plate collection by level: entry L - 1 for level L.</summary>
public sealed class TreasurePlateCollectionUpgradeAbilityData
{
    /// <summary>The collection's id.</summary>
    public int Id;
    public List<double> AbilityValueList = null!;
}

/// <summary>The ability values of the sword with id <see cref="DataId"/> (1 to 10): entry L - 1 for level L.</summary>
public sealed class DimensionSwordAbilityData
{
    public int DataId;
    public List<double> LevelValues = null!;
}

public sealed class DimensionSwordInfoData
{
    public DimensionSwordType Type;
    public int Id;
    public int MaxLevel;
    public int OpenPromotionId;
    /// <summary>The tower region whose best kill count opens the sword.</summary>
    public int DimensionTowerId;
    public int DimensionTowerKillCount;
    public AbilityType AbilityType;
    public ItemType LevelUpItemType;
    public int LevelUpItemId;
    public int LevelUpBaseCost;
    public int LevelUpCost;
    public string NameAlias = null!;
    public string IconImg = null!;
}

/// <summary>An emblem ability's values by level: entry L for level L (levels start at 0).</summary>
public sealed class EmblemAbilityData
{
    public AbilityType AbilityType;
    public List<double> LevelValues = null!;
}

public sealed class EmblemInfoData
{
    public EmblemType Type;
    public int Id;
    /// <summary>The emblem shop row that draws emblems of this kind.</summary>
    public int ShopId;
    public int MaxLevel;
    public int OpenPromotionId;
    /// <summary>The content in which the emblem's ability counts.</summary>
    public ContentsType ContentsType;
    public int MapBeginId;
    public int MapEndId;
    public AbilityType AbilityType;
    public string NameAlias = null!;
    public string DescAlias = null!;
    public string IconImg = null!;
}
