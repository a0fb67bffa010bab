[Serializable]
public sealed partial class ContentQuotaProperty
{
    public long UserNo;
    public byte Type;
    public byte SubType;
    public DateTime ChargingTime;
    public int Value;
}
