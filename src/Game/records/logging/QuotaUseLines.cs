/*
 * Builds the client log lines for a content quota being spent. Each public method picks a text
 * template, a quota type and a sub type and hands them, with the value left, to Used, which makes
 * both the filled text and the numeric fields of the ClientLogLine. The value left goes to the
 * text as {0}, and a method's further arguments follow from {1} in the order they are passed.
 * Nothing is kept between calls.
 */
using GameStruct;
using static Game.Records.ClientLogLine;

namespace Game.Records;

/// <summary>
/// Lines for content quotas used ("UQ"): each carries the quota spent (type and sub type) and the value left.
/// </summary>
public static class QuotaUseLines
{
    /// <summary>
    /// The buff id is passed twice, as the sub type field and again for {1}, because Used does not
    /// put the sub type into the text.
    /// </summary>
    public static ClientLogLine AdBuff(ContentQuotaType quotaType, int buffId, int left) =>
        Used("UQ, ADB, cur:{0}, id:{1}", quotaType, buffId, left, buffId);

    public static ClientLogLine AdItem(ContentQuotaType quotaType, int subType, int left) =>
        Used("UQ, ADI, cur:{0}, sub:{1}", quotaType, subType, left, subType);

    /// <summary>
    /// The text names the shop type and shop id but not the sub type, which only the numeric field
    /// carries.
    /// </summary>
    public static ClientLogLine ShopPurchase(ContentQuotaType quotaType, int subType, int left, ShopType shopType, int shopId) =>
        Used("UQ, BYS, cur:{0}, shopType:{1}, shopId:{2}", quotaType, subType, left, shopType, shopId);

    /// <summary>A sweep with free entries; the value left is logged as at least 0.</summary>
    public static ClientLogLine DungeonSweep(int dungeonId, int left) =>
        Used("UQ, DGE, cur:{0}, dungeonId:{1}", ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeonId, Math.Max(0, left), dungeonId);

    /// <summary>
    /// Shares its tag and quota type with the sweep line, but logs the value left as given, so a
    /// negative one stays negative.
    /// </summary>
    public static ClientLogLine DungeonEntry(int dungeonId, int left) =>
        Used("UQ, DGE, cur:{0}, id:{1}", ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeonId, left, dungeonId);

    public static ClientLogLine DuelEntry(int left) =>
        Used("UQ, DUE, cur:{0}", ContentQuotaType.DUEL_FREE_ENTRANCE, 1, left);

    public static ClientLogLine DevilsWorldEntry(int devilId, int left) =>
        Used("UQ, DVE, cur:{0}, id:{1}", ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, devilId, left, devilId);

    public static ClientLogLine EventDungeonEntry(int left, long entranceItemCountAfter) =>
        Used("UQ, EDGE, cur:{0}, eventItem:{1}", ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, left, entranceItemCountAfter);

    /// <summary>
    /// The quest's id appears in the text only; the sub type field is 1 whichever quest was
    /// accepted.
    /// </summary>
    public static ClientLogLine FollowerQuestAccepted(int questDataId, int left) =>
        Used("UQ, FQ, cur:{0}, Id:{1}", ContentQuotaType.FOLLOWER_QUEST, 1, left, questDataId);

    public static ClientLogLine FreeFollowerRecruitment(int left) =>
        Used("UQ, FRF, cur:{0}", ContentQuotaType.FOLLOWER_RECRUITMENT, 1, left);

    /// <summary>
    /// Free and paid recruitment share one quota type, so the sub type, 2 here and 1 there, is what
    /// separates them in the numeric fields.
    /// </summary>
    public static ClientLogLine PaidFollowerRecruitment(int left) =>
        Used("UQ, FRP, cur:{0}", ContentQuotaType.FOLLOWER_RECRUITMENT, 2, left);

    public static ClientLogLine MonsterRace(int left) =>
        Used("UQ, MR, cur:{0}", ContentQuotaType.MONSTER_RACE, 1, left);

    public static ClientLogLine PlunderChallenge(int left) =>
        Used("UQ, PLCE, cur:{0}", ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1, left);

    /// <summary>The resources of a dimension plunder site were collected: the stones given and the site's level.</summary>
    public static ClientLogLine PlunderCollection(int siteDataId, int left, double stonesGiven, int siteLevel) =>
        Used("UQ, PLR, cur:{0}, id:{1}, val:{2}, PLv:{3}", ContentQuotaType.DIMENSION_PLUNDER, siteDataId, left,
            siteDataId, stonesGiven, siteLevel);

    public static ClientLogLine RaidEntry(int left) =>
        Used("UQ, RDE, cur:{0}", ContentQuotaType.RAID_FREE_ENTRANCE, 1, left);

    public static ClientLogLine RouletteSpin(int left) =>
        Used("UQ, RLC, cur:{0}", ContentQuotaType.DAILY_ROULETTE, 1, left);

    public static ClientLogLine TowerEntry(int left) =>
        Used("UQ, TWE, cur:{0}", ContentQuotaType.TOWER_FREE_ENTRANCE, 1, left);

    private static ClientLogLine Used(string template, ContentQuotaType quotaType, int subType, int left, params object[] further)
    {
        // Slot 0 is reserved for the value left, since every template reads it as {0}. AdBuff with
        // buff id 7 and 2 left gives [2, 7]; with no further values the array holds the value left
        // alone.
        var values = new object[1 + further.Length];
        values[0] = left;
        further.CopyTo(values, 1);
        return new ClientLogLine(Fill(template, values), ClientLogType.QuotaUsed, (long)quotaType, subType, left);
    }
}
