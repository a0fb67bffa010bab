// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class LotteryTicketProperty
{
    public long UserNo;
    public int LotteryNumbers;
    public byte Win;
}
