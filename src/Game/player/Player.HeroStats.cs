using Game.Records;
using GameStruct;
using static Game.PlayerModel.HeroStatTiers;

namespace Game.PlayerModel;

// The sixteen hero stats bought with status points, the reset of the current tier, and the repairs that bring
// the stat records back in line with the hero level. The balance they keep: the unspent points plus the four
// stats of the level's tier equal (level - the tier's first level) x the points per level.
public sealed partial class Player
{
    private const string StatResetCostRule = "RESET_STATUS_POINT_COST";

    /// <summary>The hero's level of the stat; 0 for a value outside the sixteen stats or without a hero record.</summary>
    public int GetStatLevel(StatType stat) => GetHero() is { } hero ? Level(hero, stat) : 0;

    /// <summary>Spends one status point per stat level, up to <paramref name="count"/> levels and the stat's maximum.</summary>
    public void UpgradeStat(StatType type, int count)
    {
        if (GetHero() is not null && IsStat(type))
        {
            int max = commonData.GetLevelStatData(type).MaxLevel;
            for (int added = 0; added < count && UserProperty.StatPoint > 0 && GetStatLevel(type) < max; added++)
            {
                propStorage.UpdateSP(-1);
                Add(propStorage, type, 1);
                if (IsLuck(type))
                    updateAbilityOption();
            }
        }
        statChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.HERO_SP_REMAINED);
    }

    /// <summary>Refunds the points spent in the current tier for diamonds; too few diamonds do nothing (the popup checks first).</summary>
    public void ResetSP()
    {
        long cost = (long)commonData.GetRuleServer(StatResetCostRule);
        if (UserProperty.Diamond < cost)
            return;
        int tier = TierOfLevel(UserProperty.Level);
        int spent = GetHero() is { } hero ? Sum(hero, tier) : 0;
        if (spent == 0)
        {
            refuse("TEXT_NO_USED_STAT_POINT");
            return;
        }

        long before = UserProperty.Diamond;
        UpdateMoney(0, -cost);
        propStorage.UpdateSP(spent);
        propStorage.ResetHeroStat(CreatureType.DUALIST);
        updateAbilityOption();
        Services.Audit.Send(DiamondSpendLines.StatPointReset(cost, before, UserProperty.Diamond));
        statChangedListeners.Raise(static h => h());
    }

    /// <summary>A negative balance of status points: the current tier is reset and its full points granted.</summary>
    public void CheckStatValue()
    {
        if (UserProperty.StatPoint >= 0)
            return;
        propStorage.UpdateSP(-UserProperty.StatPoint);
        int tier = TierOfLevel(UserProperty.Level);
        if (tier >= StatsPerTier)
            return;
        for (int slot = 0; slot < StatsPerTier; slot++)
        {
            StatType stat = StatOf(tier, slot);
            Add(propStorage, stat, -GetStatLevel(stat));
        }
        propStorage.UpdateSP((UserProperty.Level - BaseLevel(tier)) * statPointsPerLevel());
    }

    /// <summary>For a level of the second band: tier 1 stands at its maximum, and points beyond the balance are taken away.</summary>
    public void Adjust10000LvStat() => adjustFinishedTier(1);

    /// <summary>For a level of the third band: tier 2 stands at its maximum, and points beyond the balance are taken away.</summary>
    public void Adjust20000LvStat() => adjustFinishedTier(2);

    /// <summary>For a level of the fourth band: tier 3 stands at its maximum, and points beyond the balance are taken away.</summary>
    public void Adjust30000LvStat() => adjustFinishedTier(3);

    /// <summary>At the last level every stat stands at its maximum and no point is left.</summary>
    public void Adjust40000LvStat()
    {
        if (UserProperty.Level < MaxHeroLevel)
            return;
        fillTier(StatsPerTier - 1);
        propStorage.UpdateSP(-UserProperty.StatPoint);
    }

    // For a level in the band of tier `tier`: the tier below is filled to its maximum for free, and points
    // beyond the band's balance are taken away. A short balance is left alone for every band alike; lowering
    // it further would take points the hero has earned.
    private void adjustFinishedTier(int tier)
    {
        int level = UserProperty.Level;
        int baseLevel = BaseLevel(tier);
        if (level < baseLevel || level > baseLevel + LevelsPerTier - 1)
            return;
        fillTier(tier - 1);
        int tierSum = GetHero() is { } hero ? Sum(hero, tier) : 0;
        int excess = UserProperty.StatPoint + tierSum - (level - baseLevel) * statPointsPerLevel();
        if (excess > 0)
            propStorage.UpdateSP(-excess);
    }

    private void fillTier(int tier)
    {
        bool luckRaised = false;
        for (int slot = 0; slot < StatsPerTier; slot++)
        {
            StatType stat = StatOf(tier, slot);
            int missing = commonData.GetLevelStatData(stat).MaxLevel - GetStatLevel(stat);
            if (missing <= 0)
                continue;
            Add(propStorage, stat, missing);
            luckRaised |= IsLuck(stat);
        }
        if (luckRaised)
            updateAbilityOption();
    }
}
