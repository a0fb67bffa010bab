/*
 * Covers drawing weapons, treasure plates and event rewards from weighted random boxes sold
 * through shop rows. A test builds the box with Box and the shop row with Row, queues random
 * numbers, then calls DrawEquipment, DrawTreasurePlate or EventDraw. Each piece of an equipment or
 * plate draw takes two numbers, first one for the grade and then one for the piece within it, so
 * the queue must hold them in that order. PlayerHarness serves the plain cases, and PlayerRig
 * those that also need achievements or the upload journal.
 */
using Engine.Diagnostics;
using Game.Tables;
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class DrawTests
{
    private const int WeaponBox = 50;
    private const int PlateBox = 51;
    private const int Ticket = 14;

    // Weapons and plates of the first 25 grades, two of each grade.
    private static PlayerTables Tables(double eventDraw = 0)
    {
        PlayerTables tables = new PlayerTables().Grocery(Ticket, "ITEM_TICKET").Rule("EVENT_EQUIPMENT_DRAW", eventDraw);
        // The grades stop at GRADE_25 on purpose: a box that puts weight on a later grade then has
        // no piece to give, which one of the broken boxes relies on.
        for (var grade = ItemGrade.GRADE_1; grade <= ItemGrade.GRADE_25; grade++)
        {
            // GRADE_1 has the value 0, so weapons run from 1001 to 1025, one per grade, and plates
            // from 100 to 149, an even and an odd id per grade.
            tables.Equipment(EquipmentType.WEAPON_R, 1001 + (int)grade, grade);
            tables.TreasurePlate(100 + 2 * (int)grade, grade).TreasurePlate(101 + 2 * (int)grade, grade);
        }
        return tables;
    }

    /// <summary>
    /// The position of a weight is the grade's value: weights of 0, 10 can only give GRADE_2. The
    /// draw type is set afterwards because GradeBox, which creates the row, is not given it.
    /// </summary>
    private static void Box(CommonData tables, int id, DrawType type, params int[] weights)
    {
        tables.GradeBox(id, weights);
        tables.randomBoxData[id].DrawType = type;
    }

    /// <summary>
    /// The shop id is fixed at 3, so calling this again for the same shop type puts a new row in
    /// the place of the old one. Only a grocery price names an item; the other prices pass 0.
    /// </summary>
    private static ShopData Row(CommonData tables, ShopType type, int box, int draws, ItemType price = ItemType.DIAMOND, int priceValue = 100) =>
        tables.Shop(type, 3, price, priceValue, price == ItemType.GROCERY ? Ticket : 0,
            new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = box, Value = draws });

    [Theory]
    [InlineData(0, 1001)]
    [InlineData(69, 1001)]
    [InlineData(70, 1002)]
    [InlineData(99, 1002)]
    public void TheGradeRollWalksTheWeightsInOrder(int roll, int piece)
    {
        using var h = new PlayerHarness(Tables(), roll, 0);
        Box(h.Tables, WeaponBox, DrawType.DRAW_WEAPON, 70, 30);
        Row(h.Tables, ShopType.SHOP_RUBY, WeaponBox, 1);

        // With weights 70 and 30, rolls 0 to 69 fall in the first grade and 70 to 99 in the
        // second. The second queued number picks the piece, and as each grade holds a single
        // weapon its range is (0, 1).
        Assert.Equal(piece, Assert.Single(h.Player.DrawEquipment(ShopType.SHOP_RUBY, 3)).Id);
        Assert.Equal([(0, 100), (0, 1)], h.Random.Calls);
    }

    [Fact]
    public void APieceIsPickedEvenlyWithinItsGradeFromTheCache()
    {
        using var h = new PlayerHarness(Tables(), 5, 1, 5, 0);
        Box(h.Tables, PlateBox, DrawType.DRAW_TREASURE_PLATE, 0, 10);
        Row(h.Tables, ShopType.SHOP_RUBY, PlateBox, 2);

        // The roll of 5 skips the zero weight and lands in GRADE_2, whose plates are 102 and 103.
        // Index 1 gives 103 and index 0 gives 102, and the order of the result follows the order
        // of the draws.
        Assert.Equal([103, 102], h.Player.DrawTreasurePlate(ShopType.SHOP_RUBY, 3).Select(p => p.DataId));
        Assert.Equal([(0, 10), (0, 2), (0, 10), (0, 2)], h.Random.Calls);
    }

    /// <summary>
    /// Each case fails for a different reason. In the third the weights add up to 10 while the
    /// stored total is 11, so a roll of 10 would fall past the last grade. The total given for the
    /// missing box is not used.
    /// </summary>
    public static TheoryData<string, int[], int> BrokenBoxes => new()
    {
        { "no box", [], 0 },
        { "no weights", [], 10 },
        { "a total past the weights", [5, 5], 11 },
        { "a weighted grade without pieces", [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 10], 10 },
    };

    [Theory]
    [MemberData(nameof(BrokenBoxes))]
    public void ADrawOnABrokenBoxChargesNothing(string broken, int[] weights, int total)
    {
        using var h = new PlayerHarness(Tables());
        if (broken != "no box")
        {
            Box(h.Tables, WeaponBox, DrawType.DRAW_WEAPON, weights);
            h.Tables.randomBoxData[WeaponBox].TotalGradeProb = total;
            Box(h.Tables, PlateBox, DrawType.DRAW_TREASURE_PLATE, weights);
            h.Tables.randomBoxData[PlateBox].TotalGradeProb = total;
        }
        // 1000 diamonds cover the price of both draws, so an unchanged balance means that the box
        // was rejected and not that the money ran short.
        h.User.Diamond = 1000;
        using LogCapture log = Log.Capture();

        Row(h.Tables, ShopType.SHOP_EQUIPMENT_DRAW, WeaponBox, 10);
        Assert.Empty(h.Player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, 3));
        Row(h.Tables, ShopType.SHOP_EQUIPMENT_DRAW, PlateBox, 10);
        Assert.Empty(h.Player.DrawTreasurePlate(ShopType.SHOP_EQUIPMENT_DRAW, 3));

        Assert.Equal(1000, h.User.Diamond);
        Assert.Empty(h.Audit.Lines);
        // No random number was asked for, so the box is checked before any roll as well as before
        // the payment. Each of the two draws logs one error.
        Assert.Empty(h.Random.Calls);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void UnderTheEventATenPieceWeaponDrawCreditsTwoCopiesAndCountsTwenty()
    {
        PlayerTables tables = Tables(eventDraw: 1).Rule("ENABLE_EVENT_ITEM_SHOP", 1);
        // All four achievements get a table row, including the armor one. Its missing record at
        // the end therefore comes from the draw being for weapons, not from a missing row.
        foreach (AchievementDataId id in new[] { AchievementDataId.DAILY_DRAW_WEAPON, AchievementDataId.PASS_DRAW_WEAPON_PAID, AchievementDataId.EVENT_DRAW_WEAPON_3, AchievementDataId.REPEAT_DRAW_ARMOR })
            tables.Achievement(id, AchievementType.ACHIEVEMENT_REPEAT, 0, 1000);
        using PlayerRig rig = Start(tables, diamonds: 500);
        Box(rig.Tables, WeaponBox, DrawType.DRAW_WEAPON, 10);
        Row(rig.Tables, ShopType.SHOP_EQUIPMENT_DRAW, WeaponBox, 10);
        // Ten pieces need ten pairs of numbers; the event doubles the copies credited, not the
        // rolls.
        for (int i = 0; i < 10; i++)
            rig.Random.Enqueue(3, 0);

        Assert.Equal(10, rig.Player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, 3).Count);

        // The event applies to what is credited and counted, so both become 10 × 2 = 20. The
        // returned list keeps ten entries, and the price of 100 is charged once.
        Assert.Equal(20, rig.Player.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!.Count);
        Assert.Equal(400, rig.Player.UserProperty.Diamond);
        Assert.Equal("CD, DE, val:-100, cur:400, shopId:3", Assert.Single(rig.Audit.Lines).Text);
        foreach (AchievementDataId id in new[] { AchievementDataId.DAILY_DRAW_WEAPON, AchievementDataId.PASS_DRAW_WEAPON_PAID, AchievementDataId.EVENT_DRAW_WEAPON_3, AchievementDataId.DRAW_REWARD_WEAPON })
            Assert.Equal(20, rig.Find(id)!.RepeatCount);
        Assert.Null(rig.Find(AchievementDataId.REPEAT_DRAW_ARMOR));
    }

    [Fact]
    public void AFreeDrawCreditsAndUploadsAHighGradeButChargesAndCountsNothing()
    {
        PlayerTables tables = Tables().Achievement(AchievementDataId.DAILY_DRAW_WEAPON, AchievementType.ACHIEVEMENT_REPEAT, 0, 1000);
        using PlayerRig rig = Start(tables, diamonds: 500);
        int[] weights = new int[22];
        // The only weight sits at index 21, which is GRADE_22, so the result is 1001 + 21 = 1022.
        weights[21] = 1;
        Box(rig.Tables, WeaponBox, DrawType.DRAW_WEAPON, weights);
        Row(rig.Tables, ShopType.SHOP_RUBY, WeaponBox, 1);
        rig.Random.Enqueue(0, 0);
        // Starting the rig may leave entries of its own, so the journal is emptied to tie the
        // upload below to the draw.
        rig.Journal.Clear();

        Assert.Equal(1022, Assert.Single(rig.Player.DrawEquipment(ShopType.SHOP_RUBY, 3)).Id);

        Assert.Equal(1, rig.Player.Storage.GetEquipment(EquipmentType.WEAPON_R, 1022)!.Count);
        // The row carries the default price of 100 diamonds, but a draw through SHOP_RUBY does not
        // take it, and it leaves the draw achievements without a record.
        Assert.Equal(500, rig.Player.UserProperty.Diamond);
        Assert.Null(rig.Find(AchievementDataId.DAILY_DRAW_WEAPON));
        Assert.Null(rig.Find(AchievementDataId.DRAW_REWARD_WEAPON));
        Assert.Contains("send all", rig.Journal);
    }

    /// <summary>
    /// Below hero level 2000 an immediate upload starts at GRADE_21, from level 2000 on at
    /// GRADE_24. The rows sit on both sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(1999, ItemGrade.GRADE_20, false)]
    [InlineData(1999, ItemGrade.GRADE_21, true)]
    [InlineData(1999, ItemGrade.GRADE_22, true)]
    [InlineData(2000, ItemGrade.GRADE_21, false)]
    [InlineData(2000, ItemGrade.GRADE_23, false)]
    [InlineData(2000, ItemGrade.GRADE_24, true)]
    [InlineData(2000, ItemGrade.GRADE_25, true)]
    [InlineData(2001, ItemGrade.GRADE_23, false)]
    [InlineData(2001, ItemGrade.GRADE_24, true)]
    public void APlateDrawUploadsAtOnceFromTheGradeTheHeroLevelSets(int level, ItemGrade grade, bool uploaded)
    {
        using PlayerRig rig = Start(Tables(), heroLevel: level);
        int[] weights = new int[(int)grade + 1];
        weights[(int)grade] = 1;
        Box(rig.Tables, PlateBox, DrawType.DRAW_TREASURE_PLATE, weights);
        Row(rig.Tables, ShopType.SHOP_EQUIPMENT_DRAW, PlateBox, 1, ItemType.GROCERY, 2);
        rig.Player.Storage.AddItem(new ItemProperty { UserNo = UserNo, ItemType = ItemType.GROCERY, ItemId = Ticket, Count = 3 });
        rig.Random.Enqueue(0, 0);
        rig.Journal.Clear();

        Assert.Single(rig.Player.DrawTreasurePlate(ShopType.SHOP_EQUIPMENT_DRAW, 3));

        Assert.Equal(uploaded, rig.Journal.Contains("send all"));
        // The ticket price of 2 leaves 1 of 3, which also shows that a plate draw can be paid with
        // a grocery item.
        Assert.Equal(1, rig.Player.GetItemCount(Ticket));
        Assert.Equal(1, rig.Find(AchievementDataId.DRAW_REWARD_TREASURE_PLATE)!.RepeatCount);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(101, true)]
    public void APaidDrawNeedsItsPriceAndSavesAndAuditsWhatItTookAndGave(long diamonds, bool drawn)
    {
        using var h = new PlayerHarness(Tables(), 0, 0);
        Box(h.Tables, WeaponBox, DrawType.DRAW_WEAPON, 10);
        Row(h.Tables, ShopType.SHOP_EQUIPMENT_DRAW, WeaponBox, 1);
        h.User.Diamond = diamonds;
        // Setting up the user may itself mark data as unsaved, so the flags are cleared last; what
        // is set afterwards comes from the draw.
        h.ClearSaveFlags();

        Assert.Equal(drawn ? 1 : 0, h.Player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, 3).Count);

        Assert.Equal(drawn ? diamonds - 100 : diamonds, h.User.Diamond);
        Assert.Equal(drawn ? 1 : 0, h.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)?.Count ?? 0);
        Assert.Equal(drawn ? [$"CD, DE, val:-100, cur:{diamonds - 100}, shopId:3"] : [], h.Audit.Lines.Select(l => l.Text));
        // Superset only demands that the user and equipment flags are among those set, since a
        // successful draw may mark more. A refused draw must mark none.
        if (drawn)
            Assert.Superset(new HashSet<PropertySyncType> { PropertySyncType.USER, PropertySyncType.EQUIPMENT }, h.Unsaved().ToHashSet());
        else
            Assert.Empty(h.Unsaved());
    }

    [Fact]
    public void AShortBalanceOrAGoldPriceRefusesTheDraw()
    {
        using var h = new PlayerHarness(Tables());
        Box(h.Tables, WeaponBox, DrawType.DRAW_WEAPON, 10);
        h.User.Diamond = 99;
        h.User.Gold = 1000;

        Row(h.Tables, ShopType.SHOP_EQUIPMENT_DRAW, WeaponBox, 1);
        Assert.Empty(h.Player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, 3));
        // 1000 gold would cover the price of 100, so this refusal is about the price type. It is
        // silent, which is why only the diamond toast is expected.
        Row(h.Tables, ShopType.SHOP_EQUIPMENT_DRAW, WeaponBox, 1, ItemType.GOLD);
        Assert.Empty(h.Player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, 3));

        Assert.Equal(["TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND"], h.Screen.Toasts.Select(t => t.Text));
        Assert.Equal((99L, 1000.0), (h.User.Diamond, h.User.Gold));
    }

    [Fact]
    public void AnEventDrawOfTwoResultsCountsThePriceTwiceAndAnswersTheSecond()
    {
        using var h = new PlayerHarness(Tables().Grocery(9, "ITEM_EVENT_COIN"));
        h.Tables.RewardBox(60, (ItemType.RANDOM_BOX, 61));
        // Box 60 yields box 61 with a fixed value of 2, so the inner box is opened twice and gives
        // 30 diamonds each time.
        h.Tables.randomRewardData[60][0].ValueMin = h.Tables.randomRewardData[60][0].ValueMax = 2;
        h.Tables.RewardBox(61, (ItemType.DIAMOND, 0));
        h.Tables.randomRewardData[61][0].ValueMin = 30;
        h.Tables.Shop(ShopType.SHOP_EVENT_DRAW, 4, ItemType.GROCERY, 5, 9, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 60, Value = 1 });
        h.AddItem(ItemType.GROCERY, 9, 12, PlayerHarness.Start.AddYears(1));

        RewardData? last = h.Player.EventDraw(4);

        Assert.Equal((ItemType.DIAMOND, 30.0), (last!.ItemType, last.Value));
        Assert.Equal(60, h.User.Diamond);
        Assert.Equal(7, h.Player.GetItemCount(9));
        // The coins are charged once, 12 - 5 = 7, but this record counts the price for each
        // result: 2 × 5 = 10. Replacing one figure with the other would break one of the two
        // assertions.
        Assert.Equal(10, h.Storage.GetItem(ItemType.DEBUG_SHOP_CHECK, (int)ShopType.SHOP_EVENT_DRAW)!.Count);
        Assert.Equal(["AD, ED, val:30, cul:30", "AD, ED, val:30, cul:60"], h.Audit.Lines.Select(l => l.Text));
        // Even on the second line these values are the coin balance before and after the single
        // payment, 12 and 7.
        Assert.Equal((12L, 7L), (h.Audit.Lines[1].LogValue3, h.Audit.Lines[1].LogValue4));
    }

    [Fact]
    public void AnEventDrawShortOfItsItemOrPricedOtherwiseGivesNothing()
    {
        using var h = new PlayerHarness(Tables().Grocery(9, "ITEM_EVENT_COIN"));
        h.Tables.RewardBox(61, (ItemType.DIAMOND, 0));
        h.Tables.Shop(ShopType.SHOP_EVENT_DRAW, 4, ItemType.GROCERY, 5, 9, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 61, Value = 1 });
        // This row is priced in diamonds, which EventDraw does not accept. The 100 diamonds in
        // hand would pay for it, so the null without a second toast comes from the price type.
        h.Tables.Shop(ShopType.SHOP_EVENT_DRAW, 5, ItemType.DIAMOND, 5, 0, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 61, Value = 1 });
        h.AddItem(ItemType.GROCERY, 9, 4, PlayerHarness.Start.AddYears(1));
        h.User.Diamond = 100;

        Assert.Null(h.Player.EventDraw(4));
        Assert.Null(h.Player.EventDraw(5));

        Assert.Equal((4L, 100L), (h.Player.GetItemCount(9), h.User.Diamond));
        Assert.Equal(["TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY"], h.Screen.Toasts.Select(t => t.Text));
    }
}
