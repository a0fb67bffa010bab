using GameStruct;

namespace Game.Tables;

/// <summary>A collectable ring. Lookups hand out the stored instance.</summary>
public sealed class RingData
{
    public int DataId;
    public string IconImg = null!;
    public string NameAlias = null!;
}

/// <summary>A ring collection over a range of maps. Lookups hand out the stored instance.</summary>
public sealed class RingCollectionData
{
    public int Id;
    public ContentsType ContentsType;
    public int MapBeginId;
    public int MapEndId;
    public AbilityType AbilityType;
    public int MaxLevel;
    public string NameAlias = null!;
}

/// <summary>What one level of a ring collection asks for and grants. Lookups hand out the stored instance.</summary>
public sealed class RingCollectionAbilityData
{
    public int CollectionId;
    public int Level;
    /// <summary>Ring ids; a 0 holds an empty place.</summary>
    public List<int> RingIdList = null!;
    public int RequiredCount;
    public double AbilityValue;
}
