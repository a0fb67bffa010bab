using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// Achievements, quests and pass tracks. A one-stage achievement has step 0; a staged one has steps
/// 1, 2, ... with rising targets, and only its first step names it (the others carry the name over).
/// </summary>
public static class AchievementTable
{
    public const int PromotionRanks = 83;
    public const int DrawLevelSteps = 9;
    public const int PassSteps = 10;
    public const int PermanentSteps = 5;
    public const int TreasurePlateCollections = 35;

    /// <summary>Title achievements, one step per title level: field-monster kills 1001 to 1010, tower kills 1101 to 1110, and 1201 to 1213.</summary>
    public static IEnumerable<int> TitleIds() =>
        Enumerable.Range(1001, 10).Concat(Enumerable.Range(1101, 10)).Concat(Enumerable.Range(1201, 13));

    public sealed record Step(int Id, int SubId, AchievementType Type, int Target, string NameAlias, string Icon, ItemType RewardType, int RewardId, double RewardValue);

    public static IEnumerable<Step> Steps()
    {
        for (var id = AchievementDataId.DAILY_ALL_CLEAR; id < AchievementDataId.DAILY_ACHIEVEMENT_END; id++)
        {
            int target = id == AchievementDataId.DAILY_ALL_CLEAR ? 7 : id == AchievementDataId.DAILY_PLAY_TIME ? 30 : 10;
            yield return One((int)id, AchievementType.ACHIEVEMENT_DAILY, target, ItemType.DIAMOND, 0, id == AchievementDataId.DAILY_ALL_CLEAR ? 100 : 20);
        }
        for (var id = AchievementDataId.REPEAT_KILL_MONSTER; id <= AchievementDataId.REPEAT_ENHANCE_SKILL; id++)
        {
            yield return One((int)id, AchievementType.ACHIEVEMENT_REPEAT, id == AchievementDataId.REPEAT_KILL_MONSTER ? 1000 : 50, ItemType.DIAMOND, 0, 30);
        }
        for (var id = AchievementDataId.PERMANENT_KILL_BOSS; id <= AchievementDataId.PERMANENT_PLAY_TIME; id++)
        {
            for (int step = 1; step <= PermanentSteps; step++)
            {
                yield return new((int)id, step, AchievementType.ACHIEVEMENT_PERMANENT, 10 * (int)Math.Pow(5, step - 1),
                    step == 1 ? Name((int)id) : "", Icon((int)id), ItemType.DIAMOND, 0, 50 * step);
            }
        }
        for (int collection = 1; collection <= TreasurePlateCollections; collection++)
        {
            yield return One(100 + collection, AchievementType.ACHIEVEMENT_TREASURE_PLATE, 1, ItemType.GROCERY, SoulPowder, 50);
        }
        for (int rank = 1; rank <= PromotionRanks; rank++)
        {
            yield return new(200 + rank, 0, AchievementType.ACHIEVEMENT_RANK_PROMOTION, 1, Name(200 + rank), $"badge_{rank:00}",
                ItemType.DIAMOND, 0, 100 + 20 * rank);
        }
        for (int drawType = 1; drawType <= 4; drawType++)
        {
            for (int step = 1; step <= DrawLevelSteps; step++)
            {
                yield return new(300 + drawType, step, AchievementType.ACHIEVEMENT_DRAW_REWARD, 100 * step * step,
                    step == 1 ? Name(300 + drawType) : "", Icon(300 + drawType), ItemType.DIAMOND, 0, 100 * step);
            }
        }
        for (int id = (int)AchievementDataId.TUTORIAL_TYPE_START; id <= (int)AchievementDataId.TUTORIAL_ALL_QUEST_FINISHED; id++)
        {
            bool last = id == (int)AchievementDataId.TUTORIAL_ALL_QUEST_FINISHED;
            yield return One(id, AchievementType.ACHIEVEMENT_TUTORIAL_QUEST, 1, last ? ItemType.DIAMOND : ItemType.GOLD, 0, last ? 500 : 1000 * (id - 400));
        }
        for (int buff = 1; buff <= AdBuffTable.Buffs.Length; buff++)
        {
            for (int level = 1; level <= AdBuffTable.MaxLevel; level++)
            {
                // The reward of a level is the buff's next level; nothing else is granted.
                yield return new(500 + buff, level, AchievementType.ACHIEVEMENT_AD_BUFF, 5 * level, level == 1 ? Name(500 + buff) : "",
                    Icon(500 + buff), ItemType.NONE, 0, 0);
            }
        }
        foreach (PassTable.Pass pass in PassTable.Passes)
        {
            bool festival = pass.Type == PassType.PASS_EVENT;
            AchievementType type = festival ? AchievementType.ACHIEVEMENT_EVENT_PASS : AchievementType.ACHIEVEMENT_PASS;
            int chain = Array.FindIndex(PassTable.Passes, p => p.Type == pass.Type && p.Free == pass.Free)
                - Array.FindIndex(PassTable.Passes, p => p.Type == pass.Type);
            foreach ((AchievementDataId id, bool paid) in new[] { (pass.Free, false), (pass.Paid, true) })
            {
                for (int step = 1; step <= PassSteps; step++)
                {
                    // Festival passes pay in the festival's lanterns, the others amulets on the free and diamonds on the paid track.
                    (ItemType rewardType, int rewardId, int value) = (festival, paid) switch
                    {
                        (true, false) => (ItemType.GROCERY, EventLantern, 10 * step),
                        (true, true) => (ItemType.GROCERY, EventLantern, 30 * step),
                        (false, false) => (ItemType.GROCERY, Amulet, 20 * step),
                        (false, true) => (ItemType.DIAMOND, 0, 100 * step),
                    };
                    yield return new((int)id, step, type, PassTarget(pass, chain, step), step == 1 ? Name((int)id) : "", Icon((int)id),
                        rewardType, rewardId, value);
                }
            }
        }
        foreach (AchievementDataId id in Enum.GetValues<AchievementDataId>())
        {
            if (id is >= AchievementDataId.EVENT_PLAY_TIME_1 and <= AchievementDataId.EVENT_ENTER_DUNGEON_3)
            {
                yield return One((int)id, AchievementType.ACHIEVEMENT_EVENT, 20, ItemType.GROCERY, EventLantern, 10);
            }
        }
        // A title's levels are the steps of its achievement, claimed one after another as the counter passes them.
        foreach (int id in TitleIds())
        {
            for (int step = 1; step <= CharacterTitleTable.Levels; step++)
            {
                yield return new(id, step, AchievementType.ACHIEVEMENT_TITLE, TitleTarget(id, step), step == 1 ? Name(id) : "", Icon(id),
                    ItemType.DIAMOND, 0, 50);
            }
        }
    }

