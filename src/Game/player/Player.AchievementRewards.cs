using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Claiming achievement rewards: one achievement, all claimable ones of a kind, and the equipment-draw rewards.
public sealed partial class Player
{
    private const int FirstDrawReward = (int)AchievementDataId.DRAW_REWARD_WEAPON;
    private const int LastDrawReward = (int)AchievementDataId.DRAW_REWARD_ARMOR;

    /// <summary>
    /// Claims up to <paramref name="count"/> stages of one achievement while it is claimable, grants what they give
    /// at once and reports the diamonds. A record that is not claimable gives nothing.
    /// </summary>
    public void GiveAchievementReward(int id, int count)
    {
        if (propStorage.GetAchievement(id) is not { } record)
            return;
        long diamondsBefore = UserProperty.Diamond;
        int firstSubId = record.SubId;
        DateTime now = Services.Clock.GetServerTime();
        var claims = new AchievementClaims();
        AchievementData? lastRow = null;

        for (int i = 0; i < count && record.Finished == AchievementClaimable; i++)
        {
            if (commonData.GetAchievementData(id, record.SubId) is not { } row)
                break;
            claimStage(record, row, now, claims);
            lastRow = row;
            if (row.Type == AchievementType.ACHIEVEMENT_DRAW_REWARD)
                CheckEquipmentDrawAchievement();
        }
        if (lastRow is null)
            return;
        AchievementType type = lastRow.Type;

        if (type == AchievementType.ACHIEVEMENT_AD_BUFF)
            updateAbilityOption();

        if (claims.Rewards.Count > 0)
        {
            grantClaimed(claims, reward => claims.Count == 1
                ? GroceryGainLines.AchievementClaimedOnce(reward.DataId, reward.Value, GetItemCount(reward.DataId), type, id, firstSubId, record.RepeatCount)
                : GroceryGainLines.AchievementClaimedRepeatedly(reward.DataId, reward.Value, GetItemCount(reward.DataId), type, id));
            treasurePlateCollectedListeners.Raise(static h => h());
            promotionChangedListeners.Raise(static h => h());
            refreshAchievementDots();
            Services.Dots.UpdateNotification(NotificationType.HERO_PROMOTION_REWARD);
            Services.Dots.UpdateNotification(NotificationType.TREASURE_PLATE_REWARD);
            for (var dot = NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD; dot <= NotificationType.EQUIPMENT_DRAW_ARMOR_REWARD; dot++)
                Services.Dots.UpdateNotification(dot);
        }

        if (claims.Diamonds < 1)
            return;
        if (claims.Count == 1)
            Services.Audit.Send(DiamondGainLines.AchievementClaimedOnce(
                claims.Diamonds, diamondsBefore, UserProperty.Diamond, type, id, firstSubId, record.RepeatCount));
        else
        {
            Services.Audit.Send(DiamondGainLines.AchievementClaimedRepeatedly(claims.Diamonds, diamondsBefore, UserProperty.Diamond, type, id));
            Services.Requests.AchievementAll(claims.DiamondEntries);
        }
    }

    /// <summary>
    /// Claims every claimable stage of every achievement of <paramref name="type"/>, grants what they give at
    /// once and reports the diamonds to the server.
    /// </summary>
    public void GiveAllAchievementReward(AchievementType type)
    {
        long diamondsBefore = UserProperty.Diamond;
        DateTime now = Services.Clock.GetServerTime();
        var claims = new AchievementClaims();

        // The tables themselves, not the copy the game start keeps, so a claim made before the start reads them too.
        foreach (Dictionary<int, AchievementData> steps in commonData.GetAchievementDatas().Values)
        {
            if (steps.Count == 0 || steps.Values.First() is not { } first || first.Type != type)
                continue;
            int id = first.Id;
            while (propStorage.GetAchievement(id) is { Finished: AchievementClaimable } record
                && commonData.GetAchievementData(id, record.SubId) is { } row)
            {
                // A stage that cannot use up any of the counter would be claimable for ever.
                if (!claimStage(record, row, now, claims))
                    break;
            }
        }

        grantClaimed(claims, reward => GroceryGainLines.AchievementTypeClaimed(reward.DataId, reward.Value, GetItemCount(reward.DataId), type));
        refreshAchievementDots();

        if (claims.Diamonds <= 0)
            return;
        Services.Audit.Send(DiamondGainLines.AchievementTypeClaimed(claims.Diamonds, diamondsBefore, UserProperty.Diamond, type));
        Services.Requests.AchievementAll(claims.DiamondEntries);
    }

    /// <summary>Marks the equipment-draw reward stages whose target the draws have met as claimable.</summary>
    public void CheckEquipmentDrawAchievement()
    {
        DateTime now = Services.Clock.GetServerTime();
        for (int id = FirstDrawReward; id <= LastDrawReward; id++)
        {
            if (propStorage.GetAchievement(id) is not { } record)
                continue;
            foreach (AchievementData row in commonData.GetAchievementDatas().GetValueOrDefault(id)?.Values ?? Enumerable.Empty<AchievementData>())
            {
                if (row.SubId >= record.SubId && record.RepeatCount >= row.RepeatCount && record.Finished == AchievementOpen)
                    propStorage.UpdateAchievementReward(id, AchievementClaimable, now);
            }
        }
        equipmentDrawListeners.Raise(static h => h());
    }

    /// <summary>
    /// Claims the record's current stage <paramref name="row"/>: a single-stage repeatable achievement keeps the
    /// surplus of its counter, any other single stage is done for good, a staged one moves to its next stage.
    /// False when the claim used up nothing of a repeatable counter (a target of 0 or less).
    /// </summary>
    private bool claimStage(AchievementProperty record, AchievementData row, DateTime now, AchievementClaims claims)
    {
        int id = record.Id;
        int claimedSubId = record.SubId;
        bool usedUp = true;
        if (claimedSubId < 1)
        {
            if (row.Type == AchievementType.ACHIEVEMENT_REPEAT)
            {
                int rest = record.RepeatCount - row.RepeatCount;
                propStorage.UpdateAchievementRepeatCount(id, rest);
                propStorage.UpdateAchievementReward(id, rest >= row.RepeatCount ? AchievementClaimable : AchievementOpen, now);
                usedUp = row.RepeatCount > 0;
            }
            else
                propStorage.UpdateAchievementReward(id, AchievementClaimed, now);
        }
        else if (commonData.GetAchievementData(id, claimedSubId + 1) is { } next)
        {
            propStorage.UpdateAchievementSubId(id, next.SubId);
            propStorage.UpdateAchievementReward(id, record.RepeatCount >= next.RepeatCount ? AchievementClaimable : AchievementOpen, now);
        }
        else
            propStorage.UpdateAchievementReward(id, AchievementClaimed, now);

        claims.Add(id, claimedSubId, row.Reward);
        return usedUp;
    }

    // Grants the collected rewards in order with one audit line per grocery reward, then shows them.
    private void grantClaimed(AchievementClaims claims, Func<RewardData, ClientLogLine> groceryLine)
    {
        foreach (RewardData reward in claims.Rewards)
        {
            GiveReward(reward);
            if (reward.ItemType == ItemType.GROCERY)
                Services.Audit.Send(groceryLine(reward));
        }
        if (claims.Rewards.Count == 1)
            ShowItemAcquisitionNotification(claims.Rewards[0], RewardToastSeconds);
        else if (claims.Rewards.Count > 1)
            itemAcquisitionListeners.Raise(claims.Rewards, static (h, a) => h(a));
    }
}
