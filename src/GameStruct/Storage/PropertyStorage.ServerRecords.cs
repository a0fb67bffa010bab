/*
 * Holds mails by instance id and one record each for duel ranking, raid ranking and the lottery
 * ticket. Reset creates these members for a shell storage too, so the methods use them directly
 * without Held. Setters swap in the caller's object, and later updates write into that same
 * object. A Reset replaces them all, so a reference taken earlier no longer follows the storage.
 */
namespace GameStruct;

// Mail, duel ranking, raid ranking and the lottery ticket: owned by the server, so none of these
// changes is flagged or saved locally.
public sealed partial class PropertyStorage
{
    /// <summary>
    /// A mail whose InstanceId is already present is ignored, and the first one stays.
    /// </summary>
    public void AddMail(MailProperty mail) => MailList.TryAdd(mail.InstanceId, mail);

    /// <summary>
    /// Matches by InstanceId alone, so another object with the same id removes the stored mail; an
    /// unknown id does nothing.
    /// </summary>
    public void RemoveMail(MailProperty mail) => MailList.Remove(mail.InstanceId);

    /// <summary>
    /// The list is new, so callers can remove mails while looping over it, but the mail objects in
    /// it are the stored ones.
    /// </summary>
    public List<MailProperty> GetAllMail() => new(MailList.Values);

    public int GetMailCount() => MailList.Count;

    public void SetRankingProperty(RankingProperty property) => RankingProp = property;

    public RankingProperty GetRankingProperty() => RankingProp;

    public void UpdateDuelRank(int rank) => RankingProp.Rank = rank;

    public void UpdateDuelRewardRank(int rank, byte getReward)
    {
        RankingProp.RewardRank = rank;
        RankingProp.GetReward = getReward;
    }

    public void SetRaidRankingProperty(RaidRankingProperty property) => RaidRankingProp = property;

    public void UpdateRaidRewardRank(int rank, byte getReward)
    {
        RaidRankingProp.RewardRank = rank;
        RaidRankingProp.GetReward = getReward;
    }

    /// <summary>
    /// Guild rewards have their own fields, so this leaves the player's RewardRank and GetReward as
    /// they were.
    /// </summary>
    public void UpdateGuildRaidRewardRank(int rank, byte getReward)
    {
        RaidRankingProp.GuildRewardRank = rank;
        RaidRankingProp.GetGuildReward = getReward;
    }

    public void UpdateRaidInfo(double currentDamage, double maxDamage)
    {
        RaidRankingProp.CurrentDamage = currentDamage;
        RaidRankingProp.MaxDamage = maxDamage;
    }

    public void SetLotteryTicketProp(LotteryTicketProperty property) => LotteryTicketProp = property;

    public void UpdateLotteryNumbers(int lotteryNumbers) => LotteryTicketProp.LotteryNumbers = lotteryNumbers;

    public LotteryTicketProperty GetLotteryTicketProperty() => LotteryTicketProp;
}
