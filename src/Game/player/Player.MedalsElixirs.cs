using Game.Records;
using GameStruct;

namespace Game.PlayerModel;

// Medals and elixirs: levels bought one by one with grocery items, and the refund of the normal medals.
public sealed partial class Player
{
    private const string JadeAlias = "ITEM_JADE";
    private const string DevilHornAlias = "ITEM_DEVIL_HORN";
    private const string DevilStoneAlias = "ITEM_DEVIL_STONE";

    // Normal medals and elixirs stop at this level until the hero reaches the expansion rank.
    private const int NormalGrowthCap = 100;

    /// <summary>Resets the normal medals for the jade the rule names and refunds every level's price in flame orbs.</summary>
    public void ResetMedal()
    {
        long cost = (long)commonData.GetRuleServer("MEDAL_RESET_COST");
        if (commonData.GetGroceryData(JadeAlias) is not { } jade || commonData.GetGroceryData(FlameOrbAlias) is not { } flameOrb
            || GetItemCount(jade.Id) < cost)
            return;

        long refund = 0;
        if (propStorage.MedalList?.GetValueOrDefault(MedalType.NORMAL) is { } medals
            && commonData.medalInfoData.GetValueOrDefault(MedalType.NORMAL) is { } rows)
        {
            foreach (MedalProperty medal in medals.Values)
            {
                if (rows.GetValueOrDefault((AbilityType)medal.AbilityType) is { } row)
                    refund += pricePaidFor(medal.Level, row.BaseCost, row.LevelUpCost);
            }
        }
        if (refund == 0)
            return;

        UpdateItem(ItemType.GROCERY, jade.Id, -(int)cost, 0);
        propStorage.ResetNormalMedal();
        UpdateItem(ItemType.GROCERY, flameOrb.Id, (int)refund, 0);
        propStorage.SendAll();

        medalChangedListeners.Raise(static h => h());
        toast("TEXT_MEDAL_RESET_COMPLETED");
        Services.Audit.Send(EventLines.MedalReset(cost, GetItemCount(jade.Id), refund));
    }

    /// <summary>Up to <paramref name="count"/> medal levels, each paid with the type's grocery item.</summary>
    public void LevelUpMedal(MedalType type, AbilityType abilityType, int count)
    {
        if (commonData.medalInfoData.GetValueOrDefault(type)?.GetValueOrDefault(abilityType) is not { } row
            || (type == MedalType.ADVANCED && belowAdvancedRank("HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED")))
            return;
        levelUpGrowth(count, type == MedalType.NORMAL, row.BaseCost, row.LevelUpCost, row.MaxLevel,
            type == MedalType.NORMAL ? FlameOrbAlias : DevilHornAlias, "HERO_PROMOTION_LIMIT_FOR_MEDAL_EXPANSION",
            level: () => propStorage.GetMedal(type, abilityType)?.Level,
            raise: level => propStorage.UpdateMedal(type, abilityType, level),
            create: () => propStorage.AddMedal(new MedalProperty { UserNo = UserNo, Type = (byte)type, AbilityType = (byte)abilityType, Level = 1 }),
            levelBought: () =>
            {
                DoQuest(AchievementDataId.TUTORIAL_MEDAL_LEVEL_UP, 1);
                DoQuest(AchievementDataId.PERMANENT_MEDAL_LEVEL_UP, 1);
            });

        if (abilityType is >= AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP and <= AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP)
            updateAbilityOption();
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADET_MEDAL, 0);
        medalChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.MEDAL_PROMOTION_AVAILABLE);
    }

    /// <summary>Up to <paramref name="count"/> elixir levels, each paid with the type's grocery item.</summary>
    public void LevelUpElixir(ElixirType type, AbilityType abilityType, int count)
    {
        if (commonData.elixirInfoData.GetValueOrDefault(type)?.GetValueOrDefault(abilityType) is not { } row
            || (type == ElixirType.ADVANCED && belowAdvancedRank("HERO_PROMOTION_LIMIT_FOR_ELIXIR_ADVANCED")))
            return;
        levelUpGrowth(count, type == ElixirType.NORMAL, row.BaseCost, row.LevelUpCost, row.MaxLevel,
            type == ElixirType.NORMAL ? JadeAlias : DevilStoneAlias, "HERO_PROMOTION_LIMIT_FOR_ELIXIR_EXPANSION",
            level: () => propStorage.GetElixir(type, abilityType)?.Level,
            raise: level => propStorage.UpdateElixir(type, abilityType, level),
            create: () => propStorage.AddElixir(new ElixirProperty { UserNo = UserNo, Type = (byte)type, AbilityType = (byte)abilityType, Level = 1 }),
            levelBought: () => DoQuest(AchievementDataId.PERMANENT_ELIXIR_LEVEL_UP, 1));

        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_ELIXIR, 0);
        elixirChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE);
    }

    // Advanced medals and elixirs open at a promotion rank; the pages gate their buttons on it too.
    private bool belowAdvancedRank(string rule) => GetCurrentPromotionId() < commonData.GetRuleServer(rule);

    // The shared level loop of medals and elixirs. Without the item at all the run ends with the grocery toast;
    // the maximum, and for normal rows the cap of 100 below the expansion rank, end it silently.
    private void levelUpGrowth(int count, bool normal, int baseCost, int levelUpCost, int maxLevel, string itemAlias, string expansionRule,
        Func<short?> level, Action<short> raise, Action create, Action levelBought)
    {
        int itemId = commonData.GetGroceryData(itemAlias)?.Id ?? 0;
        int rank = GetCurrentPromotionId();
        double expansionRank = commonData.GetRuleServer(expansionRule);
        for (int i = 0; i < count; i++)
        {
            if (propStorage.GetItem(ItemType.GROCERY, itemId) is null)
            {
                refuse("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY");
                return;
            }
            if (level() is short current)
            {
                if (current >= maxLevel || (normal && current >= NormalGrowthCap && maxLevel > NormalGrowthCap && rank < expansionRank))
                    return;
                if (!TryPay(ItemType.GROCERY, itemId, baseCost + (long)current * levelUpCost))
                    return;
                raise((short)(current + 1));
            }
            else
            {
                if (!TryPay(ItemType.GROCERY, itemId, baseCost))
                    return;
                create();
            }
            levelBought();
        }
    }

    // The sum of the prices of levels 1 to level: base + (i - 1) x step for level i.
    private static long pricePaidFor(int level, long baseCost, long levelUpCost) =>
        level <= 0 ? 0 : level * baseCost + levelUpCost * level * (level - 1) / 2;
}
