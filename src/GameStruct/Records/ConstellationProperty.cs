[Serializable]
public sealed partial class ConstellationProperty
{
    public long UserNo;
    public byte PageIndex;
    public int DataId;
    public short Grade;
    public int AbilityValue;
    /// <summary>
    /// A byte, as in AssistOptionProperty, so compare it with a number, not true.
    /// </summary>
    public byte Locked;
}
