/*
 * Checks buying hero ability levels with gold and the repair that lowers levels above their
 * maximum. Each test sets up tables, a hero and gold on a PlayerHarness, calls the Player and
 * reads back levels, balance and side effects. A purchase runs level by level until the count, the
 * maximum or the gold ends it, and then raises one event for the whole run. Cost repeats the price
 * rule on the test's side, so expected balances follow the tables.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class HeroAbilityTests
{
    /// <summary>
    /// Price of going from one level to another, end excluded: 3 to 5 adds the prices stored at
    /// levels 3 and 4. Each price is rounded before it is added, because a purchase pays level by
    /// level.
    /// </summary>
    private static double Cost(CommonData tables, AbilityType type, int from, int to)
    {
        double sum = 0;
        for (int level = from; level < to; level++)
            sum += Math.Round(tables.GetLevelAbilityCost(type, level), MidpointRounding.ToEven);
        return sum;
    }

    // Gold for two levels and the third's price less one, exactly or plus one: the run stops at the first level
    // it can't pay, and what it bought is saved. A level's price is the table's rounded to whole gold, as it is
    // shown, so a balance of exactly that price pays it.
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 6)]
    [InlineData(1, 6)]
    public void TheGoldRunsOutAtTheFirstLevelItCannotPayAndTheLevelsBoughtAreSaved(int offset, int level)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Ability(AbilityType.DAMAGE, 100));
        h.Hero(level: 10);
        double twoLevels = Cost(h.Tables, AbilityType.DAMAGE, 3, 5);
        double third = Cost(h.Tables, AbilityType.DAMAGE, 5, 6);
        // Without a price that rounds down, the offset 0 case would prove less: a check against
        // the unrounded price could pass too.
        Assert.True(third < h.Tables.GetLevelAbilityCost(AbilityType.DAMAGE, 5), "the fixture's price rounds down");
        h.User.Gold = twoLevels + third + offset;
        h.Storage.AddHeroAbility(new HeroAbilityProperty { UserNo = 77, DataId = 1, AbilityType = (byte)AbilityType.DAMAGE, AbilityValue = 3 });
        h.ClearSaveFlags();
        int abilityEvents = 0;
        PlayerObject.AbilityChangedEvent += () => abilityEvents++;

        h.Player.UpgradeAbility(AbilityType.DAMAGE, 5);

        Assert.Equal(level, h.Player.GetHeroAbilityLevel(AbilityType.DAMAGE));
        Assert.Equal(level == 5 ? third + offset : offset, h.User.Gold, 6);
        // Five levels are asked for and at most three can be paid, so the toast appears in each
        // case, even with offset 0, where the balance ends at exactly 0.
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_GOLD", 0.5f, false)], h.Screen.Toasts);
        Assert.Equal(1, abilityEvents);
        Assert.Equal([PropertySyncType.USER, PropertySyncType.HERO_ABILITY], h.Unsaved());
        Assert.Equal(NotificationType.HERO_ENHANCEMENT_AVAILABLE, h.Dots.Refreshed[^1]);
    }

    [Fact]
    public void AFirstPurchaseAddsTheRecordAndTheMaximumEndsThePurchase()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Ability(AbilityType.HP, 2));
        h.Hero(level: 10);
        h.User.Gold = 1e9;

        h.Player.UpgradeAbility(AbilityType.HP, 5);

        HeroAbilityProperty? record = h.Storage.GetHeroAbility(1, (byte)AbilityType.HP);
        Assert.Equal(2, record?.AbilityValue);
        Assert.Equal(1e9 - Cost(h.Tables, AbilityType.HP, 0, 2), h.User.Gold);
        // The table maximum of 2 ended the run with gold to spare, so the gold toast must stay
        // away.
        Assert.Empty(h.Screen.Toasts);
    }

    [Fact]
    public void NothingBoughtRaisesNothing()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Ability(AbilityType.HP, 2));
        h.Hero(level: 10);
        int abilityEvents = 0;
        PlayerObject.AbilityChangedEvent += () => abilityEvents++;

        h.Player.UpgradeAbility(AbilityType.HP, 3);

        // A first purchase that can't be paid must not leave a level 0 record behind.
        Assert.Null(h.Storage.GetHeroAbility(1, (byte)AbilityType.HP));
        Assert.Equal(0, abilityEvents);
        Assert.Empty(h.Dots.Refreshed);
    }

    [Fact]
    public void AbilitiesAboveTheirMaximumAreLoweredAndTheirGoldRefunded()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Ability(AbilityType.DAMAGE, 4).Ability(AbilityType.HP, 10));
        h.Hero(level: 10);
        h.Storage.AddHeroAbility(new HeroAbilityProperty { UserNo = 77, DataId = 1, AbilityType = (byte)AbilityType.DAMAGE, AbilityValue = 7 });
        h.Storage.AddHeroAbility(new HeroAbilityProperty { UserNo = 77, DataId = 1, AbilityType = (byte)AbilityType.HP, AbilityValue = 10 });
        // The refund adds raw prices and rounds once at the end, unlike Cost: three prices of 10.4
        // would give 31, not 30.
        double refund = 0;
        for (int level = 4; level < 7; level++)
            refund += h.Tables.GetLevelAbilityCost(AbilityType.DAMAGE, level);

        h.Player.AdjustMaxHeroAbility();

        Assert.Equal(4, h.Player.GetHeroAbilityLevel(AbilityType.DAMAGE));
        Assert.Equal(10, h.Player.GetHeroAbilityLevel(AbilityType.HP));
        Assert.Equal(Math.Round(refund, MidpointRounding.ToEven), h.User.Gold);
    }
}
