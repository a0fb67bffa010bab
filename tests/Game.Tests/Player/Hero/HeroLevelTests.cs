/*
 * Checks levelling a hero from stored experience, what the new levels bring, and the advance of
 * the stage. LevelUp takes a count as an upper limit and goes on while the total experience covers
 * the next level, so passing MaxHeroLevel means as far as the experience reaches. On the way it
 * grants points, closes stat tiers at their boundaries and raises release announcements; the stat
 * event comes after those, and two notification dots are refreshed last. Handlers write into local
 * lists, which is how the order of events is checked.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using static Game.PlayerModel.HeroStatTiers;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class HeroLevelTests
{
    [Fact]
    public void ExperienceForThreeLevelsGainsThreeWithTheirPointsAndOneStatEventThenTheTwoDots()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(pointsPerLevel: 2).Rule("HERO_LEVEL_LIMIT_FOR_RAID", 52));
        h.Hero(level: 50, statPoint: 1);
        h.User.Exp = HeroTables.TotalExp(53) + 50;
        var journal = new List<string>();
        PlayerObject.StatChangedEvent += () => journal.Add("stats");
        PlayerObject.SpecialReleaseEvent += (text, dot) => journal.Add($"{text} {dot}");

        h.Player.LevelUp(PlayerObject.MaxHeroLevel);

        Assert.Equal(53, h.User.Level);
        // Points go from 1 to 7, while experience is a running total that levelling doesn't spend,
        // so it keeps its extra 50.
        Assert.Equal(1 + 3 * 2, h.User.StatPoint);
        Assert.Equal(HeroTables.TotalExp(53) + 50, h.User.Exp);
        // The raid rule of 52 lies between start and end: it must be announced although the hero
        // finishes at 53, and before the stat event.
        Assert.Equal(["TEXT_CONTENTS_RAID_OPEN RAID_FREE_QUOTA_REMAINED", "stats"], journal);
        Assert.Equal([NotificationType.HERO_LEVEL_UP_AVAILABLE, NotificationType.HERO_SP_REMAINED], h.Dots.Refreshed.TakeLast(2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ACountOfNothingOnlyRefreshesTheDots(int count)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth());
        h.Hero(level: 50);
        h.User.Exp = HeroTables.TotalExp(60);
        int statEvents = 0;
        PlayerObject.StatChangedEvent += () => statEvents++;

        // There is experience for ten more levels, so only the count holds the hero at 50.
        h.Player.LevelUp(count);

        Assert.Equal(50, h.User.Level);
        Assert.Equal(0, statEvents);
        Assert.Equal([NotificationType.HERO_LEVEL_UP_AVAILABLE, NotificationType.HERO_SP_REMAINED], h.Dots.Refreshed);
    }

    // Crossing a boundary fills the finished tier for free and drops its leftover points: the new band starts
    // at 0 points at its first level, and every later level adds its points again. Three points a level.
    [Theory]
    [InlineData(9998, 9999, 4 + 3, -1)]
    [InlineData(9999, 10000, 0, 0)]
    [InlineData(9999, 10001, 3, 0)]
    [InlineData(19998, 19999, 4 + 3, -1)]
    [InlineData(19999, 20000, 0, 1)]
    [InlineData(19999, 20001, 3, 1)]
    [InlineData(29999, 30000, 0, 2)]
    [InlineData(29999, 30001, 3, 2)]
    public void ATierBoundaryFillsTheFinishedTierAndStartsTheNewBandAtZero(int start, int reached, int points, int finishedTier)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(3, statMax: 5));
        HeroProperty hero = h.Hero(start, statPoint: 4);
        h.User.Exp = HeroTables.TotalExp(reached);

        h.Player.LevelUp(PlayerObject.MaxHeroLevel);

        Assert.Equal(reached, h.User.Level);
        Assert.Equal(points, h.User.StatPoint);
        // A finishedTier of -1 marks a row that stops short of a boundary: the old 4 points stay,
        // 3 are added, and no tier is filled.
        if (finishedTier < 0)
        {
            Assert.Equal(0, Sum(hero, TierOfLevel(start)));
            return;
        }
        // Four stats at the fixture's maximum of 5 make 20, and the tier after it must still be
        // empty.
        Assert.Equal(4 * 5, Sum(hero, finishedTier));
        Assert.Equal(0, Sum(hero, finishedTier + 1));
    }

    [Fact]
    public void TheLastLevelPinsTheExperienceFillsTierFourAndLeavesNoPoints()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth(statMax: 5));
        HeroProperty hero = h.Hero(39999, statPoint: 9);
        // Three times the last total shows that a surplus is cut off here, unlike at lower levels,
        // where it is kept.
        h.User.Exp = HeroTables.TotalExp(PlayerObject.MaxHeroLevel) * 3;

        h.Player.LevelUp(PlayerObject.MaxHeroLevel);

        Assert.Equal(PlayerObject.MaxHeroLevel, h.User.Level);
        Assert.Equal(HeroTables.TotalExp(PlayerObject.MaxHeroLevel), h.User.Exp);
        Assert.Equal(0, h.User.StatPoint);
        Assert.Equal(4 * 5, Sum(hero, 3));
    }

    // Only the first rule that equals the new level announces; the duel's opening asks for opponents first.
    [Theory]
    [InlineData(51, 51, "TEXT_SPECIAL_MEDAL_OPEN", NotificationType.MEDAL_PROMOTION_AVAILABLE, 0)]
    [InlineData(0, 51, "TEXT_CONTENTS_DUEL_OPEN", NotificationType.DUEL_FREE_QUOTA_REMAINED, 1)]
    public void AnnouncementsFollowTheRuleOrder(int medalLevel, int duelLevel, string text, NotificationType dot, int searches)
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth()
            .Rule("HERO_LEVEL_LIMIT_FOR_MEDAL", medalLevel).Rule("HERO_LEVEL_LIMIT_FOR_DUEL", duelLevel).Rule("SKILL_SLOT_7_OPEN_LEVEL_LIMIT", 51));
        h.Hero(level: 50);
        h.User.Exp = HeroTables.TotalExp(51);
        var seen = new List<(string, NotificationType, int)>();
        // The handler records the search count at the moment it runs, so 1 proves that opponents
        // were asked for before the announcement. In the medal row the duel rule also equals 51,
        // yet it loses and no search starts.
        PlayerObject.SpecialReleaseEvent += (t, d) => seen.Add((t, d, h.Requests.DuelTargetSearches));

        h.Player.LevelUp(1);

        Assert.Equal([(text, dot, searches)], seen);
    }

    [Fact]
    public void ASkillSlotRuleAnnouncesTheSlot()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth().Rule("SKILL_SLOT_9_OPEN_LEVEL_LIMIT", 51));
        h.Hero(level: 50);
        h.User.Exp = HeroTables.TotalExp(51);
        var seen = new List<(string, NotificationType)>();
        PlayerObject.SpecialReleaseEvent += (t, d) => seen.Add((t, d));

        h.Player.LevelUp(1);

        // The announcement carries a general text and dot, not the slot's number.
        Assert.Equal([("TEXT_SKILL_SLOT_OPEN", NotificationType.SKILL_SLOT_OPEN)], seen);
    }

    [Fact]
    public void ACostumeShopRowOpeningAtTheNewLevelIsToldOnce()
    {
        var builder = new PlayerTables().HeroGrowth();
        // Two rows open at 52, a level the hero only passes through, so the event must come once
        // for the level and not once per row. The rows go in before the harness takes the builder.
        builder.Build().shopData[ShopType.SHOP_COSTUME] = new Dictionary<int, ShopData>
        {
            [1] = new() { ShopType = ShopType.SHOP_COSTUME, DataId = 1, LevelLimit = 0 },
            [2] = new() { ShopType = ShopType.SHOP_COSTUME, DataId = 2, LevelLimit = 52 },
            [3] = new() { ShopType = ShopType.SHOP_COSTUME, DataId = 3, LevelLimit = 52 },
        };
        using var h = new PlayerHarness(builder);
        h.Hero(level: 50);
        h.User.Exp = HeroTables.TotalExp(53);
        int told = 0;
        PlayerObject.ShopLevelLimitEvent += () => told++;

        h.Player.LevelUp(PlayerObject.MaxHeroLevel);

        Assert.Equal(1, told);
    }

    [Fact]
    public void AStageAdvancesAndIsMirroredInTheClientSettings()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth());
        h.StoredData = new Game.Frame.ClientStoredData();
        h.User.MaxStageNo = 41;

        h.Player.UpdateStage();

        Assert.Equal(42, h.User.MaxStageNo);
        // The client copy holds the stage reached, 42, not the 41 it started from, and is saved
        // once.
        Assert.Equal(42, h.StoredData.ReservedIntValues[0]);
        Assert.Equal(1, h.StoredDataSaves);
    }
}
