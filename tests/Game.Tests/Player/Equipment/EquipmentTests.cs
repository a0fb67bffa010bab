/*
 * Tests what Player does with owned equipment: combining copies into the next grade, extracting
 * the top grade into jade, enhancing steps, automatic equipping and synthesis, the draw level, and
 * assists. Tables supplies the batch sizes and a row for three equipment types in all 28 grades,
 * Piece puts a record straight into storage, and Copies reads its count back. Enhancements take
 * their chance from a queued random number, so each test that expects a roll queues it beforehand.
 * Tests that look at achievements start a full PlayerRig; the others use the lighter
 * PlayerHarness.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class EquipmentTests
{
    private const int Jade = 12;
    private const int Stone = 13;

    /// <summary>
    /// The batch sizes are parameters so that tests can pass 0 or a negative number and check that
    /// the methods refuse to divide by them.
    /// </summary>
    private static PlayerTables Tables(int synthesis = 4, int extraction = 3, int jadePerUnit = 10)
    {
        PlayerTables tables = new PlayerTables()
            .Grocery(Jade, "ITEM_JADE").Grocery(Stone, "ITEM_GRINDING_STONE")
            .Rule("EQUIPMENT_SYNTHESIS_AVAILABLE_COUNT", synthesis)
            .Rule("EQUIPMENT_EXTRACTION_AVAILABLE_COUNT", extraction)
            .Rule("EQUIPMENT_EXTRACTION_ITEM_COUNT_OBTAINED", jadePerUnit);
        // Ids come from Player.EquipmentId, so the rows match what synthesis looks up for a next
        // grade. A GRADE_5 weapon is 1005 and a GRADE_6 helmet 2006, which the tests below write
        // out as plain numbers.
        foreach (EquipmentType type in new[] { EquipmentType.WEAPON_R, EquipmentType.HELMET, EquipmentType.ARMOR })
            for (var grade = ItemGrade.GRADE_1; grade <= ItemGrade.GRADE_28; grade++)
                tables.Equipment(type, PlayerObject.EquipmentId(type, grade), grade);
        return tables;
    }

    /// <summary>
    /// The record is added directly to storage, so no event, audit line or achievement results from
    /// the setup.
    /// </summary>
    private static EquipmentProperty Piece(PlayerHarness h, EquipmentType type, ItemGrade grade, int count, int step = 0, byte worn = 0)
    {
        var piece = new EquipmentProperty { UserNo = 77, Type = type, DataId = PlayerObject.EquipmentId(type, grade), Count = count, EnhancementStep = step, EquipState = worn };
        h.Storage.AddEquipment(piece);
        return piece;
    }

    /// <summary>
    /// Returns -1 when there is no record, which keeps a piece used down to 0 copies apart from one
    /// that was never owned.
    /// </summary>
    private static int Copies(PlayerHarness h, EquipmentType type, ItemGrade grade) =>
        h.Storage.GetEquipment(type, PlayerObject.EquipmentId(type, grade))?.Count ?? -1;

    [Fact]
    public void SynthesisCombinesWholeBatchesIntoTheNextGradeAndCountsThem()
    {
        PlayerTables tables = Tables().Achievement(AchievementDataId.REPEAT_SYNTHETIC_EQUIPMENT, AchievementType.ACHIEVEMENT_REPEAT, 0, 1000);
        using PlayerRig rig = Start(tables);
        rig.Player.Storage.AddEquipment(new EquipmentProperty { UserNo = UserNo, Type = EquipmentType.HELMET, DataId = 2006, Count = 11 });
        var changed = new List<EquipmentType>();
        PlayerObject.EquipmentChangedEvent += changed.Add;

        rig.Player.SyntheticEquipment(EquipmentType.HELMET, ItemGrade.GRADE_6);

        // 11 copies hold two whole batches of 4, so 8 are consumed, 3 remain and 2 pieces of the
        // next grade appear. The achievement counts the 2 pieces made, not the single call.
        Assert.Equal(3, rig.Player.Storage.GetEquipment(EquipmentType.HELMET, 2006)!.Count);
        Assert.Equal(2, rig.Player.Storage.GetEquipment(EquipmentType.HELMET, 2007)!.Count);
        Assert.Equal(2, rig.Find(AchievementDataId.REPEAT_SYNTHETIC_EQUIPMENT)!.RepeatCount);
        Assert.Contains(EquipmentType.HELMET, changed);
    }

    [Theory]
    [InlineData(ItemGrade.GRADE_28, 4, 8)]   // the top grade has no next grade
    [InlineData(ItemGrade.GRADE_6, 4, 3)]    // fewer copies than one batch
    [InlineData(ItemGrade.GRADE_6, 0, 8)]    // a batch size of 0 is no rule to divide by
    [InlineData(ItemGrade.GRADE_6, -2, 8)]
    public void SynthesisThatCannotRunChangesNothing(ItemGrade grade, int batch, int copies)
    {
        using var h = new PlayerHarness(Tables(synthesis: batch));
        Piece(h, EquipmentType.WEAPON_R, grade, copies);

        h.Player.SyntheticEquipment(EquipmentType.WEAPON_R, grade);

        Assert.Equal(copies, Copies(h, EquipmentType.WEAPON_R, grade));
        // One record in the list means that no piece of the next grade was created, not even one
        // with a count of 0.
        Assert.Single(h.Storage.EquipmentList![EquipmentType.WEAPON_R]);
    }

    [Fact]
    public void ExtractionTurnsWholeBatchesOfTheTopGradeIntoJade()
    {
        using var h = new PlayerHarness(Tables());
        Piece(h, EquipmentType.ARMOR, ItemGrade.GRADE_28, 7);

        h.Player.ExtractEquipment(EquipmentType.ARMOR, ItemGrade.GRADE_28);

        // 7 copies make two batches of 3 and leave 1. The jade total must agree between the item
        // count and the toast.
        Assert.Equal(1, Copies(h, EquipmentType.ARMOR, ItemGrade.GRADE_28));
        Assert.Equal(100, h.Player.GetItemCount(Jade));
        Assert.Equal("TEXT_GETTING_ITEM_VALUE(GROCERY#12,100)", Assert.Single(h.Screen.Toasts).Text);
    }

    /// <summary>
    /// The first row has enough copies and a valid batch size, so only its grade stops it. The
    /// other two have the top grade but no usable batch size.
    /// </summary>
    [Theory]
    [InlineData(ItemGrade.GRADE_27, 3)]
    [InlineData(ItemGrade.GRADE_28, 0)]
    [InlineData(ItemGrade.GRADE_28, -1)]
    public void ExtractionBelowTheTopGradeOrWithoutABatchSizeDoesNothing(ItemGrade grade, int batch)
    {
        using var h = new PlayerHarness(Tables(extraction: batch));
        Piece(h, EquipmentType.ARMOR, grade, 7);

        h.Player.ExtractEquipment(EquipmentType.ARMOR, grade);

        Assert.Equal(7, Copies(h, EquipmentType.ARMOR, grade));
        Assert.Equal(0, h.Player.GetItemCount(Jade));
    }

    // Step 2 of a piece with base cost 5 and 3 per step costs 11 stones.
    [Theory]
    [InlineData(500, 499, true)]
    [InlineData(500, 500, false)]
    [InlineData(500, 501, false)]
    [InlineData(1000, 999, true)]
    [InlineData(0, 0, false)]
    public void AnEnhancementTrySucceedsBelowItsPerMilleChanceAndPaysEitherWay(int chance, int roll, bool gained)
    {
        using var h = new PlayerHarness(Tables(), roll);
        // The price is BaseCost + LevelUpCost × current step, here 5 + 3 × 2 = 11, which takes the
        // 20 stones down to 9.
        h.Tables.GetEquipmentData(1005).BaseCost = 5;
        h.Tables.GetEquipmentData(1005).LevelUpCost = 3;
        // The chance is stored under the step being tried for, so a piece at step 2 needs the row
        // for step 3.
        h.Tables.equipmentEnhancementProbData[3] = new EquipmentEnhancementProbData { Step = 3, Prob = chance };
        Piece(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_5, 2, step: 2);
        h.AddItem(ItemType.GROCERY, Stone, 20, PlayerHarness.Start.AddYears(1));

        Assert.Equal(gained, h.Player.UpdateEquipmentntStep(EquipmentType.WEAPON_R, 1005, lastTry: false));

        EquipmentProperty piece = h.Storage.GetEquipment(EquipmentType.WEAPON_R, 1005)!;
        // One of the two copies is spent whether or not the step is gained. Success needs a roll
        // strictly below the chance: 499 passes at 500 while 500 fails, and a chance of 0 cannot
        // succeed even with a roll of 0.
        Assert.Equal((gained ? 3 : 2, 1), (piece.EnhancementStep, piece.Count));
        Assert.Equal(9, h.Player.GetItemCount(Stone));
        Assert.Equal([(0, 1000)], h.Random.Calls);
        Assert.Equal(gained ? [] : ["TEXT_ENHANCEMENT_FAILURE"], h.Screen.Toasts.Select(t => t.Text));
    }

    [Fact]
    public void TheLastStepAnnouncesTheChangeAndNoFurtherTryIsMade()
    {
        using var h = new PlayerHarness(Tables(), 999);
        // With a chance of 1000 even the highest roll, 999, succeeds, so the first try is certain
        // to reach step 100.
        h.Tables.equipmentEnhancementProbData[100] = new EquipmentEnhancementProbData { Step = 100, Prob = 1000 };
        Piece(h, EquipmentType.HELMET, ItemGrade.GRADE_2, 3, step: 99);
        h.AddItem(ItemType.GROCERY, Stone, 1, PlayerHarness.Start.AddYears(1));
        var changed = new List<EquipmentType>();
        PlayerObject.EquipmentChangedEvent += changed.Add;

        Assert.True(h.Player.UpdateEquipmentntStep(EquipmentType.HELMET, 2002, lastTry: false));
        // The piece still has spare copies, so this try is refused because of its step. No second
        // random number is requested and no second event is raised.
        Assert.False(h.Player.UpdateEquipmentntStep(EquipmentType.HELMET, 2002, lastTry: true));

        Assert.Equal([EquipmentType.HELMET], changed);
        Assert.Equal(100, h.Storage.GetEquipment(EquipmentType.HELMET, 2002)!.EnhancementStep);
        Assert.Single(h.Random.Calls);
    }

    [Theory]
    [InlineData(0, 50)]   // no spare copy
    [InlineData(2, 4)]    // fewer stones than the price of 5
    public void AnEnhancementThatCannotBePaidTakesNothing(int copies, int stones)
    {
        using var h = new PlayerHarness(Tables());
        h.Tables.GetEquipmentData(1001).BaseCost = 5;
        // The chance is certain here, so a false result cannot come from bad luck, only from the
        // missing copy or the missing stones.
        h.Tables.equipmentEnhancementProbData[1] = new EquipmentEnhancementProbData { Step = 1, Prob = 1000 };
        Piece(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_1, copies);
        h.AddItem(ItemType.GROCERY, Stone, stones, PlayerHarness.Start.AddYears(1));

        Assert.False(h.Player.UpdateEquipmentntStep(EquipmentType.WEAPON_R, 1001, lastTry: true));

        Assert.Equal((copies, 0), (Copies(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_1), h.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!.EnhancementStep));
        Assert.Equal(stones, h.Player.GetItemCount(Stone));
        Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", Assert.Single(h.Screen.Toasts).Text);
        // Both requirements are checked before anything is rolled or taken. A missing copy shows
        // the same toast as missing stones.
        Assert.Empty(h.Random.Calls);
    }

    /// <summary>
    /// The end is exclusive to the minute: an event that ends one minute after the rig's clock
    /// still counts, while one ending at the very same minute does not.
    /// </summary>
    [Theory]
    [InlineData(202701010000, 1)]
    [InlineData(202603100901, 1)]
    [InlineData(202603100900, 0)]   // the rig's clock: the event has ended
    [InlineData(202603100859, 0)]
    public void AGainedStepCountsTheEnhancementQuestsTheTitleAndTheEventQuestUntilTheEventEnds(long eventEnd, int eventCount)
    {
        PlayerTables tables = Tables().Rule("ENABLE_EVENT_ITEM_SHOP", 1).Rule("EVENT_ITEM_SHOP_END", eventEnd);
        foreach (AchievementDataId id in new[] { AchievementDataId.DAILY_ENHANCE_EQUIPMENT, AchievementDataId.REPEAT_ENHANCE_EQUIPMENT, AchievementDataId.EVENT_ENHANCE_EQUIPMENT_2 })
            tables.Achievement(id, AchievementType.ACHIEVEMENT_REPEAT, 0, 1000);
        tables.Achievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_ARMOR, AchievementType.ACHIEVEMENT_REPEAT, 0, 1000);
        using PlayerRig rig = Start(tables);
        rig.Tables.equipmentEnhancementProbData[5] = new EquipmentEnhancementProbData { Step = 5, Prob = 1000 };
        rig.Player.Storage.AddEquipment(new EquipmentProperty { UserNo = UserNo, Type = EquipmentType.ARMOR, DataId = 3001, Count = 1, EnhancementStep = 4 });
        rig.Player.Storage.AddItem(new ItemProperty { UserNo = UserNo, ItemType = ItemType.GROCERY, ItemId = Stone, Count = 1 });
        rig.Random.Enqueue(0);

        Assert.True(rig.Player.UpdateEquipmentntStep(EquipmentType.ARMOR, 3001, lastTry: false));

        Assert.Equal(1, rig.Find(AchievementDataId.DAILY_ENHANCE_EQUIPMENT)!.RepeatCount);
        Assert.Equal(1, rig.Find(AchievementDataId.REPEAT_ENHANCE_EQUIPMENT)!.RepeatCount);
        // The record may not exist at all once the event is over, hence the fallback to 0; the
        // other quests count regardless of the event.
        Assert.Equal(eventCount, rig.Find(AchievementDataId.EVENT_ENHANCE_EQUIPMENT_2)?.RepeatCount ?? 0);
        // The title achievement stores the step that was reached, 5, while the quests above count
        // a single success.
        Assert.Equal(5, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_ARMOR)!.RepeatCount);
    }

    [Fact]
    public void AutoEquipWearsTheHighestPieceOfEachTypeAndCountsTheTutorials()
    {
        PlayerTables tables = Tables()
            .Achievement(AchievementDataId.TUTORIAL_EQUIP_WEAPON, AchievementType.ACHIEVEMENT_PERMANENT, 0, 10)
            .Achievement(AchievementDataId.TUTORIAL_EQUIP_ARMOR, AchievementType.ACHIEVEMENT_PERMANENT, 0, 10);
        using PlayerRig rig = Start(tables);
        PropertyStorage storage = rig.Player.Storage;
        // The three types cover the different starting points: a weaker weapon is worn, the only
        // helmet is worn already, and no armor is worn. Count is left unset, so the choice cannot
        // depend on spare copies.
        foreach ((EquipmentType type, int id, byte worn) in new[]
                 {
                     (EquipmentType.WEAPON_R, 1001, (byte)1), (EquipmentType.WEAPON_R, 1004, (byte)0),
                     (EquipmentType.HELMET, 2003, (byte)1), (EquipmentType.ARMOR, 3001, (byte)0), (EquipmentType.ARMOR, 3002, (byte)0),
                 })
            storage.AddEquipment(new EquipmentProperty { UserNo = UserNo, Type = type, DataId = id, EquipState = worn });

        rig.Player.ProcessAutoEquip();

        Assert.Equal([1004, 2003, 3002], new[] { EquipmentType.WEAPON_R, EquipmentType.HELMET, EquipmentType.ARMOR }.Select(t => storage.GetEquipped(t)!.DataId));
        // The replaced weapon must be taken off, because only one piece of a type may be worn at a
        // time.
        Assert.Equal(0, storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!.EquipState);
        Assert.Equal(1, rig.Find(AchievementDataId.TUTORIAL_EQUIP_WEAPON)!.RepeatCount);
        // Two pieces of armor are owned but only one is put on, so the tutorial advances by 1.
        Assert.Equal(1, rig.Find(AchievementDataId.TUTORIAL_EQUIP_ARMOR)!.RepeatCount);
    }

    [Fact]
    public void AutoSynthesisCombinesOnlyPiecesAtTheTopStep()
    {
        using var h = new PlayerHarness(Tables());
        Piece(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_3, 8, step: 100);
        Piece(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_5, 8, step: 99);
        // This piece has the top step and enough copies, but no grade above it to combine into, so
        // its 8 copies must survive.
        Piece(h, EquipmentType.ARMOR, ItemGrade.GRADE_28, 8, step: 100);

        h.Player.ProcessAutoSynthesis();

        // 8 copies are two batches of 4, which use up GRADE_3 and give 2 of GRADE_4. The GRADE_5
        // piece at step 99 is one step short and keeps its copies.
        Assert.Equal((0, 2), (Copies(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_3), Copies(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_4)));
        Assert.Equal(8, Copies(h, EquipmentType.WEAPON_R, ItemGrade.GRADE_5));
        Assert.Equal(8, Copies(h, EquipmentType.ARMOR, ItemGrade.GRADE_28));
    }

    [Theory]
    [InlineData(150, 2)]
    [InlineData(49, 0)]
    [InlineData(300, 4)]
    public void TheDrawLevelCountsTheStagesReached(int draws, int level)
    {
        PlayerTables tables = new();
        int subId = 1;
        // Each stage is a row of its own under the same achievement id, with sub ids 1 to 4. The
        // level is the number of targets reached, so 150 draws pass 50 and 100 and give 2, and
        // exactly 300 reaches the last one.
        foreach (int target in new[] { 50, 100, 200, 300 })
            tables.Achievement(AchievementDataId.DRAW_REWARD_WEAPON, AchievementType.ACHIEVEMENT_DRAW_REWARD, subId++, target);
        using var h = new PlayerHarness(tables);
        // Without a stored record the level is 0; this has to be checked before the record is
        // added.
        Assert.Equal(0, h.Player.GetEquipmentDrawLevel(DrawType.DRAW_WEAPON, 301));
        h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 301, SubId = 1, RepeatCount = draws });

        Assert.Equal(level, h.Player.GetEquipmentDrawLevel(DrawType.DRAW_WEAPON, 301));
    }

    [Fact]
    public void AnAssistComesByTheMonsterIdsTypeAndIsPutInUse()
    {
        using var h = new PlayerHarness();
        var announced = new List<CreatureType>();
        PlayerObject.AssistChangedEvent += announced.Add;

        // The type is derived from the monster id: 3150 belongs to a wizard and 3050 to an archer.
        // Asking twice for the same monster gives a second assist with the next id.
        h.Player.GetAssist(3150);
        h.Player.GetAssist(3150);
        h.Player.GetAssist(3050);

        Assert.Equal([1, 2], h.Storage.AssistList![CreatureType.WIZARD].Select(a => a.DataId));
        // Each new assist takes the place of the one in use within its own type, so the second
        // wizard displaces the first, while the archer starts again at id 1.
        Assert.Equal(2, h.Storage.GetAssistEquipped(CreatureType.WIZARD)!.DataId);
        Assert.Equal(0, h.Storage.GetAssist(CreatureType.WIZARD, 1)!.EquipState);
        Assert.Equal(1, h.Storage.GetAssistEquipped(CreatureType.ARCHER)!.DataId);
        Assert.Equal([CreatureType.WIZARD, CreatureType.WIZARD, CreatureType.ARCHER], announced);

        // Passing false for changedEvent switches the assist without an announcement, so the list
        // stays at the three entries from above.
        h.Player.ChangeAssist(CreatureType.WIZARD, 1, changedEvent: false);
        Assert.Equal(1, h.Storage.GetAssistEquipped(CreatureType.WIZARD)!.DataId);
        Assert.Equal(3, announced.Count);
    }
}
