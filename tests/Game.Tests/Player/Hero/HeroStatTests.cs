/*
 * Checks how stat points are spent, refunded and repaired. The sixteen stats form four tiers of
 * four, and the hero's level decides which tier is open; TierOfLevel, StatOf and Sum turn levels
 * and tiers into the stats to set or add up. Tier indexes start at 0, so StatusStr2 belongs to
 * tier 1. Tests fill a hero directly, call one operation or the repairs in sequence, then compare
 * points and stats, and where they matter events, diamonds and log lines.
 */
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using static Game.PlayerModel.HeroStatTiers;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class HeroStatTests
{
    [Theory]
    [InlineData(10, 3, 0, 3, 0)]     // the points run out
    [InlineData(2, 3, 0, 2, 1)]      // the count ends it
    [InlineData(10, 3, 4, 5, 2)]     // the stat's maximum (5) ends it
    [InlineData(10, 3, 5, 5, 3)]     // at the maximum nothing is bought
    public void StatLevelsCostOnePointEachUpToTheCountThePointsAndTheMaximum(
        int count, int points, int startLevel, int endLevel, int pointsLeft)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(statMax: 5));
        HeroProperty hero = h.Hero(level: 100, statPoint: points);
        hero.StatusHp2 = (short)startLevel;
        int statEvents = 0;
        PlayerObject.StatChangedEvent += () => statEvents++;

        h.Player.UpgradeStat(StatType.HP2, count);

        Assert.Equal(endLevel, h.Player.GetStatLevel(StatType.HP2));
        Assert.Equal(pointsLeft, h.User.StatPoint);
        // One event and one dot refresh come from each call, even in the last row, where nothing
        // is bought.
        Assert.Equal(1, statEvents);
        Assert.Equal([NotificationType.HERO_SP_REMAINED], h.Dots.Refreshed);
    }

    /// <summary>
    /// The stats take the values 0 to 15, so -1 and 16 are the nearest values outside them; STR is
    /// set as a control that a real stat still reads back.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void AValueOutsideTheSixteenStatsHasLevelZero(int stat)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth());
        h.Hero(level: 100).StatusStr = 9;
        Assert.Equal(0, h.Player.GetStatLevel((StatType)stat));
        Assert.Equal(9, h.Player.GetStatLevel(StatType.STR));
    }

    [Fact]
    public void AResetRefundsTheCurrentTierForDiamondsAndLogsTheSpend()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(resetCost: 100));
        HeroProperty hero = h.Hero(level: 12000, statPoint: 10);
        hero.StatusStr = 2500;
        hero.StatusStr2 = 30;
        hero.StatusLuck2 = 20;
        h.User.Diamond = 150;
        int statEvents = 0;
        PlayerObject.StatChangedEvent += () => statEvents++;

        h.Player.ResetSP();

        Assert.Equal(50, h.User.Diamond);
        // Tier 1 is the open one at level 12000: 30 + 20 come back on top of the 10 points held,
        // and the 2500 in tier 0 stay.
        Assert.Equal(60, h.User.StatPoint);
        Assert.Equal(0, Sum(hero, 1));
        Assert.Equal(2500, hero.StatusStr);
        Assert.Equal([DiamondSpendLines.StatPointReset(100, 150, 50)], h.Audit.Lines);
        Assert.Equal("CD, STP, val:-100, cur:50", h.Audit.Lines[0].Text);
        Assert.Equal(1, statEvents);
    }

    [Theory]
    [InlineData(12000, 99, 5, false)]                        // too few diamonds: silent
    [InlineData(12000, 100, 0, true)]                         // nothing spent in the tier
    [InlineData(PlayerObject.MaxHeroLevel, 100, 5, true)]     // the last level has no open tier
    public void AResetWithNothingToRefundOrTooFewDiamondsChargesNothing(int level, long diamonds, short spent, bool toast)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(resetCost: 100));
        HeroProperty hero = h.Hero(level, statPoint: 0);
        // The value goes into tiers 1 and 3, so the last-level row does hold points in tier 3 and
        // is refused for its level, not for an empty tier.
        hero.StatusCri2 = spent;
        hero.StatusCri4 = spent;
        h.User.Diamond = diamonds;

        h.Player.ResetSP();

        Assert.Equal(diamonds, h.User.Diamond);
        Assert.Equal(0, h.User.StatPoint);
        Assert.Equal(toast ? [("TEXT_NO_USED_STAT_POINT", 0.5f, false)] : [], h.Screen.Toasts);
        Assert.Empty(h.Audit.Lines);
    }

    // The balance of a band: points + the band's four stats = (level - band start) x points per level.
    // Points beyond it are taken away; a short balance is left alone in every band.
    [Theory]
    [InlineData(15000, 5, 1000, 5)]
    [InlineData(15000, 4500, 1000, 4000)]
    [InlineData(25000, 3, 4990, 3)]
    [InlineData(25000, 100, 4990, 10)]
    [InlineData(35000, 3, 4990, 3)]
    [InlineData(35000, 5000, 0, 5000)]
    [InlineData(35000, 5001, 0, 5000)]
    public void EachBandRepairFillsTheTierBelowAndRemovesOnlyAnExcess(int level, int points, int bandStats, int pointsAfter)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(pointsPerLevel: 1, statMax: 2500));
        HeroProperty hero = h.Hero(level, points);
        int band = TierOfLevel(level);
        Add(h.Storage, StatOf(band, 0), bandStats);
        // A partly filled stat in the tier below shows that the repair fills up to the maximum
        // instead of adding to it: 7 becomes 2500, and the four stats make 10000.
        Add(h.Storage, StatOf(band - 1, 3), 7);

        // The whole sequence runs on every row, so repairs for other bands must leave this one as
        // it is. At 15000 with 4500 points and 1000 in stats, 5500 exceeds 5000 by 500, leaving
        // 4000 points.
        h.Player.CheckStatValue();
        h.Player.Adjust10000LvStat();
        h.Player.Adjust20000LvStat();
        h.Player.Adjust30000LvStat();
        h.Player.Adjust40000LvStat();

        Assert.Equal(pointsAfter, h.User.StatPoint);
        Assert.Equal(4 * 2500, Sum(hero, band - 1));
        Assert.Equal(bandStats, Sum(hero, band));
    }

    [Theory]
    [InlineData(500, 0, 500)]
    [InlineData(15000, 1, 5000)]
    [InlineData(25000, 2, 5000)]
    [InlineData(39999, 3, 9999)]
    public void ANegativeBalanceResetsTheCurrentTierAndGrantsItsFullPoints(int level, int tier, int granted)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(pointsPerLevel: 1));
        HeroProperty hero = h.Hero(level, statPoint: -4);
        for (int slot = 0; slot < StatsPerTier; slot++)
            Add(h.Storage, StatOf(tier, slot), 100 + slot);

        h.Player.CheckStatValue();

        // The grant replaces the balance and doesn't add to it: at level 15000 it is 15000 - 10000
        // = 5000, and neither the -4 nor the 406 stat levels wiped change it.
        Assert.Equal(granted, h.User.StatPoint);
        Assert.Equal(0, Sum(hero, tier));
    }

    [Fact]
    public void ANegativeBalanceAtTheLastLevelEndsAtZeroPoints()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(statMax: 5));
        HeroProperty hero = h.Hero(PlayerObject.MaxHeroLevel, statPoint: -4);
        hero.StatusStr4 = 5;

        h.Player.CheckStatValue();

        Assert.Equal(0, h.User.StatPoint);
        // With no open tier at the last level, no stat is wiped and no points are granted: the
        // debt becomes 0 and the 5 stays.
        Assert.Equal(5, hero.StatusStr4);
    }
}
