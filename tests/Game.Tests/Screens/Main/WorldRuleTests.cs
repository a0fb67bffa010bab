/*
 * Calls the static functions of WorldRules, and UIWorld.MergerDate at the end, with plain values
 * and compares what they return. No screen, canvas or battle is built, so the tests share no state
 * and can run in any order. Some rules return a nullable bool, where null is a separate answer
 * from false. The expected values pin down the boundaries: the cap itself, the moment of expiry, a
 * missing record against an empty one.
 */
using Game.Battle;
using Game.UI.Main;

namespace Game.Tests.Screens.Main;

/// <summary>The world display's visibility rules and time bar, case by case.</summary>
public sealed class WorldRuleTests
{
    /// <summary>
    /// Each row fixes the limit of its content as seconds divided by bar value: RAID at 15 seconds
    /// gives 0.5, so its limit is 30, while DUNGEON at 5 gives 0.25, so 20. A negative remainder
    /// must clamp to 0.
    /// </summary>
    [Theory]
    [InlineData(BattleContentsType.HUNTING_BOSS, 10f, 1f)]
    [InlineData(BattleContentsType.HUNTING_BOSS, 2.5f, 0.25f)]
    [InlineData(BattleContentsType.RAID, 15f, 0.5f)]
    [InlineData(BattleContentsType.TOWER, 30f, 1f)]
    [InlineData(BattleContentsType.DEVILS_WORLD, 3f, 0.1f)]
    [InlineData(BattleContentsType.DUNGEON, 5f, 0.25f)]
    [InlineData(BattleContentsType.DIMENSION_PLUNDER, 10f, 0.5f)]
    [InlineData(BattleContentsType.ASSIST, 5f, 0.5f)]
    [InlineData(BattleContentsType.EVENT_DUNGEON, 5f, 0.5f)]
    [InlineData(BattleContentsType.DUEL, 4f, 0.4f)]
    [InlineData(BattleContentsType.RAID, 0.3f, 0.01f)]
    [InlineData(BattleContentsType.RAID, 0f, 0f)]
    [InlineData(BattleContentsType.RAID, -1f, 0f)]
    public void TheTimeBarIsTheSecondsLeftOverTheContentsLimit(BattleContentsType type, float left, float value) =>
        Assert.Equal(value, WorldRules.TimeBar(left, type), 4);

    /// <summary>
    /// Either condition is enough: level 40000 with no rule, or a rule value of at least 1 at level
    /// 1. A rule of 0.9 does not count as on.
    /// </summary>
    [Theory]
    [InlineData(39999, 0, false)]
    [InlineData(40000, 0, true)]
    [InlineData(1, 0.9, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 40, true)]
    public void TheMaximumLevelBadgeShowsAtTheCapOrWithTheEventRule(int level, double eventRule, bool shown) =>
        Assert.Equal(shown, WorldRules.MaxLevelBadge(level, eventRule));

    [Theory]
    [InlineData(false, false, null, 5, null)]
    [InlineData(true, false, 3, 5, false)]
    [InlineData(false, true, 3, 5, false)]
    [InlineData(false, false, 0, 5, false)]
    [InlineData(false, false, 1, 0, false)]
    [InlineData(false, false, 1, 5, true)]
    public void TheRouletteButtonFollowsItsQuotaAndHidesOverTheOfflineRewardOrTheOpenRoulette(
        bool offlineIcon, bool rouletteOpen, int? usesLeft, int promotionId, bool? shown)
    {
        // Null uses means no quota record, which must give null; 0 uses builds a record with
        // nothing left, which must give false.
        ContentQuotaProperty? quota = usesLeft is { } left ? new ContentQuotaProperty { Type = 7, SubType = 1, Value = left } : null;
        Assert.Equal(shown, WorldRules.BonusGift(offlineIcon, rouletteOpen, quota, promotionId));
    }

    /// <summary>
    /// A ticket record whose numbers are 0 counts as not held, just like no record. With 12 held
    /// the lottery goes even when the event dungeon rule is 0, so neither shows.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1, false, false)]
    [InlineData(false, 3, 1, false, false)]
    [InlineData(true, null, 1, true, false)]
    [InlineData(true, 0, 1, true, false)]
    [InlineData(true, 12, 1, false, true)]
    [InlineData(true, 12, 0, false, false)]
    public void TheLotteryWaitsForTheTutorialAndGivesWayToTheEventDungeonOnceATicketIsHeld(
        bool tutorialFinished, int? numbers, double eventDungeonRule, bool lottery, bool eventDungeon)
    {
        LotteryTicketProperty? ticket = numbers is { } n ? new LotteryTicketProperty { LotteryNumbers = n } : null;
        Assert.Equal((lottery, eventDungeon), WorldRules.LotteryAndEventDungeon(tutorialFinished, ticket, eventDungeonRule));
    }

    /// <summary>
    /// An empty product list gives null, not false; otherwise one held product out of several is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], null)]
    [InlineData(new[] { 1, 2 }, new int[0], false)]
    [InlineData(new[] { 1, 2 }, new[] { 2 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1 }, true)]
    public void ThePromotionPackageButtonShowsWhileAProductIsHeld(int[] products, int[] held, bool? shown) =>
        Assert.Equal(shown, WorldRules.PromotionPackage(products, id => held.Contains(id)));

    /// <summary>
    /// The comparison is strict: at the exact second of expiry the badge is already gone.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void ThePremiumBadgeShowsUntilItsExpiry(int secondsPastExpiry, bool shown)
    {
        var expiry = new DateTime(2024, 3, 1, 12, 0, 0);
        Assert.Equal(shown, WorldRules.PremiumBadge(expiry.AddSeconds(secondsPastExpiry), expiry));
    }

    /// <summary>
    /// Level 50 passes a rule of 50.9, so the fraction of the rule must not raise the required
    /// level.
    /// </summary>
    [Theory]
    [InlineData(49, 50.0, false)]
    [InlineData(50, 50.9, true)]
    [InlineData(51, 50.0, true)]
    public void TheGuildOpensAtTheAdmissionLevel(int level, double rule, bool open) => Assert.Equal(open, WorldRules.GuildOpen(level, rule));

    [Fact]
    public void OnlyAMergerRecordWithContentIsAReservation()
    {
        Assert.False(WorldRules.HasMergerReservation(null));
        Assert.False(WorldRules.HasMergerReservation(new ServerMergerReservationProperty()));
        Assert.True(WorldRules.HasMergerReservation(new ServerMergerReservationProperty { NewServerNo = 7, Created = new DateTime(2024, 2, 28, 9, 0, 0) }));
        // The date shown is seven days after the given one: 28 February plus 7 in a leap year is 6
        // March. Month and day are unpadded, the hour has two digits and the minutes are dropped.
        Assert.Equal("2024/3/6 09", UIWorld.MergerDate(new DateTime(2024, 2, 28, 9, 30, 0)));
    }
}
