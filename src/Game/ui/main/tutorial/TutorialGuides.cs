/*
 * Maps a tutorial quest id to the kind of place its guide leads to, through a fixed table that
 * Target reads. The constants take their values from AchievementDataId, but the table's keys are
 * plain numbers, so a renumbered enum has to be carried into the table by hand.
 */
using Game.PlayerModel;
using GameStruct;

namespace Game.UI.Main;

/// <summary>The chain of tutorial quests and, for each, the place its guide leads the player to.</summary>
public static class TutorialGuides
{
    public const int FirstQuest = (int)AchievementDataId.TUTORIAL_DAMAGE_ENHANCEMENT;
    public const int LastQuest = (int)AchievementDataId.TUTORIAL_PROMOTION_2;
    public const int AllClear = (int)AchievementDataId.TUTORIAL_ALL_QUEST_FINISHED;

    /// <summary>
    /// Grouped by destination, not by id; together the entries cover 401 to 433 without a gap.
    /// Several quests can share a destination, as 414, 416 and 418 do with DRAW. An id listed twice
    /// would not throw: the later entry silently replaces the earlier one. An id left out, such as
    /// 400, makes Target return NONE.
    /// </summary>
    private static readonly Dictionary<int, TutorialQuestType> Targets = new()
    {
        [401] = TutorialQuestType.REINFORCEMENT, [402] = TutorialQuestType.REINFORCEMENT, [407] = TutorialQuestType.REINFORCEMENT,
        [408] = TutorialQuestType.REINFORCEMENT, [423] = TutorialQuestType.REINFORCEMENT, [424] = TutorialQuestType.REINFORCEMENT,
        [426] = TutorialQuestType.REINFORCEMENT, [429] = TutorialQuestType.REINFORCEMENT,
        [403] = TutorialQuestType.GROWTH, [427] = TutorialQuestType.GROWTH,
        [404] = TutorialQuestType.TRAINING, [425] = TutorialQuestType.TRAINING,
        [405] = TutorialQuestType.BOSS_CHALLENGE, [422] = TutorialQuestType.BOSS_CHALLENGE, [432] = TutorialQuestType.BOSS_CHALLENGE,
        [406] = TutorialQuestType.AD_BUFF,
        [409] = TutorialQuestType.MY_INFO,
        [410] = TutorialQuestType.MOVE_STAGE,
        [411] = TutorialQuestType.ACHIEVEMENT,
        [412] = TutorialQuestType.CHATTING,
        [413] = TutorialQuestType.CHATTING_NOTICE,
        [414] = TutorialQuestType.DRAW, [416] = TutorialQuestType.DRAW, [418] = TutorialQuestType.DRAW,
        [415] = TutorialQuestType.WEAPON,
        [417] = TutorialQuestType.HELMET,
        [419] = TutorialQuestType.SKILL, [420] = TutorialQuestType.SKILL, [431] = TutorialQuestType.SKILL,
        [421] = TutorialQuestType.PROMOTION, [433] = TutorialQuestType.PROMOTION,
        [428] = TutorialQuestType.MEDAL,
        [430] = TutorialQuestType.DUNGEON,
    };

    /// <summary>Where the quest's guide leads; <see cref="TutorialQuestType.NONE"/> outside the chain.</summary>
    public static TutorialQuestType Target(int questId) => Targets.GetValueOrDefault(questId, TutorialQuestType.NONE);
}
