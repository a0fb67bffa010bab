/*
 * Checks the text and numbers of the client log lines made by the gain, spend, quota and event
 * builders. Each row of Lines calls one builder and sets its result beside a line written out by
 * hand, and LinesFillTheirTemplateAndNumbers compares the two. A separate fact builds a line under
 * German formatting rules to show that the text doesn't follow the thread's culture. The other
 * theories probe the EventLines predicates that decide whether an event is logged at all, with
 * inputs on both sides of their limits.
 */
using System.Globalization;
using Game.Records;
using GameStruct;

namespace Game.Tests.Records;

public sealed class ClientLogLineTests
{
    /// <summary>
    /// A row holds the failure label, the built line and the expected line, whose arguments are the
    /// text, the log type and up to five values; values left out count as 0. Text and values are
    /// both spelled out because they can differ for one input: an attendance reward of 12.75 prints
    /// as 12.75 but is carried as 12, while a mail value of 99.9 is cut to 99 even in the text.
    /// Diamond spending is negated, so 100 spent gives -100, and a sweep quota of -2 is printed and
    /// carried as 0.
    /// </summary>
    public static TheoryData<string, ClientLogLine, ClientLogLine> Lines => new()
    {
        {
            "shop purchase priced in gold that gives diamonds",
            DiamondGainLines.ShopPurchase(300, 1300, ShopType.SHOP_RUBY, 12, 0, 0),
            new("AD, BYS, val:300, cur:1300", 12, (long)ShopType.SHOP_RUBY, 12, 300, 0, 0)
        },
        {
            "single achievement claim",
            DiamondGainLines.AchievementClaimedOnce(50, 100, 150, AchievementType.ACHIEVEMENT_DAILY, 7, 3, 4),
            new("AD, ACR, val:50, cur:150, type:ACHIEVEMENT_DAILY, dataId:7, subId:3, repeat:4", 9, 7, 3, 50, 150, 100)
        },
        {
            "repeated achievement claim",
            DiamondGainLines.AchievementClaimedRepeatedly(50, 100, 150, AchievementType.ACHIEVEMENT_REPEAT, 7),
            new("AD, ACR, val:50, cur:150, type:ACHIEVEMENT_REPEAT, dataId:7", 9, 0, 0, 50, 150, 100)
        },
        {
            "grocery part of a single achievement claim",
            GroceryGainLines.AchievementClaimedOnce(3001, 2, 12, AchievementType.ACHIEVEMENT_DAILY, 7, 3, 4),
            new("AG, ACR, dataId:3001, val:2, cur:12, type:ACHIEVEMENT_DAILY, AcvId:7, subId:3, repeat:4", 0)
        },
        {
            "field boss carries stage and both balances",
            DiamondGainLines.FieldBoss(20, 5, 25, 1234),
            new("AD, FBD, val:20, cur:25", 1, 1234, 20, 25, 5)
        },
        {
            "attendance truncates the reward value in its numbers only",
            DiamondGainLines.Attendance(12.75, 40, 3),
            new("AD, AR, val:12.75, cur:40", 2, 3, 12)
        },
        {
            "event draw names the event draw shop",
            DiamondGainLines.EventDraw(10, 60, 44, 7, 6),
            new("AD, ED, val:10, cul:60", 20, 5, 44, 7, 6)
        },
        {
            "mail attachment is truncated in the text",
            DiamondGainLines.Mail(99.9, 1099, "Hello, {0} @1"),
            new("AD, ML, val:99, cur:1099, title:Hello, {0} @1", 0)
        },
        {
            "monster race puts before ahead of after",
            DiamondGainLines.MonsterRace(30, 10, 40, 2),
            new("AD, MR, val:30, cur:40", 15, 2, 30, 10, 40)
        },
        {
            "emblem extraction prints the emblem type's name",
            DiamondGainLines.EmblemExtraction(400, 900, EmblemType.EMBLEM_FIRE, 11, 2),
            new("AD, EXEB, val:400, cur:900, type:EMBLEM_FIRE, id:11, count:2", 14, 2, 400)
        },
        {
            "shop spending prints the shop type as a number",
            DiamondSpendLines.ShopPurchase(100, 500, 400, ShopType.SHOP_RUBY, 9),
            new($"CD, BYS, val:-100, cur:400, shoptype:{(int)ShopType.SHOP_RUBY}, shopId:9", 16, -100, 500, 400)
        },
        {
            "paid follower recruitment",
            DiamondSpendLines.FollowerRecruitment(200, 500, 300),
            new("CD, FRP, val:-200, cur:300", 16, -200, 500, 300)
        },
        {
            "training finished at once carries the whole seconds left",
            DiamondSpendLines.TrainingFinished(30, 100, 70, 5, 8, 59.9),
            new("CD, TR, val:-30, cur:70, dataId:5, level:8, lefttime:59", 17, -30, 100, 70, 59)
        },
        {
            "dungeon reward formats its multiplier with two decimals and group separators",
            GroceryGainLines.Dungeon(3002, 1500, 4500, 1234.5, 3, 2),
            new("AG, DG, dataid:3002, val:1500, cul:4500, buff:1,234.50, dungeonid:3, count:2", 0)
        },
        {
            "field box prints the event rule value as a whole number",
            GroceryGainLines.FieldBox(3003, 2, 7, 1.5, 230, 2.9),
            new("AG, FBX, dataId:3003, val:2, cul:7, buff:1.50, stage:230, evc:2", 0)
        },
        {
            "offline boss boxes log a non-positive event value as 0",
            GroceryGainLines.OfflineBossBox(3003, 2, 7, 120, -1),
            new("AG, FOFF, dataId:3003, val:2, cul:7, Mstage:120, evc:0", 0)
        },
        {
            "grocery shop purchase",
            GroceryGainLines.ShopPurchase(3004, 5, 15, ShopType.SHOP_RUBY, 21, 900, 800),
            new("AG, BYS, dataId:3004, val:5, cul:15, shoptype:SHOP_RUBY, shopId:21", 20, (long)ShopType.SHOP_RUBY, 21, 900, 800)
        },
        {
            "free follower recruitment",
            QuotaUseLines.FreeFollowerRecruitment(4),
            new("UQ, FRF, cur:4", 19, 18, 1, 4)
        },
        {
            "paid follower recruitment quota",
            QuotaUseLines.PaidFollowerRecruitment(4),
            new("UQ, FRP, cur:4", 19, 18, 2, 4)
        },
        {
            "plunder site collection",
            QuotaUseLines.PlunderCollection(3, 1, 250.5, 6),
            new("UQ, PLR, cur:1, id:3, val:250.5, PLv:6", 19, 21, 3, 1)
        },
        {
            "dungeon sweep floors the value left at 0",
            QuotaUseLines.DungeonSweep(8, -2),
            new("UQ, DGE, cur:0, dungeonId:8", 19, (long)ContentQuotaType.DUNGEON_FREE_ENTRANCE, 8, 0)
        },
        {
            "shop purchase limited by a quota",
            QuotaUseLines.ShopPurchase(ContentQuotaType.SHOP_ITEM, 4, 2, ShopType.SHOP_RUBY, 21),
            new("UQ, BYS, cur:2, shopType:SHOP_RUBY, shopId:21", 19, 13, 4, 2)
        },
        {
            "equipment copies taken are negative",
            EventLines.EquipmentCount(EquipmentType.WEAPON_R, 1121, -1),
            new("AE, type:WEAPON_R, dataId:1121, count:-1", 0)
        },
        {
            "promotion names the achievement id",
            EventLines.Promoted(12),
            new("P, dataId:212", 0)
        },
        {
            "roulette prize of gold",
            EventLines.RouletteOther(ItemType.GOLD, 0, 5000),
            new("RL, type:GOLD, dataId:0, value:5000", 0)
        },
        {
            "an item type without a member prints as its number",
            EventLines.AdRewardOther((ItemType)999, 1, 2),
            new("GetAdsReward, type:999, dataId:1, val:2", 0)
        },
        {
            "offline reward",
            EventLines.OfflineReward(3600.7, 1e6, 250.25),
            new("OR, time:3600.7, gold:1000000, exp:250.25", 18, 3600)
        },
        {
            "pet bought with an item",
            EventLines.PetBoughtWithItem(30, 5, 2),
            new("BP, BuyPet, val:-30, cur:5, petId:2", 0)
        },
    };

