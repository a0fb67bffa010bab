using GameStruct;

namespace Game.Tables;

/// <summary>A costume, a vehicle look or a weapon skin. Lookups hand out the stored instance.</summary>
public sealed class CostumeData
{
    public CostumeType Type;
    public int Id;
    public BoolState Enable;
    public string NameAlias = null!;
    public List<AbilityInfo> AbilityList = null!;
    public string IconImg = null!;
    public string SimpleIconImg = null!;
    public string FaceIconImg = null!;
    /// <summary>The skin (or, for a weapon skin, the attachment) it puts on the hero's figure.</summary>
    public string SkinName = null!;
}

/// <summary>A vehicle. Lookups hand out the stored instance.</summary>
public sealed class VehicleData
{
    public int Id;
    public BoolState Enable;
    public string NameAlias = null!;
    /// <summary>The ability while the vehicle is in use.</summary>
    public AbilityInfo EquipAbilityInfo;
    /// <summary>The ability while it is owned.</summary>
    public AbilityInfo HoldingAbilityInfo;
    /// <summary>Also the name of the vehicle's attachment on the hero's figure.</summary>
    public string IconImg = null!;
}

/// <summary>A pet. Lookups hand out the stored instance.</summary>
public sealed class PetData
{
    public int Id;
    public BoolState Enable;
    public string NameAlias = null!;
    public AbilityInfo EquipAbilityInfo;
    public AbilityInfo HoldingAbilityInfo;
    /// <summary>Growth of the equip value per level.</summary>
    public double EquipLevelUpValue;
    /// <summary>Growth of the holding value per level.</summary>
    public double HoldingLevelUpValue;
    public int MaxLevel;
    public int BaseCost;
    public int LevelUpCost;
    public string IconImg = null!;
    /// <summary>The skin that shows this pet on the pet figure.</summary>
    public string Morvel = null!;
}
