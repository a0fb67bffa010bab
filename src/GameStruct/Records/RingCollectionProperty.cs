[Serializable]
public sealed partial class RingCollectionProperty
{
    public long UserNo;
    /// <summary>
    /// Key in RingCollectionList, a separate map from the one holding RingProperty records.
    /// </summary>
    public int DataId;
    public short Level;
}
