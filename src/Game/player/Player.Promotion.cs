using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Promotion ranks, held as achievement records 200 + rank, with the contents each rank opens; and the class shown.
public sealed partial class Player
{
    private const int PromotionAchievementBase = 200;

    /// <summary>The current rank: the ranks held in an unbroken run from the first, 0 to 83.</summary>
    public int GetCurrentPromotionId() => GameLogic.Instance.GetCurrentPromotionId(commonData, propStorage);

    /// <summary>The next rank to win: the first promotion row in table order without a record; 0 when all are held.</summary>
    public int GetNextPromotionId()
    {
        foreach (Dictionary<int, AchievementData> steps in commonData.GetAchievementDatas().Values)
        {
            foreach (AchievementData row in steps.Values)
            {
                if (row.Type == AchievementType.ACHIEVEMENT_RANK_PROMOTION && propStorage.GetAchievement(row.Id) is null)
                    return row.Id - PromotionAchievementBase;
            }
        }
        return 0;
    }

    /// <summary>Grants the next promotion rank with its announcement and package; nothing when every rank is held.</summary>
    public void GetPromoted()
    {
        int rank = GetNextPromotionId();
        if (rank == 0)
            return;
        propStorage.AddAchievement(new AchievementProperty
        {
            UserNo = UserNo,
            Id = PromotionAchievementBase + rank,
            SubId = 0,
            RepeatCount = 1,
            Finished = 1,
            ResetTime = Services.Clock.GetServerTime(),
        });
        promotionChangedListeners.Raise(static h => h());

        if (ContentReleases.FirstAt(ContentReleases.ByPromotion, commonData, rank) is { } release)
        {
            announce(release);
            if (release.Dot == NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED)
                Services.Dots.UpdateNotification(release.Dot);
        }

        if (commonData.militaryRankData.TryGetValue(rank, out MilitaryRankData row) && row.PackageId > 0
            && commonData.GetPackageData(row.PackageId) is { } package)
            UpdateItem(ItemType.PROMOTION_PACKAGE, row.PackageId, 1, package.PopUpDuration);

        DoQuest(AchievementDataId.PERMANENT_HERO_PROMOTION, 1);
        DoQuest(AchievementDataId.TUTORIAL_PROMOTION, 1);
        DoQuest(AchievementDataId.TUTORIAL_TYPE_END, 1);
        DoQuest(AchievementDataId.PASS_PORMOTION_FREE, 1);
        DoQuest(AchievementDataId.PASS_PORMOTION_PAID, 1);
        Services.Dots.UpdateNotification(NotificationType.HERO_PROMOTION_REWARD);
        Services.Audit.Send(EventLines.Promoted(rank));
    }

    /// <summary>Shows the class of <paramref name="grade"/>, or clears it when it is already shown.</summary>
    public void UpdateClassNo(ItemGrade grade)
    {
        byte classNo = (byte)((int)grade + 1);
        propStorage.UpdateClassNo(UserProperty.ClassNo == classNo ? (byte)0 : classNo);
        classChangedListeners.Raise(static h => h());
    }
}