    /// <summary>
    /// Runs once for each row of Lines. The builders are called while that property is evaluated,
    /// so an exception in one of them breaks the whole data source and not just its own row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void LinesFillTheirTemplateAndNumbers(string because, ClientLogLine actual, ClientLogLine expected)
    {
        // Relies on == comparing ClientLogLine by value, since the two lines are built separately.
        // Assert.True accepts a message, which lets a failure name its row through the label.
        Assert.True(expected == actual, $"{because}: expected {expected}, got {actual}");
    }

    [Fact]
    public void LinesIgnoreTheThreadsCulture()
    {
        // The culture is kept here and put back in the finally block, because a failed assertion
        // would otherwise leave German formatting in force for code that runs later in the same
        // context.
        var previous = CultureInfo.CurrentCulture;
        // German swaps the two separators: 1234.5 with two decimals would read 1.234,50 and 0.5
        // would read 0,5. Both the val and the buff field below therefore give away a builder that
        // formats with the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("AG, DG, dataid:1, val:0.5, cul:2, buff:1,234.50, dungeonid:3, count:4",
                GroceryGainLines.Dungeon(1, 0.5, 2, 1234.5, 3, 4).Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The ids that count as high grade depend on the account level. Id 1121 is logged at level
    /// 1999 but no longer at 2000, where 1124 still is, and 1120 stays out even at level 1.
    /// </summary>
    [Theory]
    [InlineData(1121, 1999, true)]
    [InlineData(1121, 2000, false)]
    [InlineData(1124, 2000, true)]
    [InlineData(1120, 1, false)]
    public void HighGradeEquipmentIsLoggedByAccountLevel(int dataId, int level, bool logged)
    {
        Assert.Equal(logged, EventLines.IsLoggedEquipment(dataId, level));
    }

    /// <summary>
    /// The same step at level 2000, with the limit pinned from both sides: at 1999 grade 20 is
    /// logged and 19 is not, at 2000 grade 23 is logged and 22 is not.
    /// </summary>
    [Theory]
    [InlineData(20, 1999, true)]
    [InlineData(19, 1999, false)]
    [InlineData(22, 2000, false)]
    [InlineData(23, 2000, true)]
    public void HighGradeTreasurePlatesAreLoggedByAccountLevel(int grade, int level, bool logged)
    {
        Assert.Equal(logged, EventLines.IsLoggedTreasurePlate(grade, level));
    }

    /// <summary>
    /// 230 divides by 10 without remainder and is logged; 231 leaves 1 and is not.
    /// </summary>
    [Theory]
    [InlineData(230, true)]
    [InlineData(231, false)]
    public void BossVictoriesAreLoggedOnEveryTenthDetail(int detailId, bool logged)
    {
        Assert.Equal(logged, EventLines.IsLoggedBossVictory(detailId));
    }
}
