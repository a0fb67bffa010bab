[Serializable]
public sealed partial class TreasurePlateProperty
{
    public long UserNo;
    public int DataId;
    public int Count;
}
