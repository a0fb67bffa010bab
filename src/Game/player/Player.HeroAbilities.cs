using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The hero abilities bought level by level with gold, and the repair of abilities above their table maximum.
public sealed partial class Player
{
    /// <summary>Hero abilities are kept in this one group of the ability records.</summary>
    public const byte HeroAbilityGroup = 1;

    /// <summary>The hero's level of an ability; 0 without a record.</summary>
    public int GetHeroAbilityLevel(AbilityType type) =>
        propStorage.GetHeroAbility(HeroAbilityGroup, (byte)type)?.AbilityValue ?? 0;

    /// <summary>
    /// Buys up to <paramref name="count"/> levels of a hero ability, each paid before the next is priced; a
    /// shortfall ends the purchase with the gold toast and the levels already paid stay.
    /// </summary>
    public void UpgradeAbility(AbilityType type, int count)
    {
        if (count <= 0)
            return;
        int max = commonData.GetLevelAbilityMaxLevel(type);
        int current = GetHeroAbilityLevel(type);
        int bought = 0;
        while (bought < count && current + bought < max
            && TryPay(ItemType.GOLD, 0, commonData.GetLevelAbilityGoldPrice(type, current + bought)))
            bought++;
        if (bought == 0)
            return;

        if (propStorage.GetHeroAbility(HeroAbilityGroup, (byte)type) is not null)
            propStorage.UpdateHeroAbility(HeroAbilityGroup, (byte)type, current + bought);
        else
            propStorage.AddHeroAbility(new HeroAbilityProperty
            {
                UserNo = UserNo,
                DataId = HeroAbilityGroup,
                AbilityType = (byte)type,
                AbilityValue = bought,
            });

        switch (type)
        {
            case AbilityType.DAMAGE:
                DoQuest(AchievementDataId.TUTORIAL_DAMAGE_ENHANCEMENT, bought);
                DoQuest(AchievementDataId.TUTORIAL_DAMAGE_ENHANCEMENT_2, bought);
                break;
            case AbilityType.HP:
                DoQuest(AchievementDataId.TUTORIAL_HP_ENHANCEMENT, bought);
                DoQuest(AchievementDataId.TUTORIAL_HP_ENHANCEMENT_2, bought);
                break;
            case AbilityType.CRITICAL_PROB:
                DoQuest(AchievementDataId.TUTORIAL_CRITICAL_PROB_ENHANCEMENT, bought);
                DoQuest(AchievementDataId.TUTORIAL_CRITICAL_PROB_ENHANCEMENT_2, bought);
                break;
            case AbilityType.EXP:
                updateAbilityOption();
                DoQuest(AchievementDataId.TUTORIAL_EXP_ENHANCEMENT, bought);
                DoQuest(AchievementDataId.TUTORIAL_EXP_ENHANCEMENT_2, bought);
                break;
        }
        DoQuest(AchievementDataId.REPEAT_HERO_ENHANCEMENT, bought);
        DoQuest(AchievementDataId.PERMANENT_HERO_ENHANCEMENT, bought);

        abilityChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.HERO_ENHANCEMENT_AVAILABLE);
    }

    /// <summary>Lowers every ability above its table maximum to the maximum and refunds the gold of the levels taken away.</summary>
    public void AdjustMaxHeroAbility()
    {
        double refund = 0;
        foreach (LevelAbilityData row in commonData.levelAbilityData.Values)
        {
            int current = GetHeroAbilityLevel(row.Type);
            if (current <= row.MaxLevel)
                continue;
            for (int level = row.MaxLevel; level < current; level++)
                refund += commonData.GetLevelAbilityGoldPrice(row.Type, level);
            propStorage.UpdateHeroAbility(HeroAbilityGroup, (byte)row.Type, row.MaxLevel);
        }
        if (refund > 0)
            UpdateMoney(refund, 0);
    }
}
