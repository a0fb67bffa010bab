using GameStruct;
using static Game.Records.ClientLogLine;

namespace Game.Records;

/// <summary>Lines for single events: high-grade gains, collections, promotions, boss victories and other rewards.</summary>
public static class EventLines
{
    private const int HighLevel = 2000;

    /// <summary>Whether an equipment piece's copy change is logged: its grade digits (id modulo 100) are above 20,
    /// or above 23 from account level 2000 on.</summary>
    public static bool IsLoggedEquipment(int dataId, int accountLevel) =>
        dataId % 100 > (accountLevel < HighLevel ? 20 : 23);

    /// <summary>Whether a treasure plate's count change is logged: grade 20 or more, or 23 or more from account level 2000 on.</summary>
    public static bool IsLoggedTreasurePlate(int grade, int accountLevel) =>
        grade >= (accountLevel < HighLevel ? 20 : 23);

    /// <summary>Whether a hunting boss victory is logged: only on content detail ids divisible by 10.</summary>
    public static bool IsLoggedBossVictory(int contentDetailId) => contentDetailId % 10 == 0;

    /// <summary>An equipment piece's copy count changed; <paramref name="copies"/> is negative when taken.</summary>
    public static ClientLogLine EquipmentCount(EquipmentType type, int dataId, int copies) =>
        Plain("AE, type:{0}, dataId:{1}, count:{2}", type, dataId, copies);

    public static ClientLogLine TreasurePlateCount(int dataId, int change) =>
        Plain("AT, dataId:{0}, count:{1}", dataId, change);

    public static ClientLogLine TreasurePlateCollectionCompleted(int collectionId) =>
        Plain("TC, dataId:{0}", collectionId);

    /// <summary>The normal medals were reset: the jade paid and left, and the flame orbs refunded.</summary>
    public static ClientLogLine MedalReset(long cost, long jadeAfter, long honorRefunded) =>
        Plain("RM, cost:{0}, cur:{1}, honor:{2}", cost, jadeAfter, honorRefunded);

    /// <summary>The hero was promoted; the line names the new promotion's achievement id (its number plus 200).</summary>
    public static ClientLogLine Promoted(int newPromotionId) =>
        Plain("P, dataId:{0}", newPromotionId + 200);

    /// <summary>A promotion battle was won; <paramref name="heroParameters"/> is the hero's battle stats in their text form.</summary>
    public static ClientLogLine PromotionVictory(int contentDetailId, string heroParameters) =>
        Plain("P, dataId:{0}, parameter:{1}", contentDetailId, heroParameters);

    /// <summary>A hunting boss battle was won (see <see cref="IsLoggedBossVictory"/>).</summary>
    public static ClientLogLine BossVictory(int contentDetailId, string heroParameters) =>
        Plain("KB, dataId:{0}, parameter:{1}", contentDetailId, heroParameters);

    /// <summary>A pet was bought with a grocery item: minus the price and the price item's count after.</summary>
    public static ClientLogLine PetBoughtWithItem(long price, long itemCountAfter, int petId) =>
        Plain("BP, BuyPet, val:{0}, cur:{1}, petId:{2}", -price, itemCountAfter, petId);

    public static ClientLogLine FollowerHired(int grade, int countOfGradeAfter) =>
        Plain("HFR, grade:{0}, Count:{1}", grade, countOfGradeAfter);

    /// <summary>The weekly attendance reward was not diamonds, so an equipment piece was drawn instead.</summary>
    public static ClientLogLine WeeklyAttendanceEquipment(int equipmentId) =>
        Plain("WAE, GiveWeeklyAttendanceReward, equipmentId:{0}", equipmentId);

    public static ClientLogLine OfflineReward(double rewardedSeconds, double gold, double exp) =>
        new(Fill("OR, time:{0}, gold:{1}, exp:{2}", rewardedSeconds, gold, exp), ClientLogType.OfflineReward, Truncate(rewardedSeconds));

    /// <summary>The guild attendance reward rolled neither diamonds nor a grocery item.</summary>
    public static ClientLogLine GuildAttendanceOther(ItemType type, int dataId, double value) =>
        Plain("GAR, type:{0}, dataId:{1}, value:{2}", type, dataId, value);

    /// <summary>The roulette stopped on a prize that is neither diamonds nor a grocery item.</summary>
    public static ClientLogLine RouletteOther(ItemType type, int dataId, double value) =>
        Plain("RL, type:{0}, dataId:{1}, value:{2}", type, dataId, value);

    /// <summary>A watched ad's package gave a reward that is neither diamonds nor a grocery item.</summary>
    public static ClientLogLine AdRewardOther(ItemType type, int dataId, double value) =>
        Plain("GetAdsReward, type:{0}, dataId:{1}, val:{2}", type, dataId, value);

    private static ClientLogLine Plain(string template, params object?[] values) =>
        new(Fill(template, values), ClientLogType.Plain);
}
