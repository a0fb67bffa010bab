/*
 * Checks the paid draws that roll grades and values for tattoo, bagua, assist option and
 * constellation slots. A draw pays from a shop row whose reward names the grade box, then for each
 * slot rolls a grade and a value inside that grade's class; an assist slot also rolls its kind in
 * between. The scripted numbers passed to Harness follow that order, so changing the order of
 * rolls shifts what every later number means. A high tattoo or bagua roll ends the series and
 * blocks further draws of that kind until the lock is reset.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class OptionDrawTests
{
    private const int Box = 950;
    private const int Ink = 7;
    /// <summary>
    /// Indexed by class, four grades to a class: grade 16 has index 16 / 4 = 4, which is CLASS_5
    /// with bounds 40 and 50.
    /// </summary>
    private static readonly List<int> Mins = [0, 10, 20, 30, 40, 50, 60];
    private static readonly List<int> Maxes = [10, 20, 30, 40, 50, 60, 70];

    // Every grade weighs 1, so a grade roll r lands on grade r.
    private static PlayerHarness Harness(params int[] draws)
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(Ink, "ITEM_INK").Rule("ASSIST_OPTION_UNLOCK_CONDITION", 10), draws);
        // 28 grades are seven classes of four, matching the seven entries in the value lists.
        h.Tables.GradeBox(Box, [.. Enumerable.Repeat(1, 28)]);
        h.Tables.tattooData[TattooType.NORMAL] = Enumerable.Range(1, 6).ToDictionary(id => id,
            id => new TattooData { Type = TattooType.NORMAL, Id = id, GradeMinValueList = Mins, GradeMaxValueList = Maxes });
        h.Tables.baguaData[BaguaType.NORMAL] = Enumerable.Range(1, 3).ToDictionary(id => id,
            id => new BaguaData { Type = BaguaType.NORMAL, Id = id, GradeMinValueList = Mins, GradeMaxValueList = Maxes });
        h.Tables.assistOptionData[AssistOptType.NORMAL] = Enumerable.Range(1, 2).ToDictionary(id => id,
            id => new AssistOptionData { Type = AssistOptType.NORMAL, Id = id, GradeValueList = [10, 20, 30, 40, 50, 60, 70] });
        h.Tables.constellationData[0] = [.. Enumerable.Range(1, 3).Select(id =>
            new ConstellationData { Page = 0, Id = id, OpenGrade = ItemGrade.GRADE_9, GradeMinValueList = Mins, GradeMaxValueList = Maxes })];
        return h;
    }

    private static RewardData Rolls(int slots) => new() { ItemType = ItemType.RANDOM_BOX, DataId = Box, Value = slots };

    /// <summary>
    /// Locked slots are skipped by a draw and not charged for; they must be stored before it
    /// starts.
    /// </summary>
    private static void Lock(PlayerHarness h, params int[] ids)
    {
        foreach (int id in ids)
            h.Storage.AddTattoo(TattooType.NORMAL, 0, new TattooProperty { UserNo = 77, Type = 1, DataId = id, Locked = 1 });
    }

    [Fact]
    public void AHighRollStopsATattooSeriesRefundsTheUnrolledSlotsAndBlocksFurtherDraws()
    {
        // Draw 1 rolls slots 1, 3, 4 and 6 at grade 0; draw 2 rolls slot 1 at grade 0, then slot 3 at grade 16 (class 5).
        using PlayerHarness h = Harness(0, 5, 0, 5, 0, 5, 0, 5, 0, 7, 16, 45);
        Lock(h, 2, 5);
        h.Tables.Shop(ShopType.SHOP_TATTOO_DRAW, 1, ItemType.DIAMOND, 10, reward: Rolls(6));
        h.User.Diamond = 1000;
        var stops = new List<(int, ItemClass)>();
        PlayerObject.HigherTattooAcquisitionEvent += (id, itemClass) => stops.Add((id, itemClass));
        int changed = 0;
        PlayerObject.TattooChangedEvent += () => changed++;

        // Four free slots cost 40 a draw. The second draw stops at slot 3, so slots 4 and 6 give
        // back 20: 40 + 40 - 20 = 60 for the six slots rolled.
        h.Player.DrawTattoo(TattooType.NORMAL, 0, 1, 5);

        Assert.Equal([(3, ItemClass.CLASS_5)], stops);
        Assert.Equal(940, h.User.Diamond);
        Assert.Equal("CD, DTT, val:-60, cur:940", Assert.Single(h.Audit.Lines).Text);
        Assert.Equal((16, 45), (h.Storage.GetTattoo(TattooType.NORMAL, 0, 3)!.Grade, h.Storage.GetTattoo(TattooType.NORMAL, 0, 3)!.AbilityValue));
        // Slot 1 was rolled in both draws, and the later value 7 replaces the 5.
        Assert.Equal((0, 7), (h.Storage.GetTattoo(TattooType.NORMAL, 0, 1)!.Grade, h.Storage.GetTattoo(TattooType.NORMAL, 0, 1)!.AbilityValue));
        Assert.Equal(0, h.Storage.GetTattoo(TattooType.NORMAL, 0, 2)!.Grade);
        // The lower bound is one above the class minimum and the upper bound is exclusive, so
        // class 1 gives 1 to 10.
        Assert.Equal([(0, 28), (1, 11)], h.Random.Calls.Take(2));
        Assert.Equal((41, 51), h.Random.Calls[^1]);
        Assert.Equal(1, changed);

        // The stop still holds: this call neither charges nor announces.
        h.Player.DrawTattoo(TattooType.NORMAL, 0, 1, 5);
        Assert.Equal((940, 1), (h.User.Diamond, changed));

        // Once the lock is reset, even a request for zero draws gets through and announces,
        // without needing more scripted rolls.
        h.Player.ResetContentsLock();
        h.Player.DrawTattoo(TattooType.NORMAL, 0, 1, 0);
        Assert.Equal(2, changed);
    }

    [Fact]
    public void AStopOnTheLastFreeSlotRefundsNothing()
    {
        // Slots 1 and 2 are locked: the draw rolls 3, 4 and 5 at grade 0, then 6 at grade 20.
        using PlayerHarness h = Harness(0, 1, 0, 1, 0, 1, 20, 55);
        Lock(h, 1, 2);
        h.Tables.Shop(ShopType.SHOP_TATTOO_DRAW, 1, ItemType.GROCERY, 10, Ink, Rolls(6));
        h.AddItem(ItemType.GROCERY, Ink, 100, PlayerHarness.Start);

        // The stop comes on the first draw's last free slot, so its full price of 4 × 10 = 40
        // stands, and the other two draws are never paid.
        h.Player.DrawTattoo(TattooType.NORMAL, 0, 1, 3);

        Assert.Equal(60, h.Player.GetItemCount(Ink));
        Assert.Empty(h.Audit.Lines);
    }

    [Fact]
    public void ABaguaStopRefundsNothingAndBlocksOnlyBagua()
    {
        using PlayerHarness h = Harness(0, 1, 20, 55);
        h.Tables.Shop(ShopType.SHOP_BAGUA_DRAW, 1, ItemType.GROCERY, 10, Ink, Rolls(3));
        h.AddItem(ItemType.GROCERY, Ink, 100, PlayerHarness.Start);
        var stops = new List<(int, ItemClass)>();
        PlayerObject.HigherBaguaAcquisitionEvent += (id, itemClass) => stops.Add((id, itemClass));

        // The first call pays 3 × 10 and stops at slot 2, leaving slot 3 unrolled with no refund.
        // The second call is blocked, so the count stays at 70.
        h.Player.DrawBagua(BaguaType.NORMAL, 0, 1, 3);
        h.Player.DrawBagua(BaguaType.NORMAL, 0, 1, 3);

        Assert.Equal([(2, ItemClass.CLASS_6)], stops);
        Assert.Equal(70, h.Player.GetItemCount(Ink));
        Assert.Null(h.Storage.GetBagua(BaguaType.NORMAL, 0, 3));
    }

    /// <summary>
    /// Grade 20 is the lowest of CLASS_6 and 19 the highest of CLASS_5, so one slot below CLASS_6
    /// keeps the next page shut.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(19, 0)]
    public void APageOfTopClassSlotsOpensTheNextOne(short lowestGrade, int pageAfter)
    {
        using PlayerHarness h = Harness();
        for (int id = 1; id <= 6; id++)
            h.Storage.AddTattoo(TattooType.NORMAL, 0, new TattooProperty { UserNo = 77, Type = 1, DataId = id, Grade = id == 4 ? lowestGrade : (short)27 });
        h.Tables.Shop(ShopType.SHOP_TATTOO_DRAW, 1, ItemType.DIAMOND, 10, reward: Rolls(6));

        // Zero draws roll and cost nothing, but the page check still runs on the stored slots.
        h.Player.DrawTattoo(TattooType.NORMAL, 0, 1, 0);

        Assert.Equal(pageAfter, h.User.TattooPage);
        // TattooPage counts from 0 while the toast counts from 1, so page 1 is shown as 2.
        Assert.Equal(pageAfter == 1 ? [("TEXT_TATTOO_NEW_PAGE_OPEN(2)", 0.5f, false)] : [], h.Screen.Toasts);
    }

    [Fact]
    public void ABoxThatCanRollPastItsWeightsIsRefusedBeforeCharging()
    {
        using PlayerHarness h = Harness();
        h.Tables.GradeBox(Box, [1, 1]);
        // The weights add up to 2, so a roll of 2 out of 3 would land on no grade. GradeBox
        // computes the total itself, hence the change after it.
        h.Tables.randomBoxData[Box].TotalGradeProb = 3;
        h.Tables.Shop(ShopType.SHOP_TATTOO_DRAW, 1, ItemType.DIAMOND, 10, reward: Rolls(6));
        h.User.Diamond = 1000;
        PlayerObject.TattooChangedEvent += () => Assert.Fail("nothing was drawn");

        h.Player.DrawTattoo(TattooType.NORMAL, 0, 1, 1);

        Assert.Equal(1000, h.User.Diamond);
        Assert.Empty(h.Random.Calls);
    }

    /// <summary>
    /// 72 ranks at 10 a slot make 7 slots: NORMAL fills up to 4 first and ADVANCED gets the other
    /// 3. A condition of 0 opens none.
    /// </summary>
    [Theory]
    [InlineData(10, 35, 3, 0)]
    [InlineData(10, 72, 4, 3)]
    [InlineData(0, 72, 0, 0)]
    public void AssistOptionSlotsOpenByPromotion(double ranksPerSlot, int promotion, int normal, int advanced)
    {
        using PlayerHarness h = Harness();
        h.Tables.ruleServer["ASSIST_OPTION_UNLOCK_CONDITION"] = ranksPerSlot;
        for (int rank = 1; rank <= promotion; rank++)
            h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 200 + rank, Finished = 1 });

        Assert.Equal(normal, h.Player.GetAvailableAssistOptionSlotCount(AssistOptType.NORMAL));
        Assert.Equal(advanced, h.Player.GetAvailableAssistOptionSlotCount(AssistOptType.ADVANCED));
    }

    [Fact]
    public void AnAssistSlotRollsItsGradeThenItsKindThenAValueAboveTheClassBelow()
    {
        using PlayerHarness h = Harness(8, 2, 25);
        // Ten ranks open just the first slot under the harness's condition of 10.
        for (int rank = 1; rank <= 10; rank++)
            h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 200 + rank, Finished = 1 });
        h.Tables.Shop(ShopType.SHOP_ASSIST_OPTION_DRAW, 1, ItemType.GROCERY, 10, Ink, Rolls(1));
        h.AddItem(ItemType.GROCERY, Ink, 10, PlayerHarness.Start);

        h.Player.DrawAssistOption(AssistOptType.NORMAL, 1, 1);

        // Grade 8 has index 2, worth 30, and the class below is worth 20, so the value comes from
        // 21 to 30.
        Assert.Equal([(0, 28), (1, 3), (21, 31)], h.Random.Calls);
        AssistOptionProperty slot = h.Storage.GetAssistOptionByIndex(AssistOptType.NORMAL, 0, 0)!;
        Assert.Equal((2, 8, 25), (slot.DataId, slot.Grade, slot.AbilityValue));
    }

    [Fact]
    public void AStarRolledToItsOpeningClassOpensTheNextStarOnce()
    {
        using PlayerHarness h = Harness(8, 25, 9, 26);
        h.Tables.Shop(ShopType.SHOP_CONSTELLATION_DRAW, 1, ItemType.GROCERY, 10, Ink, Rolls(1));
        h.AddItem(ItemType.GROCERY, Ink, 100, PlayerHarness.Start);
        // Only star 1 is stored, so star 2 can appear only because a draw opened it.
        h.Storage.AddConstellation(0, new ConstellationProperty { UserNo = 77, DataId = 1 });

        h.Player.DrawConstellation(0, 1, 1, 1);
        Assert.NotNull(h.Storage.GetConstellation(0, 2));
        // Marks star 2 with its own grade and value, so that opening it again would show as lost
        // data.
        h.Storage.UpdateConstellation(0, 2, 3, 33);

        // Grade 9 qualifies again, but star 2 already exists: it is left as it is, and star 3 is
        // not opened in its place.
        h.Player.DrawConstellation(0, 1, 1, 1);
        Assert.Equal((3, 33), (h.Storage.GetConstellation(0, 2)!.Grade, h.Storage.GetConstellation(0, 2)!.AbilityValue));
        Assert.Null(h.Storage.GetConstellation(0, 3));
        Assert.Equal(80, h.Player.GetItemCount(Ink));
    }
}
