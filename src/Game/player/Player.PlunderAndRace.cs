using Engine.Diagnostics;
using Game.Records;
using GameStruct;

namespace Game.PlayerModel;

// Dimension plunder (regions opened by a won challenge, plundered once per daily use for dimension stones and
// developed with diamonds) and the monster race (three racers on a random map, paid by the place of the one bet on).
public sealed partial class Player
{
    public const int RaceLaneCount = 3;
    public const int FirstRaceMapId = 1001;
    public const int RaceMapCount = 8;

    private const string DimensionStoneAlias = "ITEM_DIMENSION_STONE";

    /// <summary>Opens a region at development level 0; a region already open stays as it is.</summary>
    public void DimensionUnlocked(int regionId)
    {
        propStorage.AddDimensionPlunder(new DimensionPlunderProperty { UserNo = UserNo, DataId = regionId, Level = 0 });
        announcePlunderChange();
    }

    /// <summary>
    /// Plunders an open region for one of its daily uses: dimension stones from the region's yield at its level up to
    /// the yield plus its random share. Nothing for a region without its row, not open, or (with the quota toast)
    /// without a use left today.
    /// </summary>
    public void PlunderDimensionResources(int dataId)
    {
        if (commonData.GetDimensionPlunderData(dataId) is not { } row || propStorage.GetDimensionPlunder(dataId) is not { } region
            || commonData.GetGroceryData(DimensionStoneAlias) is not { } stone
            || !HasEnoughQuota(ContentQuotaType.DIMENSION_PLUNDER, dataId, 1))
            return;
        ContentQuotaProperty quota = propStorage.GetContentQuota(ContentQuotaType.DIMENSION_PLUNDER, dataId)!;
        int left = quota.Value - 1;
        propStorage.UpdateContentQuota(ContentQuotaType.DIMENSION_PLUNDER, dataId, quota.ChargingTime, left);

        int yield = row.BaseReward + row.LevelUpReward * region.Level;
        int stones = Services.Random.Range(yield, yield + (int)(row.RandomRewardRatio * yield) + 1);
        var reward = new RewardData { ItemType = ItemType.GROCERY, DataId = stone.Id, Value = stones };
        GiveReward(reward);
        Services.Audit.Send(QuotaUseLines.PlunderCollection(dataId, left, stones, region.Level));
        ShowItemAcquisitionNotification(reward, RewardToastSeconds);
        announcePlunderChange();
    }

    /// <summary>
    /// Develops a region up to <paramref name="count"/> levels, each paid in diamonds on its own; the run stops at the
    /// region's top level, or at a short balance with the diamond toast. False only when the region has no row.
    /// </summary>
    public bool DevelopDimension(int dataId, int count)
    {
        if (commonData.GetDimensionPlunderData(dataId) is not { } row)
            return false;
        for (int i = 0; i < count; i++)
        {
            if (propStorage.GetDimensionPlunder(dataId) is not { } region || region.Level >= row.MaxLevel)
                break;
            long cost = row.BaseCost + (long)region.Level * row.LevelUpCost;
            long before = UserProperty.Diamond;
            if (!TryPay(ItemType.DIAMOND, 0, cost))
                break;
            Services.Audit.Send(DiamondSpendLines.PlunderSiteDeveloped(cost, before, UserProperty.Diamond));
            propStorage.UpdateDimensionPlunder(dataId, (short)(region.Level + 1));
        }
        dimensionPlunderChangedListeners.Raise(static h => h());
        return true;
    }

    /// <summary>
    /// Sets up the next race: no lane bet on, a random map, and three different racers drawn from the race table.
    /// A table without three different monsters can hold no race: the racers stay empty, with an error line.
    /// </summary>
    public void CreateMonsterRaceInfo()
    {
        _monsterRaceInfo.SelectedIndex = -1;
        _monsterRaceInfo.MonsterIdList.Clear();
        _monsterRaceInfo.MapId = FirstRaceMapId + Services.Random.Range(0, RaceMapCount);
        if (commonData.monsterRaceData.Select(r => r.MonsterId).Distinct().Count() < RaceLaneCount)
        {
            Log.Error($"no race: the race table holds fewer than {RaceLaneCount} different monsters");
            return;
        }
        int rows = commonData.GetMonsterRaceDataCount();
        while (_monsterRaceInfo.MonsterIdList.Count < RaceLaneCount)
        {
            if (commonData.GetMonsterRaceDataByIndex(Services.Random.Range(0, rows)) is { } racer
                && !_monsterRaceInfo.MonsterIdList.Contains(racer.MonsterId))
                _monsterRaceInfo.MonsterIdList.Add(racer.MonsterId);
        }
    }

    /// <summary>Pays the diamonds of the place (1 to 3) the monster bet on finished in.</summary>
    public void GiveMonsterRaceReward(int rank)
    {
        if (!commonData.ruleServer.TryGetValue($"MONSTER_RACE_RANK_{rank}_REWARD", out double rule))
        {
            Log.Error($"no race reward for place {rank}");
            return;
        }
        int value = (int)rule;
        long before = UserProperty.Diamond;
        GiveReward(ItemType.DIAMOND, 0, value);
        Services.Audit.Send(DiamondGainLines.MonsterRace(value, before, UserProperty.Diamond, rank));
        monsterRaceChangedListeners.Raise(static h => h());
    }

    private void announcePlunderChange()
    {
        dimensionPlunderChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.DIMENSION_PLUNDER_QUOTA_REMAINED);
    }
}
