namespace GameStruct;

// Another player bought the server-wide premium buff.
[Serializable]
public partial struct PremiumBuffNotifyPacket
{
    public int PremiumBuffId;
    public string? UserName;
    public DateTime PremiumBuffExpiredTime;
}
