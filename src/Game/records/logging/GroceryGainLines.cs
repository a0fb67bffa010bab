using GameStruct;
using static Game.Records.ClientLogLine;

namespace Game.Records;

/// <summary>
/// Lines for grocery items gained ("AG"): the item id, the amount and the item's count after the gain.
/// </summary>
public static class GroceryGainLines
{
    public static ClientLogLine AchievementTypeClaimed(int itemId, double amount, long countAfter, AchievementType type) =>
        Plain("AG, ACR, dataId:{0}, val:{1}, cur:{2}, type:{3}", itemId, amount, countAfter, type);

    public static ClientLogLine AchievementClaimedRepeatedly(int itemId, double amount, long countAfter, AchievementType type, int achievementId) =>
        Plain("AG, ACR, dataId:{0}, val:{1}, cur:{2}, type:{3}, AcvId:{4}", itemId, amount, countAfter, type, achievementId);

    public static ClientLogLine AchievementClaimedOnce(
        int itemId, double amount, long countAfter, AchievementType type, int achievementId, int subIdBefore, int repeatAfter) =>
        Plain("AG, ACR, dataId:{0}, val:{1}, cur:{2}, type:{3}, AcvId:{4}, subId:{5}, repeat:{6}",
            itemId, amount, countAfter, type, achievementId, subIdBefore, repeatAfter);

    public static ClientLogLine AdPackage(int itemId, double amount, long countAfter) =>
        Plain("AG, AD, dataId:{0}, val:{1}, cul:{2}", itemId, amount, countAfter);

    /// <summary>A shop row whose reward is a grocery item was bought; the price currency is 0 on both sides for gold.</summary>
    public static ClientLogLine ShopPurchase(
        int itemId, double amount, long countAfter, ShopType shopType, int shopId, long priceCurrencyBefore, long priceCurrencyAfter) =>
        new(Fill("AG, BYS, dataId:{0}, val:{1}, cul:{2}, shoptype:{3}, shopId:{4}", itemId, amount, countAfter, shopType, shopId),
            ClientLogType.ShopPurchase, (long)shopType, shopId, priceCurrencyBefore, priceCurrencyAfter);

    /// <summary>A dungeon clear or sweep; <paramref name="sweepMultiplier"/> is 0 when none applied.</summary>
    public static ClientLogLine Dungeon(int itemId, double amount, long countAfter, double sweepMultiplier, int dungeonId, int rewardUnits) =>
        Plain("AG, DG, dataid:{0}, val:{1}, cul:{2}, buff:{3:N2}, dungeonid:{4}, count:{5}",
            itemId, amount, countAfter, sweepMultiplier, dungeonId, rewardUnits);

    public static ClientLogLine DuelRanking(int itemId, double amount, long countAfter, int rewardRank) =>
        Plain("AG, DUR, dataId:{0}, val:{1}, cul:{2}, rewardRank:{3}", itemId, amount, countAfter, rewardRank);

    /// <summary>A devils world challenge paid its reward; the id is the challenge's, not the item's.</summary>
    public static ClientLogLine DevilChallenge(int challengeDataId, double value, double damage) =>
        Plain("AG, DVC, dataId:{0}, value:{1}, damage:{2}", challengeDataId, value, damage);

    public static ClientLogLine EventDraw(int itemId, double amount, long countAfter, int shopId, long priceCurrencyBefore, long priceCurrencyAfter) =>
        new(Fill("AG, ED, dataId:{0}, val:{1}, cul:{2}", itemId, amount, countAfter), ClientLogType.ShopPurchase,
            (long)ShopType.SHOP_EVENT_DRAW, shopId, priceCurrencyBefore, priceCurrencyAfter);

    public static ClientLogLine EventDungeon(int itemId, double amount, long countAfter) =>
        Plain("AG, EDG, dataId:{0}, val:{1}, cul:{2}", itemId, amount, countAfter);

    /// <summary>The spare copies of a maximum-level emblem were extracted and its shop row prices in a grocery item.</summary>
    public static ClientLogLine EmblemExtraction(int refundItemId, double amount, long countAfter, EmblemType type, int emblemId, int copies) =>
        Plain("AG, EXEB, dataId:{0}, val:{1}, cur:{2}, type:{3}, id:{4}, count:{5}",
            refundItemId, amount, countAfter, type, emblemId, copies);

    /// <summary>A field monster's random box; <paramref name="eventRewardUp"/> is the rule value, printed as a whole number.</summary>
    public static ClientLogLine FieldBox(int itemId, double amount, long countAfter, double rewardMultiplier, int contentDetailId, double eventRewardUp) =>
        Plain("AG, FBX, dataId:{0}, val:{1}, cul:{2}, buff:{3:N2}, stage:{4}, evc:{5}",
            itemId, amount, countAfter, rewardMultiplier, contentDetailId, Truncate(eventRewardUp));

    /// <summary>One reward of the offline reward's boss boxes; a rule value of 0 or less is logged as 0.</summary>
    public static ClientLogLine OfflineBossBox(int itemId, double amount, long countAfter, int maxStageNo, double eventRewardUp) =>
        Plain("AG, FOFF, dataId:{0}, val:{1}, cul:{2}, Mstage:{3}, evc:{4}",
            itemId, amount, countAfter, maxStageNo, eventRewardUp > 0 ? eventRewardUp : 0.0);

    public static ClientLogLine GuildAttendance(int itemId, double amount, long countAfter, int promotionId) =>
        Plain("AG, GAR, dataId:{0}, val:{1}, cul:{2}, rankId:{3}", itemId, amount, countAfter, promotionId);

    public static ClientLogLine GuildRaidRanking(int itemId, double amount, long countAfter, int rewardRank) =>
        Plain("AG, GRDR, dataId:{0}, val:{1}, cul:{2}, rewardRank:{3}", itemId, amount, countAfter, rewardRank);

    public static ClientLogLine Mail(int itemId, double attachment, long countAfter, string? title) =>
        Plain("AG, ML, dataId:{0}, val:{1}, cur:{2}, title:{3}", itemId, Truncate(attachment), countAfter, title);

    public static ClientLogLine RaidRanking(int itemId, double amount, long countAfter, int rewardRank) =>
        Plain("AG, RDR, dataId:{0}, val:{1}, cul:{2}, rewardRank:{3}", itemId, amount, countAfter, rewardRank);

    public static ClientLogLine Roulette(int itemId, double amount, long countAfter, int promotionId) =>
        Plain("AG, RL, dataId:{0}, val:{1}, cul:{2}, rankId:{3}", itemId, amount, countAfter, promotionId);

    public static ClientLogLine Tower(int itemId, double amount, long countAfter) =>
        Plain("AG, TW, dataId:{0}, val:{1}, cul:{2}", itemId, amount, countAfter);

    private static ClientLogLine Plain(string template, params object?[] values) =>
        new(Fill(template, values), ClientLogType.Plain);
}
