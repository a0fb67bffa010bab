[Serializable]
public sealed partial class SpecialRingProperty
{
    public long UserNo;
    public int DataId;
    /// <summary>
    /// UpdateSpecialRing replaces this, so callers pass the new level, not an increase.
    /// </summary>
    public short Level;
}
