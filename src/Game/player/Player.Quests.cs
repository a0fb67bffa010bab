using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Advancing achievement counters: the counting itself, the title chains, the daily all-clear, the hero-level pass
// catch-up and the notification dots of the achievement screens.
public sealed partial class Player
{
    /// <summary>An achievement record that is still counting.</summary>
    public const byte AchievementOpen = 0;

    /// <summary>An achievement record whose target is met and whose reward waits to be claimed.</summary>
    public const byte AchievementClaimable = 1;

    /// <summary>An achievement record claimed for good; it no longer counts.</summary>
    public const byte AchievementClaimed = 2;

    private const AchievementDataId FirstDailyQuest = AchievementDataId.DAILY_PLAY_TIME;
    private const AchievementDataId LastDailyQuest = AchievementDataId.DAILY_SHOW_ADS;
    private const int FirstLevelPass = (int)AchievementDataId.PASS_LEVEL_1_FREE;
    private const int LastLevelPass = (int)AchievementDataId.PASS_LEVEL_10_PAID;

    /// <summary>How far below a level pass's first target the hero may be for the start-up catch-up to count it.</summary>
    private const int LevelPassCatchUpMargin = 1900;

    // Set while the daily all-clear advances itself, so the check it triggers inside does not advance it again.
    private bool advancingDailyAllClear;

    /// <summary>Whether the event item shop, and with it the event quests, runs now: switched on and within its period.</summary>
    private bool eventItemShopOn() => commonData.IsEventItemShopOn(Services.Clock.GetServerTime());

    /// <summary>Counts the event quests, only while the event item shop is on.</summary>
    private void doEventQuests(int count, params ReadOnlySpan<AchievementDataId> quests)
    {
        if (!eventItemShopOn())
            return;
        foreach (AchievementDataId quest in quests)
            DoQuest(quest, count);
    }

    /// <summary>
    /// Adds <paramref name="count"/> to an achievement's counter (0 only re-checks the target) and marks it
    /// claimable once the target of its stage is met. Title achievements are claimed at once, stage after stage.
    /// Ids that the tables do not list are ignored.
    /// </summary>
    public void DoQuest(AchievementDataId achievementId, int count)
    {
        int id = (int)achievementId;
        if (!achievementFirstDatas.TryGetValue(id, out AchievementData? first))
            return;
        DateTime now = Services.Clock.GetServerTime();

        AchievementProperty? record = propStorage.GetAchievement(id);
        if (record is not null)
        {
            if (record.Finished == AchievementClaimed
                || (record.Finished == AchievementClaimable && first.Type == AchievementType.ACHIEVEMENT_DAILY))
                return;
            propStorage.UpdateAchievementRepeatCount(id, record.RepeatCount + count);
        }
        else
        {
            record = new AchievementProperty
            {
                UserNo = UserNo,
                Id = id,
                SubId = first.SubId,
                RepeatCount = isLevelPass(id) ? count + 1 : count,
                Finished = AchievementOpen,
                ResetTime = now,
            };
            propStorage.AddAchievement(record);
        }

        if (commonData.GetAchievementData(id, record.SubId) is not { } row)
            return;
        if (record.RepeatCount >= row.RepeatCount)
        {
            propStorage.UpdateAchievementReward(id, AchievementClaimable, now);
            if (first.Type == AchievementType.ACHIEVEMENT_TITLE)
            {
                GiveAchievementReward(id, 1);
                characterTitleLevelChangedListeners.Raise(static h => h());
                if (record.Finished == AchievementClaimable)
                    DoQuest(achievementId, 0);
            }
        }
        CheckAchievementCompleted();
    }

    /// <summary>Counts the daily all-clear once every other daily achievement has a record and none is still open.</summary>
    public void CheckAchievementCompleted()
    {
        if (advancingDailyAllClear)
            return;
        if (propStorage.GetAchievement((int)AchievementDataId.DAILY_ALL_CLEAR) is { Finished: not AchievementOpen })
            return;
        for (var daily = FirstDailyQuest; daily <= LastDailyQuest; daily++)
        {
            if (propStorage.GetAchievement((int)daily) is not { Finished: not AchievementOpen })
                return;
        }
        advancingDailyAllClear = true;
        try
        {
            DoQuest(AchievementDataId.DAILY_ALL_CLEAR, 1);
        }
        finally
        {
            advancingDailyAllClear = false;
        }
    }

    /// <summary>The counter of an achievement, 0 without a record.</summary>
    private int getAchievementRepeatCount(AchievementDataId id) => propStorage.GetAchievement((int)id)?.RepeatCount ?? 0;

    // Brings the hero-level pass counters up to the hero's level once per game start.
    partial void checkAchievementRepeatCount()
    {
        int level = UserProperty.Level;
        for (int id = FirstLevelPass; id <= LastLevelPass; id++)
        {
            if (!achievementFirstDatas.TryGetValue(id, out AchievementData? first))
                continue;
            int counter = getAchievementRepeatCount((AchievementDataId)id);
            if (first.RepeatCount + LevelPassCatchUpMargin >= level && counter < level)
                DoQuest((AchievementDataId)id, level - counter);
        }
    }

    partial void checkNotification()
    {
        Services.Dots.UpdateNotification(PlayerDots.BUFF_ADS_READY);
        refreshAchievementDots();
    }

    private void refreshAchievementDots()
    {
        for (var dot = PlayerDots.FIRST_ACHIEVEMENT; dot <= PlayerDots.LAST_ACHIEVEMENT; dot++)
            Services.Dots.UpdateNotification(dot);
    }

    // The hero-level pass counters count a new record from 1.
    private static bool isLevelPass(int id) => id is >= FirstLevelPass and <= LastLevelPass;
}
