[Serializable]
public sealed partial class TreasurePlateCollectionProperty
{
    public long UserNo;
    public int DataId;
    /// <summary>
    /// UpdateTreasurePlateCollection stores the passed level as it is, even a lower one.
    /// </summary>
    public short Level;
}
