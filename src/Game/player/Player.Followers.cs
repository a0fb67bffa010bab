using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Followers: recruiting and hiring them by grade, and the ten quest slots they are sent on, offered anew every
// clock hour from the quests the promotion allows.
public sealed partial class Player
{
    private const int PaidRecruitmentShopId = 1;

    private const byte QuestOffered = 0;
    private const byte QuestRunning = 1;
    private const byte QuestCompleted = 2;
    private const byte QuestRewarded = 3;

    /// <summary>
    /// Pays for one recruitment, free or for diamonds, each limited by its own daily uses; true when it is paid and
    /// the recruitment popup may go on. The hire itself is <see cref="HireFollower"/>.
    /// </summary>
    public bool RequestFollowerRecruitment(bool free)
    {
        int subType = free ? 1 : 2;
        if (propStorage.GetContentQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, subType) is not { Value: > 0 })
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
            return false;
        }
        if (free)
        {
            tryTakeQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, 1, out int freeLeft);
            Services.Audit.Send(QuotaUseLines.FreeFollowerRecruitment(freeLeft));
            Services.Dots.UpdateNotification(NotificationType.FOLLOWER_CONTENT_REMAINING);
            return true;
        }

        if (commonData.GetShopData(ShopType.SHOP_FOLLOWER, PaidRecruitmentShopId) is not { } shop)
            return false;
        long before = UserProperty.Diamond;
        if (!TryPay(ItemType.DIAMOND, 0, shop.PriceValue))
            return false;
        Services.Audit.Send(DiamondSpendLines.FollowerRecruitment(shop.PriceValue, before, UserProperty.Diamond));
        tryTakeQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, 2, out int paidLeft);
        Services.Audit.Send(QuotaUseLines.PaidFollowerRecruitment(paidLeft));
        return true;
    }

    /// <summary>Adds one follower of the grade, available and counted among those ever hired.</summary>
    public void HireFollower(ItemGrade grade)
    {
        int key = (int)grade;
        if (propStorage.GetFollower(key) is not null)
            propStorage.UpdateFollower(key, 1, 1);
        else
            propStorage.AddFollower(new FollowerProperty { UserNo = UserNo, Grade = key, Count = 1, MaxCount = 1 }, true);
        Services.Audit.Send(EventLines.FollowerHired(key, propStorage.GetFollower(key)!.Count));
        followerQuestChangedListeners.Raise(static h => h());
    }

    /// <summary>Starts the offered quest of slot <paramref name="index"/>: its followers leave until it is claimed.</summary>
    public void AcceptFollowerQuest(int index)
    {
        if (propStorage.GetContentQuota(ContentQuotaType.FOLLOWER_QUEST, 1) is not { Value: > 0 })
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
            return;
        }
        if (propStorage.GetFollowerQuest(index) is not { } slot)
        {
            refuse("TEXT_NOTIFICATION_NO_QUEST");
            return;
        }
        if (slot.Progress != QuestOffered)
        {
            refuse("TEXT_NOTIFICATION_ALREADY_CONFIRM");
            return;
        }
        if (commonData.GetFollowerQuestData(slot.DataId) is not { } quest)
            return;
        int grade = (int)quest.FellowerGrade;
        if (propStorage.GetFollower(grade) is not { } followers || followers.Count < quest.RequiredFellower)
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGHT_FOLLOWER_TO_COMPLETE_QUEST");
            return;
        }

        propStorage.UpdateFollower(grade, -quest.RequiredFellower, 0);
        tryTakeQuota(ContentQuotaType.FOLLOWER_QUEST, 1, out int left);
        propStorage.UpdateFollowerQuest(index, Services.Clock.GetServerTime().AddMinutes(quest.RequiredTime), QuestRunning);
        followerQuestChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.FOLLOWER_CONTENT_REMAINING);
        Services.Audit.Send(QuotaUseLines.FollowerQuestAccepted(quest.Id, left));
    }

    /// <summary>Pays a completed quest of slot <paramref name="index"/> and brings its followers back.</summary>
    public void GetFollowerQuestReward(int index)
    {
        if (propStorage.GetFollowerQuest(index) is not { } slot)
        {
            refuse("TEXT_NOTIFICATION_NO_QUEST");
            return;
        }
        if (slot.Progress != QuestCompleted)
        {
            refuse("TEXT_NOTIFICATION_QUEST_NOT_FINISHED");
            return;
        }
        if (commonData.GetFollowerQuestData(slot.DataId) is not { } quest)
            return;

        propStorage.UpdateFollowerQuest(index, slot.Finished, QuestRewarded);
        propStorage.UpdateFollower((int)quest.FellowerGrade, quest.RequiredFellower, 0);
        grant(quest.Reward);
        Services.Audit.Send(DiamondGainLines.FollowerQuest(quest.Reward.Value, UserProperty.Diamond, quest.Id));
        followerQuestChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.FOLLOWER_CONTENT_REMAINING);
    }

    /// <summary>
    /// Offers a quest drawn by weight in every slot that holds no running or completed quest, and stores the time of
    /// the refresh, also when there was nothing to draw from.
    /// </summary>
    partial void refreshFollowerQuest()
    {
        updateFollowerQuestList();
        DateTime now = Services.Clock.GetServerTime();
        bool offered = false;
        for (int index = 0; index < FollowerQuestSlots; index++)
        {
            FollowerQuestProperty? slot = propStorage.GetFollowerQuest(index);
            if (slot is { Progress: QuestRunning or QuestCompleted })
                continue;
            if (drawFollowerQuest() is not { } quest)
                continue;
            DateTime finished = now.AddMinutes(quest.RequiredTime);
            if (slot is not null)
            {
                slot.DataId = quest.Id;
                propStorage.UpdateFollowerQuest(index, finished, QuestOffered);
            }
            else
                propStorage.AddFollowerQuest(new FollowerQuestProperty
                {
                    UserNo = UserNo, QuestIndex = index, DataId = quest.Id, Finished = finished, Progress = QuestOffered,
                }, true);
            offered = true;
        }
        propStorage.UpdateFollowerQuestUpdateTime(now);
        if (offered)
            followerQuestChangedListeners.Raise(static h => h());
    }

    // The quests the current promotion allows, in id order, rebuilt only when the promotion changed.
    private void updateFollowerQuestList()
    {
        int promotionId = GetCurrentPromotionId();
        if (promotionId == _prevLeagueIdForFollowerQuest)
            return;
        _prevLeagueIdForFollowerQuest = promotionId;
        _followerQuestList = [];
        _followerQuestTotalProb = 0;
        for (int id = 1; id <= commonData.GetFollowerQuestDataCount(); id++)
        {
            if (commonData.GetFollowerQuestData(id) is not { } row || promotionId < row.PromotionId)
                continue;
            _followerQuestList.Add(row);
            _followerQuestTotalProb += row.Prob;
        }
    }

    // One candidate by weight; none, without a draw, when there are no candidates.
    private FollowerQuestData? drawFollowerQuest()
    {
        if (_followerQuestList.Count == 0)
            return null;
        int roll = Services.Random.Range(0, _followerQuestTotalProb);
        foreach (FollowerQuestData candidate in _followerQuestList)
        {
            if (roll < candidate.Prob)
                return candidate;
            roll -= candidate.Prob;
        }
        return null;
    }
}
