namespace DataGen.Tables;

/// <summary>The fixed texts of the daily reward popups and the mailbox that the other text lists leave out: button labels.</summary>
internal static class RewardScreenTexts
{
    public const string Lines = """
        TEXT_RECEIVE_ALL|Receive all
        TEXT_LOTTERY_TICKET_BUY|Buy ticket
        TEXT_LOTTERY_TICKET_PRICE|Ticket price
        TEXT_LOTTERY_TICKET_FREE|Free (1 per draw)
        TEXT_ROULETTE_SPIN|Spin
        TEXT_ROULETTE_SPIN_AD|Watch an ad to spin
        TEXT_MINUTE|m
        """;
}
