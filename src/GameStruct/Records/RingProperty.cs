[Serializable]
public sealed partial class RingProperty
{
    public long UserNo;
    public int DataId;
    /// <summary>
    /// May reach 0 or below; UpdateRing keeps the record regardless.
    /// </summary>
    public int Count;
}
