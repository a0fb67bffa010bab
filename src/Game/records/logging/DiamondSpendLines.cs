using GameStruct;
using static Game.Records.ClientLogLine;

namespace Game.Records;

/// <summary>
/// Lines for diamonds spent ("CD"): each takes the amount spent as a positive number and carries minus that
/// amount as <c>val</c>, with the account's diamonds just before and just after paying.
/// </summary>
public static class DiamondSpendLines
{
    public static ClientLogLine GuildBuff(long spent, long before, long after, int guildBuffId) =>
        Spent("CD, BYGB, val:{0}, cur:{1}, dataId:{2}", spent, before, after, guildBuffId);

    public static ClientLogLine ShopPurchase(long spent, long before, long after, ShopType shopType, int shopId) =>
        Spent("CD, BYS, val:{0}, cur:{1}, shoptype:{2}, shopId:{3}", spent, before, after, (int)shopType, shopId);

    public static ClientLogLine PetBought(long spent, long before, long after, int petId) =>
        Spent("CD, BuyPet, val:{0}, cur:{1}, petId:{2}", spent, before, after, petId);

    public static ClientLogLine ArtifactDraw(long spent, long before, long after) =>
        Spent("CD, DAF, val:{0}, cur:{1}", spent, before, after);

    public static ClientLogLine EquipmentDraw(long spent, long before, long after, int shopId) =>
        Spent("CD, DE, val:{0}, cur:{1}, shopId:{2}", spent, before, after, shopId);

    public static ClientLogLine EmblemDraw(long spent, long before, long after) =>
        Spent("CD, DEB, val:{0}, cur:{1}", spent, before, after);

    public static ClientLogLine TreasurePlateDraw(long spent, long before, long after, int shopId) =>
        Spent("CD, DT, val:{0}, cur:{1}, shopId:{2}", spent, before, after, shopId);

    /// <summary>One line for a whole run of tattoo option draws; <paramref name="spent"/> is the sum paid.</summary>
    public static ClientLogLine TattooDraws(long spent, long before, long after) =>
        Spent("CD, DTT, val:{0}, cur:{1}", spent, before, after);

    public static ClientLogLine FollowerRecruitment(long spent, long before, long after) =>
        Spent("CD, FRP, val:{0}, cur:{1}", spent, before, after);

    public static ClientLogLine GuildCreation(long spent, long before, long after) =>
        Spent("CD, GC, val:{0}, cur:{1}", spent, before, after);

    /// <summary>One line for all the pet level-ups of one go; <paramref name="spent"/> is the sum paid.</summary>
    public static ClientLogLine PetLevelUps(long spent, long before, long after, int petId) =>
        Spent("CD, LPT, val:{0}, cur:{1}, petId:{2}", spent, before, after, petId);

    public static ClientLogLine SpecialAccessoryLevel(long spent, long before, long after, AccessoryType type, int accessoryId) =>
        Spent("CD, LSAC, val:{0}, cur:{1}, type:{2}, id:{3}", spent, before, after, (int)type, accessoryId);

    public static ClientLogLine SpecialRingLevel(long spent, long before, long after, int ringId) =>
        Spent("CD, LSRG, val:{0}, cur:{1}, id:{2}", spent, before, after, ringId);

    public static ClientLogLine NicknameChange(long spent, long before, long after) =>
        Spent("CD, NMC, val:{0}, cur:{1}", spent, before, after);

    public static ClientLogLine PlunderSiteDeveloped(long spent, long before, long after) =>
        Spent("CD, PLU, val:{0}, cur:{1}", spent, before, after);

    public static ClientLogLine StatPointReset(long spent, long before, long after) =>
        Spent("CD, STP, val:{0}, cur:{1}", spent, before, after);

    /// <summary>A training finished at once for diamonds, with the seconds of training that were left.</summary>
    public static ClientLogLine TrainingFinished(long spent, long before, long after, int trainingDataId, int level, double secondsLeft) =>
        new(Fill("CD, TR, val:{0}, cur:{1}, dataId:{2}, level:{3}, lefttime:{4}",
                -spent, after, trainingDataId, level, Truncate(secondsLeft)),
            ClientLogType.TrainingFinishedForDiamonds, -spent, before, after, Truncate(secondsLeft));

    private static ClientLogLine Spent(string template, long spent, long before, long after, params object[] further)
    {
        var values = new object[2 + further.Length];
        values[0] = -spent;
        values[1] = after;
        further.CopyTo(values, 2);
        return new ClientLogLine(Fill(template, values), ClientLogType.DiamondsSpent, -spent, before, after);
    }
}