    /// <summary>The counter that completes a title step: field kills, tower kills or a growth total, each rising faster with the step.</summary>
    public static int TitleTarget(int id, int step) => id switch
    {
        < 1100 => 500 * step * (step + 1),
        < 1200 => 10 * step * (step + 1),
        _ => 5 * step * (step + 1) / 2,
    };

    /// <summary>
    /// The count that completes a pass step. Level passes count hero levels and stage passes stage bosses, both for
    /// every pass of the chain at once, so each pass of a chain starts where the one before it ends; the promotion
    /// pass counts promotions, the play-time pass seconds (ten minutes a step), the others kills or draws.
    /// </summary>
    private static int PassTarget(PassTable.Pass pass, int chain, int step) => pass.Type switch
    {
        PassType.PASS_LEVEL => 50 * (PassSteps * chain + step),
        PassType.PASS_STAGE => 10 * (PassSteps * chain + step),
        PassType.PASS_DRAW => 100 * step,
        _ when pass.Free == AchievementDataId.PASS_PORMOTION_FREE => step,
        _ when pass.Free == AchievementDataId.PASS_EVENT_PLAYTIME_FREE => 600 * step,
        _ => 500 * step,
    };

    private static Step One(int id, AchievementType type, int target, ItemType rewardType, int rewardId, double rewardValue) =>
        new(id, 0, type, target, Name(id), Icon(id), rewardType, rewardId, rewardValue);

    private static string Name(int id) => $"TEXT_ACHIEVEMENT_{id}";

    private static string Icon(int id) => $"icon_achievement_{id}";

    public static Table Build()
    {
        var table = new Table("achievement_global", 1);
        foreach (Step step in Steps())
        {
            table.Row(
                ("id", step.Id),
                ("sub_id", step.SubId),
                ("available", "y"),
                ("repeat_type", step.Type.ToString()),
                ("repeat_count", step.Target),
                ("reset_hour", 0),
                ("icon", step.Icon),
                ("name_alias", step.NameAlias),
                ("reward_type", step.RewardType == ItemType.NONE ? "" : step.RewardType.ToString()),
                ("reward_id", step.RewardId),
                ("reward_value", step.RewardValue));
        }
        return table;
    }
}
