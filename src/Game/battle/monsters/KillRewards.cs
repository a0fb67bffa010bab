using Engine.Core;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// What a kill pays: a field monster's gold, experience, quests and event item; a stage boss's scaled gold and
/// experience, the stage step and the first-clear diamonds; a hunting field boss's chest of gold and random-box
/// items. Everything goes into the player model and is announced to the drop display.
/// </summary>
public static class KillRewards
{
    private const int ItemDropRange = 1000;
    private const int TopLevelForBuff = 39999;
    private static readonly string[] LoggedChestItems = ["ITEM_ADVANCED_SOUL_POWDER", "ITEM_ADVANCED_GRINDING_STONE"];
    private static readonly int[] StageBossQuests =
        [41, 405, 422, 432, .. Enumerable.Range(641, 20), .. Enumerable.Range(2101, 10)];

    /// <summary>A reward factor counts only above 1 (a smaller one never reduces).</summary>
    public static double Up(double factor) => factor > 1 ? factor : 1;

    /// <summary>A field monster's gold and experience: the event multiplier applies to experience only.</summary>
    public static (double Gold, double Exp) FieldMonsterPay(BattleContentsDetailData row, AbilityOption bonus, int eventRewardUp)
    {
        double gold = row.Gold * Up(bonus.GoldRewardUp);
        double exp = row.Exp * Up(bonus.ExpRewardUp);
        if (eventRewardUp > 0)
            exp *= eventRewardUp;
        return (gold, exp);
    }

    /// <summary>The first-clear diamonds of stage boss <paramref name="maxStageNo"/>, capped.</summary>
    public static long FirstClearDiamonds(int maxStageNo, int perStage, int cap) => Math.Min((long)maxStageNo * perStage, cap);

    /// <summary>One chest entry's amount: the drawn number times the whole multiplier, times the event multiplier when at least 1.</summary>
    public static long ChestAmount(double drawn, double buff, double up, int eventRewardUp)
    {
        long amount = (long)drawn * (long)(buff + up + 1);
        return eventRewardUp >= 1 ? amount * eventRewardUp : amount;
    }

    /// <summary>The maximum-level buff of a field boss's chest: the buff's value from level 40000 on or while its event runs, else 0.</summary>
    public static double LevelBuff(int level, double eventRule, double buffValue) =>
        level > TopLevelForBuff || (int)eventRule > 0 ? buffValue : 0;

    public static void FieldMonster(Enemy monster, Battle battle, Player player)
    {
        (double gold, double exp) = FieldMonsterPay(monster.DetailData, player.AbilityOpt, (int)BattleTables.Rule("EVENT_FIELD_REWARD_UP"));
        if (exp > 0)
        {
            battle.AddDropInfo(ItemType.EXP, 0, exp);
            player.UpdateExp(exp);
        }
        if (gold > 0)
        {
            battle.AddDropInfo(ItemType.GOLD, 0, gold);
            player.UpdateMoney(gold, 0);
        }
        quest(player, 21, 601, 602);
        if (BattleTables.EventItemShopOn())
            quest(player, 901, 902);
        if (BattleTables.Tables is { } tables)
        {
            for (int i = 0; i < tables.GetAdBuffDataCount(); i++)
            {
                if (player.AdBuffActivated(tables.GetAdBuffDataByIndex(i).Id))
                    quest(player, 501 + i);
            }
        }
        if (battle.battleContentsType == BattleContentsType.HUNTING_NORMAL)
            quest(player, 1000 + monster.MonsterId % 100);
        if (GameRandom.Range(0, ItemDropRange) < (int)BattleTables.Rule("EVENT_ITEM_DROP_PROB") && BattleTables.EventItemId() is { } item)
            player.GiveReward(ItemType.GROCERY, item, 1);
        player.PlayInfo.TotalMonsterKillCount++;
    }

