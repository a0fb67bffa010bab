// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ContentQuotaProperty
{
    public long UserNo;
    public byte Type;
    public byte SubType;
    public DateTime ChargingTime;
    public int Value;
}
