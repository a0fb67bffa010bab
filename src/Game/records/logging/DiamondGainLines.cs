using GameStruct;
using static Game.Records.ClientLogLine;

namespace Game.Records;

/// <summary>
/// Lines for diamonds gained ("AD"): <c>val</c> is the amount, <c>cur</c> (or <c>cul</c>) the account's diamonds
/// after the gain. "before" and "after" are the account's diamonds just before and just after the change.
/// </summary>
public static class DiamondGainLines
{
    /// <summary>All claimable rewards of one achievement type were claimed together.</summary>
    public static ClientLogLine AchievementTypeClaimed(long given, long before, long after, AchievementType type) =>
        new(Fill("AD, ACR, val:{0}, cur:{1}, type:{2}", given, after, type),
            ClientLogType.AchievementDiamonds, 0, 0, given, after, before);

    /// <summary>One achievement's reward was claimed two or more times at once.</summary>
    public static ClientLogLine AchievementClaimedRepeatedly(long given, long before, long after, AchievementType type, int achievementId) =>
        new(Fill("AD, ACR, val:{0}, cur:{1}, type:{2}, dataId:{3}", given, after, type, achievementId),
            ClientLogType.AchievementDiamonds, 0, 0, given, after, before);

    /// <summary>One achievement's reward was claimed exactly once.</summary>
    public static ClientLogLine AchievementClaimedOnce(
        long given, long before, long after, AchievementType type, int achievementId, int subIdBefore, int repeatAfter) =>
        new(Fill("AD, ACR, val:{0}, cur:{1}, type:{2}, dataId:{3}, subId:{4}, repeat:{5}",
                given, after, type, achievementId, subIdBefore, repeatAfter),
            ClientLogType.AchievementDiamonds, achievementId, subIdBefore, given, after, before);

    /// <summary>One diamond entry of a watched ad's package.</summary>
    public static ClientLogLine AdPackage(double given, long after, int packageId) =>
        new(Fill("AD, AD, val:{0}, cur:{1}", given, after), ClientLogType.AdPackageDiamonds, packageId, Truncate(given));

    /// <summary>The diamonds of a guild buff purchase that the server refused were given back.</summary>
    public static ClientLogLine GuildBuffRefund(long refunded, long before, long after, int guildBuffId) =>
        new(Fill("AD, RFGB, val:{0}, cur:{1}, dataId:{2}", refunded, after, guildBuffId),
            ClientLogType.DiamondsSpent, refunded, before, after);

    /// <summary>The daily attendance reward was paid out, whatever its item type.</summary>
    public static ClientLogLine Attendance(double rewardValue, long after, int newDay) =>
        new(Fill("AD, AR, val:{0}, cur:{1}", rewardValue, after), ClientLogType.AttendanceReward, newDay, Truncate(rewardValue));

    /// <summary>A shop row whose reward is diamonds was bought; the price currency is 0 on both sides for gold.</summary>
    public static ClientLogLine ShopPurchase(
        double given, long after, ShopType shopType, int shopId, long priceCurrencyBefore, long priceCurrencyAfter) =>
        new(Fill("AD, BYS, val:{0}, cur:{1}", given, after), ClientLogType.ShopDiamonds,
            (long)shopType, shopId, Truncate(given), priceCurrencyBefore, priceCurrencyAfter);

    /// <summary>A coupon's reward arrived from the server, whatever its item type.</summary>
    public static ClientLogLine Coupon(double rewardValue, long after) =>
        new(Fill("AD, CP, val:{0}, cur:{1}", rewardValue, after), ClientLogType.Plain);

    public static ClientLogLine DuelWon(double given, long after, int newRank) =>
        new(Fill("AD, DUW, val:{0}, cur:{1}, rank:{2}", given, after, newRank), ClientLogType.Plain);

    public static ClientLogLine EventDraw(double given, long after, int shopId, long priceCurrencyBefore, long priceCurrencyAfter) =>
        new(Fill("AD, ED, val:{0}, cul:{1}", given, after), ClientLogType.ShopPurchase,
            (long)ShopType.SHOP_EVENT_DRAW, shopId, priceCurrencyBefore, priceCurrencyAfter);

    /// <summary>The spare copies of a maximum-level artifact were extracted for diamonds.</summary>
    public static ClientLogLine ArtifactExtraction(long refunded, long after, int artifactId, int copies) =>
        new(Fill("AD, EXAF, val:{0}, cur:{1}, id:{2}, count:{3}", refunded, after, artifactId, copies),
            ClientLogType.ArtifactExtraction, copies, refunded);

    /// <summary>The spare copies of a maximum-level emblem were extracted and its shop row prices in diamonds.</summary>
    public static ClientLogLine EmblemExtraction(long refunded, long after, EmblemType type, int emblemId, int copies) =>
        new(Fill("AD, EXEB, val:{0}, cur:{1}, type:{2}, id:{3}, count:{4}", refunded, after, type, emblemId, copies),
            ClientLogType.EmblemExtraction, copies, refunded);

    public static ClientLogLine FieldBoss(long given, long before, long after, int maxStageNo) =>
        new(Fill("AD, FBD, val:{0}, cur:{1}", given, after), ClientLogType.FieldBossDiamonds, maxStageNo, given, after, before);

    /// <summary>A follower quest's reward was collected, whatever its item type.</summary>
    public static ClientLogLine FollowerQuest(double rewardValue, long after, int questDataId) =>
        new(Fill("AD, FQ, val:{0}, cur:{1}, data:{2}", rewardValue, after, questDataId), ClientLogType.Plain);

    public static ClientLogLine GuildAttendance(double given, long after, int promotionId) =>
        new(Fill("AD, GAR, val:{0}, cur:{1}, rankId:{2}", given, after, promotionId),
            ClientLogType.GuildAttendanceDiamonds, promotionId, Truncate(given));

    /// <summary>One mail with a diamond attachment; <paramref name="runningBalance"/> is the diamonds before collecting
    /// plus the diamond attachments counted so far in this collection.</summary>
    public static ClientLogLine Mail(double attachment, long runningBalance, string? title) =>
        new(Fill("AD, ML, val:{0}, cur:{1}, title:{2}", Truncate(attachment), runningBalance, title), ClientLogType.Plain);

    public static ClientLogLine MonsterRace(long given, long before, long after, int rank) =>
        new(Fill("AD, MR, val:{0}, cur:{1}", given, after), ClientLogType.MonsterRaceDiamonds, rank, given, before, after);

    public static ClientLogLine Raid(double given, long after, double damage) =>
        new(Fill("AD, RD, val:{0}, cur:{1}, damage:{2}", given, after, damage), ClientLogType.Plain);

    public static ClientLogLine Roulette(double given, long after, int promotionId) =>
        new(Fill("AD, RL, val:{0}, cur:{1}", given, after), ClientLogType.RouletteDiamonds, promotionId, Truncate(given));

    public static ClientLogLine Tower(double given, long after) =>
        new(Fill("AD, TW, val:{0}, cur:{1}", given, after), ClientLogType.Plain);

    public static ClientLogLine WeeklyAttendance(double given, long after, int newWeeklyDay) =>
        new(Fill("AD, WAR, val:{0}, cur:{1}", given, after), ClientLogType.WeeklyAttendanceDiamonds, newWeeklyDay, Truncate(given));
}
