/*
 * Carries lottery purchases, the results of a draw, and the state of the current round together
 * with the previous one.
 */
namespace GameStruct;

// A ticket's two digits travel as first digit * 10 + second digit; 0 means no ticket.
[Serializable]
public partial struct BuyLotteryTicketsReqPacket
{
    /// <summary>
    /// Digits 4 and 7 travel as 47; dividing by 10 gives back 4 and the remainder gives 7.
    /// </summary>
    public int LotteryNumbers;
}

[Serializable]
public partial struct BuyLotteryTicketsResPacket
{
    public int LotteryNumbers;
}

[Serializable]
public partial struct BuyLotteryTicketsFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct LotteryDrawResultsNotifyPacket
{
    public int LotteryNumbers;
    public int WinnerLotteryWinnings;
    public int NextLotteryWinnings;
    /// <summary>
    /// Winners are given by name, and entries may be null.
    /// </summary>
    public List<string?>? WinnerList;
}

[Serializable]
public partial struct LotteryInfoNotifyPacket
{
    public int LotteryWinnings;
    public int PrevLotteryWinnings;
    public int PrevLotteryNumber;
    public List<string?>? PrevWinnerList;
}
