[Serializable]
public sealed partial class LotteryTicketProperty
{
    public long UserNo;
    public int LotteryNumbers;
    public byte Win;
}
