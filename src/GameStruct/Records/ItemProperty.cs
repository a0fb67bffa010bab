using GameStruct;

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
