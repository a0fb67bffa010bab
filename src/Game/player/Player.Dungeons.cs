using Engine.Diagnostics;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The dungeon's reward, grown with the best stage cleared, and its sweeps paid with free entries and golden keys.
public sealed partial class Player
{
    private const string GoldenKeyAlias = "ITEM_GOLDEN_KEY";

    /// <summary>
    /// Grants the dungeon's reward for <paramref name="rewardUnit"/> clears: the challenge reward plus its rise for
    /// every stage cleared after the first, and on a sweep the sweep multipliers of the bonuses.
    /// </summary>
    public void GetDungeonrReward(int dungeonId, int rewardUnit, bool isSweep)
    {
        if (commonData.GetDungeonData(dungeonId) is not { } row)
            return;
        RewardData reward = row.ChallengeReward.Copy();
        int clearStage = propStorage.GetDungeon(row.RegionId)?.ClearStage ?? 0;
        double value = DungeonRewards.ValuePerClear(reward.Value, row.RewardValueUp, clearStage);
        reward.Value = value * rewardUnit;

        double buff = 0;
        if (isSweep)
        {
            buff = DungeonRewards.SweepMultiplier(abilityOption, dungeonId);
            if (buff > 1.0)
                reward.Value = value * rewardUnit * buff;
        }
        else
            dungeonResultListeners.Raise(clearStage, reward, static (h, a, b) => h(a, b));

        grant(reward);
        Services.Audit.Send(GroceryGainLines.Dungeon(reward.DataId, reward.Value, GetItemCount(reward.DataId), buff, dungeonId, rewardUnit));
    }

    /// <summary>
    /// Sweeps a dungeon <paramref name="countToConsume"/> times, first with its free entries when
    /// <paramref name="consumeQuota"/>, the rest with golden keys. When the keys do not cover the rest, nothing is
    /// taken, free entries included, and nothing is granted.
    /// </summary>
    public void SweepDungeon(int dungeonId, int countToConsume, bool consumeQuota)
    {
        int count = Math.Max(1, countToConsume);
        ContentQuotaProperty? quota = consumeQuota ? propStorage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeonId) : null;
        int free = quota is { Value: > 0 } ? Math.Min(quota.Value, count) : 0;
        int paid = count - free;

        GroceryData? key = null;
        if (paid > 0)
        {
            key = commonData.GetGroceryData(GoldenKeyAlias);
            if (key is null)
            {
                Log.Warning($"the grocery table has no {GoldenKeyAlias}: the sweep of dungeon {dungeonId} is refused");
                return;
            }
            if (GetItemCount(key.Id) < paid)
                return;
        }

        if (free > 0)
        {
            int left = quota!.Value - free;
            propStorage.UpdateContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, dungeonId, quota.ChargingTime, left);
            Services.Dots.UpdateNotification(NotificationType.DUNGEON_FREE_QUOTA_REMAINED);
            Services.Audit.Send(QuotaUseLines.DungeonSweep(dungeonId, left));
            dungeonQuotaChangedListeners.Raise(static h => h());
        }
        if (key is not null)
            UpdateItem(ItemType.GROCERY, key.Id, -paid, 0);

        DoQuest(AchievementDataId.DAILY_ENTER_DUNGEON, count);
        DoQuest(AchievementDataId.TUTORIAL_ENTER_DUNGEON, 1);
        if (eventItemShopOn())
        {
            DoQuest(AchievementDataId.EVENT_ENTER_DUNGEON_1, count);
            DoQuest(AchievementDataId.EVENT_ENTER_DUNGEON_2, count);
            DoQuest(AchievementDataId.EVENT_ENTER_DUNGEON_3, count);
        }
        GetDungeonrReward(dungeonId, count, true);
    }
}
