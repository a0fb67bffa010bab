[Serializable]
public sealed partial class DimensionSwordProperty
{
    public long UserNo;
    /// <summary>
    /// Cast to DimensionSwordType to choose the inner map that holds the record.
    /// </summary>
    public byte Type;
    public short DataId;
    public short Level;
}
