namespace GameStruct;

/// <summary>One reward: what kind of item, which one within the kind (0 where none), and how much.</summary>
[Serializable]
public sealed partial class RewardData
{
    public ItemType ItemType;
    public int DataId;
    public double Value;

    /// <summary>A new reward with the same values; table rows hand out copies, never themselves.</summary>
    public RewardData Copy() => new() { ItemType = ItemType, DataId = DataId, Value = Value };
}
