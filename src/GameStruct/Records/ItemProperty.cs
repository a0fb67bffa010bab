using GameStruct;

// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ItemProperty
{
    public long UserNo;
    public ItemType ItemType;
    public int ItemId;
    public long Count;
    public DateTime Created;
    public DateTime Expired;
}
