using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The reward for the time away: three kills a second of the best stage, up to a cap, with its boss boxes and event items.
public sealed partial class Player
{
    public const double OfflineRewardMinimumSeconds = 30.0;
    public const double OfflineKillsPerSecond = 3.0;
    private const string OfflineHoursRule = "MAX_OFFLINE_REWARD_TIME";
    private const string FieldBossKillsRule = "FIELD_BOSS_SPAWN_KILL_COUNT";
    private const string EventFieldRewardRule = "EVENT_FIELD_REWARD_UP";
    private const string EventItemDropRule = "EVENT_ITEM_DROP_PROB";

    public void ResetOfflineReward()
    {
        offlineReward.OfflineTime = 0;
        offlineReward.Gold = 0;
        offlineReward.Exp = 0;
        offlineReward.results = [];
    }

    /// <summary>
    /// Grants what the hero would have hunted at the best stage since <see cref="lastUpdatedTime"/>, keeps the
    /// summary for the world display and uploads the records at once. Under 30 seconds away earns nothing.
    /// </summary>
    partial void GiveOfflineReward()
    {
        ResetOfflineReward();
        double elapsed = (Services.Clock.GetServerTime() - lastUpdatedTime).TotalSeconds;
        if (elapsed < OfflineRewardMinimumSeconds)
            return;
        double seconds = Math.Min(commonData.GetRuleServer(OfflineHoursRule) * 3600, elapsed);
        int kills = (int)(seconds * OfflineKillsPerSecond);
        int stageNo = huntedStageNo();
        BattleContentsDetailData stage = commonData.GetBattleContentsDetailData(stageNo);

        double gold = (abilityOption.GoldRewardUp > 1 ? stage.Gold * abilityOption.GoldRewardUp : stage.Gold) * kills;
        double exp = (abilityOption.ExpRewardUp > 1 ? stage.Exp * abilityOption.ExpRewardUp : stage.Exp) * kills;
        double eventFactor = commonData.GetRuleServer(EventFieldRewardRule);
        if ((int)eventFactor >= 1)
            exp *= eventFactor;
        else
            eventFactor = 0;

        var results = new List<RewardData>();
        openOfflineBossBoxes(stage.RandomBoxId, kills, eventFactor, results);
        if (offlineEventItems(kills) is { } eventItems)
            results.Add(eventItems);

        UpdateMoney(gold, 0);
        UpdateExp(exp);
        foreach (RewardData reward in results)
        {
            GiveReward(reward);
            if (reward.ItemType == ItemType.GROCERY)
                Services.Audit.Send(GroceryGainLines.OfflineBossBox(reward.DataId, reward.Value, GetItemCount(reward.DataId), stageNo, eventFactor));
        }

        DoQuest(AchievementDataId.REPEAT_KILL_MONSTER, kills);
        DoQuest(AchievementDataId.PASS_DAILY_MONSTER_KILL_FREE, kills);
        DoQuest(AchievementDataId.PASS_DAILY_MONSTER_KILL_PAID, kills);
        List<AdBuffData> buffs = commonData.GetAdBuffDatas();
        for (int i = 0; i < buffs.Count; i++)
        {
            if (AdBuffActivated(buffs[i].Id))
                DoQuest(AchievementDataId.AD_BUFF_GOLD + i, kills);
        }

        offlineReward = new OfflineRewardData { OfflineTime = seconds, Gold = gold, Exp = exp, results = results };
        propStorage.SetAchievementDataChanged();
        propStorage.SendAll();
        Services.Audit.Send(EventLines.OfflineReward(seconds, gold, exp));
    }

    // The best stage the hero hunts: a new account has reached none yet and hunts stage 1, as the battle does.
    private int huntedStageNo() => Math.Max(1, UserProperty.MaxStageNo);

    // One box per field boss the kills would have spawned; rewards of the same item are summed.
    private void openOfflineBossBoxes(int boxId, int kills, double eventFactor, List<RewardData> results)
    {
        int killsPerBoss = (int)commonData.GetRuleServer(FieldBossKillsRule);
        int boxes = killsPerBoss > 0 ? kills / killsPerBoss : 0;
        var rolled = new List<RandomRewardData>();
        for (int box = 0; box < boxes; box++)
        {
            rolled.Clear();
            // A box the tables can't open would fail the same way every time: one logged failure is enough.
            if (!commonData.CalcRandombox(boxId, rolled))
                break;
            foreach (RandomRewardData row in rolled)
            {
                if (row.RewardType == ItemType.NONE)
                    continue;
                double value = (long)GameUtil.Random(row.ValueMin, row.ValueMax + 1.0);
                if (eventFactor > 0)
                    value *= eventFactor;
                if (results.Find(r => r.ItemType == row.RewardType && r.DataId == row.Id) is { } same)
                    same.Value += value;
                else
                    results.Add(new RewardData { ItemType = row.RewardType, DataId = row.Id, Value = value });
            }
        }
    }

    // One event item per interval of kills; a drop rule outside 1 to 1000 gives none rather than dividing by zero.
    private RewardData? offlineEventItems(int kills)
    {
        int dropRule = (int)commonData.GetRuleServer(EventItemDropRule);
        int interval = dropRule > 0 ? 1000 / dropRule : 0;
        if (interval <= 0 || kills < interval)
            return null;
        if (commonData.shopData.GetValueOrDefault(ShopType.SHOP_EVENT_ITEM)?.Values.FirstOrDefault() is not { } eventShop)
            return null;
        return new RewardData { ItemType = ItemType.GROCERY, DataId = eventShop.PriceDataId, Value = kills / interval };
    }
}