    /// <summary>The stage boss of a boss challenge: nothing unless its row is a hunting row.</summary>
    public static void StageBoss(Enemy boss, Battle battle, Player player)
    {
        BattleContentsDetailData row = boss.DetailData;
        if (row.ContentsType != ContentsType.HUNTING)
            return;
        BattleStageParameterData scaling = boss.ParameterData;
        double gold = row.Gold * Up(player.AbilityOpt.GoldRewardUp) * scaling.BossGoldScale;
        double exp = row.Exp * Up(player.AbilityOpt.ExpRewardUp) * scaling.BossExpScale;
        battle.AddDropInfo(ItemType.EXP, 0, exp);
        battle.AddDropInfo(ItemType.GOLD, 0, gold);
        player.UpdateMoney(gold, 0);
        player.UpdateExp(exp);
        player.UpdateStage();
        quest(player, StageBossQuests);
        PropertyStorage records = player.propStorage;
        int maxStage = records.UserProp?.MaxStageNo ?? 0;
        long before = records.UserProp?.Diamond ?? 0;
        if ((records.GetAchievement(41)?.RepeatCount ?? 0) >= maxStage)
            return;
        long value = FirstClearDiamonds(maxStage, (int)BattleTables.Rule("BOSS_KILL_DIAMOND_REWARD_VALUE"), (int)BattleTables.Rule("BOSS_KILL_MAX_DIAMOND_REWARD_VALUE"));
        player.GiveReward(new RewardData { ItemType = ItemType.DIAMOND, DataId = 0, Value = value });
        ClientLogging.Instance?.Send(DiamondGainLines.FieldBoss(value, before, records.UserProp?.Diamond ?? 0, maxStage));
        player.CheckCharacterTitleAchievement((AchievementDataId)1201, 0);
    }

    /// <summary>The field boss among the hunt's monsters: a chest of gold and the stage's random box.</summary>
    public static void FieldBossChest(Enemy boss, Battle battle, Player player)
    {
        if (boss.DetailData.ContentsType != ContentsType.HUNTING || BattleTables.Tables is not { } tables)
            return;
        BattleContentsDetailData stage = battle.detailData;
        AbilityOption bonus = player.AbilityOpt;
        double chest = BattleTables.StageParameter(stage.ContentsType, stage.Difficulty)?.ChestGoldScale ?? 0;
        double gold = chest * stage.Gold * Up(bonus.GoldRewardUp);
        double buff = LevelBuff(player.propStorage.UserProp?.Level ?? 0, BattleTables.Rule("MAX_USER_LEVEL_BUFF_VALUE_EVENT"),
            BattleTables.Rule("MAX_USER_LEVEL_BUFF_VALUE"));
        if (buff > 1)
            gold *= buff;
        player.UpdateMoney(gold, 0);
        battle.AddDropInfo(ItemType.GOLD, 0, gold);
        var drawn = new List<RandomRewardData>();
        if (stage.RandomBoxId == 0 || !tables.CalcRandombox(stage.RandomBoxId, drawn))
            return;
        int eventUp = (int)BattleTables.Rule("EVENT_FIELD_REWARD_UP");
        foreach (RandomRewardData entry in drawn)
        {
            if (entry.RewardType == ItemType.NONE)
                break;
            double up = entry.RewardType switch
            {
                ItemType.GROCERY when bonus.ItemRewardUp > 1 => bonus.ItemRewardUp,
                ItemType.EQUIPMENT when bonus.EquipmentRewardUp > 1 => bonus.EquipmentRewardUp,
                _ => 0,
            };
            double number = entry.ValueMin + (entry.ValueMax + 1 - entry.ValueMin) * GameRandom.NextDouble();
            long amount = ChestAmount(number, buff, up, eventUp);
            player.GiveReward(new RewardData { ItemType = entry.RewardType, DataId = entry.Id, Value = amount });
            if (entry.RewardType == ItemType.GROCERY && LoggedChestItems.Any(alias => tables.GetGroceryData(alias)?.Id == entry.Id))
                ClientLogging.Instance?.Send(GroceryGainLines.FieldBox(entry.Id, amount, player.GetItemCount(entry.Id), bonus.ItemRewardUp, stage.Id, eventUp));
            battle.AddDropInfo(entry.RewardType, entry.Id, amount);
        }
    }

    private static void quest(Player player, params ReadOnlySpan<int> ids)
    {
        foreach (int id in ids)
            player.DoQuest((AchievementDataId)id, 1);
    }
}
