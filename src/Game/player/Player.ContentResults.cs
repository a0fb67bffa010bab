using Game.Battle;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// What a finished timed content turns into: the server-decided duel, raid, tower and ranking rewards, the devils
// world's damage steps, the event dungeon's entry and waves, and the best score kept per content.
public sealed partial class Player
{
    public const float EventDungeonRewardToastSeconds = 1.3f;

    /// <summary>Grants a won duel's diamonds, stores the new rank and asks for fresh opponents.</summary>
    public void GetDuelWinningReward(long diamond, int curRank)
    {
        grant(new RewardData { ItemType = ItemType.DIAMOND, Value = diamond });
        propStorage.UpdateDuelRank(curRank);
        Services.Requests.SearchDuelTarget();
        Services.Audit.Send(DiamondGainLines.DuelWon(diamond, UserProperty.Diamond, curRank));
    }

    public void GetRaidReward(long diamond, double damage)
    {
        grant(new RewardData { ItemType = ItemType.DIAMOND, Value = diamond });
        Services.Audit.Send(DiamondGainLines.Raid(diamond, UserProperty.Diamond, damage));
    }

    public void GetTowerReward(RewardData reward)
    {
        grant(reward);
        if (reward.ItemType == ItemType.GROCERY)
            Services.Audit.Send(GroceryGainLines.Tower(reward.DataId, reward.Value, GetItemCount(reward.DataId)));
        else if (reward.ItemType == ItemType.DIAMOND)
            Services.Audit.Send(DiamondGainLines.Tower(reward.Value, UserProperty.Diamond));
    }

    /// <summary>Grants the duel ranking reward once a day: without a daily use left nothing happens at all.</summary>
    public void GetDuelRankingReward(RewardData rewardData)
    {
        if (!tryTakeQuota(ContentQuotaType.DAILY_DUEL_REWARD, 1, out _))
            return;
        RewardData reward = rewardData.Copy();
        grant(reward);
        int rewardRank = propStorage.GetRankingProperty().RewardRank;
        propStorage.UpdateDuelRewardRank(rewardRank, 1);
        Services.Dots.UpdateNotification(NotificationType.DUEL_RANKING_REWARD_EXIST);
        Services.Audit.Send(GroceryGainLines.DuelRanking(reward.DataId, reward.Value, GetItemCount(reward.DataId), rewardRank));
    }

    /// <summary>Grants the personal or guild raid ranking reward and marks it taken, keeping its rank.</summary>
    public void GetRaidRankingReward(RaidType raidType, RewardData reward)
    {
        grant(reward);
        RaidRankingProperty ranking = propStorage.RaidRankingProp;
        if (raidType == RaidType.PERSONAL)
        {
            propStorage.UpdateRaidRewardRank(ranking.RewardRank, 1);
            Services.Audit.Send(GroceryGainLines.RaidRanking(reward.DataId, reward.Value, GetItemCount(reward.DataId), ranking.RewardRank));
        }
        else
        {
            propStorage.UpdateGuildRaidRewardRank(ranking.GuildRewardRank, 1);
            Services.Audit.Send(GroceryGainLines.GuildRaidRanking(reward.DataId, reward.Value, GetItemCount(reward.DataId), ranking.GuildRewardRank));
        }
        Services.Dots.UpdateNotification(NotificationType.RAID_RANKING_REWARD_EXIST);
    }

    /// <summary>
    /// Pays the reward of the highest damage step below <paramref name="damage"/> and keeps the last and the best
    /// damage; a damage that reaches no step pays nothing and keeps nothing. A new best raises the devil's abilities.
    /// </summary>
    public void GetDevilChallengeReward(int dataId, double damage)
    {
        if (commonData.GetDevilChallengeReward(dataId, damage) is not { } step)
        {
            devilsWorldResultListeners.Raise(damage, (RewardData?)null, static (h, a, b) => h(a, b));
            return;
        }
        RewardData reward = step.Reward.Copy();
        grant(reward);
        devilsWorldResultListeners.Raise(damage, reward, static (h, a, b) => h(a, b));

        DevilChallengeProperty? record = propStorage.GetDevilChallenge(dataId);
        if (record is not null && damage <= record.MaxDamage)
            propStorage.UpdateDevilChallenge(dataId, damage, record.MaxDamage);
        else
        {
            if (record is null)
                propStorage.AddDevilChallenge(new DevilChallengeProperty { UserNo = UserNo, DataId = dataId, CurrentDamage = damage, MaxDamage = damage });
            else
                propStorage.UpdateDevilChallenge(dataId, damage, damage);
            devilAbilityChangedListeners.Raise(static h => h());
            updateAbilityOption();
        }
        Services.Audit.Send(GroceryGainLines.DevilChallenge(dataId, step.Reward.Value, damage));
    }

