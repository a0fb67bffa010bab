[Serializable]
public sealed partial class DimensionPlunderProperty
{
    public long UserNo;
    /// <summary>
    /// PropertyStorage files the record under this value, so keep it fixed once added.
    /// </summary>
    public int DataId;
    public short Level;
}
