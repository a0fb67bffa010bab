using Game.Frame;
using GameStruct;

namespace Game.PlayerModel;

// The tutorial quests: achievements 401 to 434, claimed one at a time in order.
public sealed partial class Player
{
    private const int FirstTutorialQuest = (int)AchievementDataId.TUTORIAL_TYPE_START;
    private const int LastTutorialQuest = (int)AchievementDataId.TUTORIAL_ALL_QUEST_FINISHED;

    /// <summary>Tells the tutorial guide which quest the player is being led to.</summary>
    public void TutorialProgress(AchievementDataId id) => tutorialProgressListeners.Raise(id, static (h, a) => h(a));

    /// <summary>Claims the first claimable tutorial quest; false when none is claimable.</summary>
    public bool GetTutorialQuestReward()
    {
        for (int id = FirstTutorialQuest; id <= LastTutorialQuest; id++)
        {
            if (propStorage.GetAchievement(id) is not { Finished: AchievementClaimable })
                continue;
            GiveAchievementReward(id, 1);
            switch ((AchievementDataId)id)
            {
                case AchievementDataId.TUTORIAL_PROMOTION_2:
                    DoQuest(AchievementDataId.TUTORIAL_ALL_QUEST_FINISHED, 1);
                    tutorialAllClearListeners.Raise(static h => h());
                    break;
                case AchievementDataId.TUTORIAL_CHECK_MY_INFO:
                    tutorialCompletedListeners.Raise(AchievementDataId.TUTORIAL_CHECK_MY_INFO, static (h, a) => h(a));
                    break;
            }
            AnalyticsEvent.LogEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "tutorial{0:D2}", id % 100));
            return true;
        }
        return false;
    }

    /// <summary>Whether the closing tutorial record exists: every tutorial quest was claimed.</summary>
    public bool IsTutorialQuestFinished() => propStorage.GetAchievement(LastTutorialQuest) is not null;
}