    /// <summary>Pays the event dungeon's entry (a daily use and its grocery price) and starts its battle; false when refused.</summary>
    public bool EnterEventDungeon(int dungeonId)
    {
        if (commonData.GetEventDungeonData(dungeonId) is not { } row)
            return false;
        if (propStorage.GetContentQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1) is not { Value: > 0 })
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
            return false;
        }
        // The price is always the row's grocery item, whatever its price type says.
        if (GetItemCount(row.PriceDataId) < row.PriceValue)
        {
            refuse("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY");
            return false;
        }
        tryTakeQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, out int left);
        propStorage.UpdateItem(ItemType.GROCERY, row.PriceDataId, -row.PriceValue, false);
        Services.Audit.Send(QuotaUseLines.EventDungeonEntry(left, GetItemCount(row.PriceDataId)));
        Services.ChallengeBoss(BattleContentsType.EVENT_DUNGEON, row.BattleId);
        return true;
    }

    /// <summary>Opens the event dungeon's box once and pays each rolled reward times the waves cleared.</summary>
    public void GiveEventDungeonReward(int eventDungeonId, int wave)
    {
        if (commonData.GetEventDungeonData(eventDungeonId) is not { } row)
            return;
        var rolled = new List<RandomRewardData>();
        commonData.CalcRandombox(row.RandomBoxId, rolled);
        foreach (RandomRewardData roll in rolled)
        {
            var reward = new RewardData { ItemType = roll.RewardType, DataId = roll.Id, Value = roll.ValueMin * wave };
            grant(reward, EventDungeonRewardToastSeconds);
            Services.Audit.Send(GroceryGainLines.EventDungeon(reward.DataId, reward.Value, GetItemCount(reward.DataId)));
        }
    }

    /// <summary>Keeps the best stage cleared in a dungeon; stages beyond the record's range are kept as its largest.</summary>
    public void UpdateDungeonClear(int dungeonId, int stage)
    {
        short cleared = clampToRecord(stage);
        if (propStorage.GetDungeon(dungeonId) is not { } record)
            propStorage.AddDungeon(new DungeonProperty { UserNo = UserNo, DataId = dungeonId, ClearStage = cleared });
        else if (cleared > record.ClearStage)
            propStorage.UpdateDungeon(dungeonId, cleared);
    }

    /// <summary>Keeps the most monsters killed in one tower run; the dimension swords open by it.</summary>
    public void UpdateDimensionTowerScore(int dataId, int monsterKillCount)
    {
        short kills = clampToRecord(monsterKillCount);
        if (propStorage.GetDimensionTower(dataId) is not { } record)
            propStorage.AddDimensionTower(new DimensionTowerProperty { UserNo = UserNo, DataId = dataId, MaxKill = kills });
        else if (record.MaxKill >= kills)
            return;
        else
            propStorage.UpdateDimensionTower(dataId, kills);
        dimensionSwordChangedListeners.Raise(static h => h());
    }

    // The best scores are 16-bit on the wire: a larger count is held at the largest value, never wrapped negative.
    private static short clampToRecord(int count) => (short)Math.Clamp(count, short.MinValue, short.MaxValue);

    /// <summary>Grants a reward and shows its acquisition toast.</summary>
    private void grant(RewardData reward, float toastSeconds = RewardToastSeconds)
    {
        GiveReward(reward);
        ShowItemAcquisitionNotification(reward, toastSeconds);
    }

    /// <summary>Takes one use of a quota that holds one, keeping its charging time; false when none is left.</summary>
    private bool tryTakeQuota(ContentQuotaType type, int subType, out int left)
    {
        left = 0;
        if (propStorage.GetContentQuota(type, subType) is not { Value: > 0 } quota)
            return false;
        left = quota.Value - 1;
        propStorage.UpdateContentQuota(type, subType, quota.ChargingTime, left);
        return true;
    }
}
