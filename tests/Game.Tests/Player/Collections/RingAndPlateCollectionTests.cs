/*
 * Tests ring collections, which are levelled by spending copies of rings, ring draws from the
 * shop, and treasure plate collections, which complete when their plates are owned and are then
 * levelled with soul powder. Harness builds the table rows that link these parts: collection 3
 * names its rings, while collection 4 names its plates and a skill. The tests fill storage or
 * grant rewards through the player, then compare stored counts and levels, toasts, events and
 * audit lines. The ids in Harness recur in the assertions, so both have to change together.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class RingAndPlateCollectionTests
{
    private const int SoulPowder = 11;

    private static PlayerHarness Harness()
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(SoulPowder, "ITEM_SOUL_POWDER").TreasurePlate(1, ItemGrade.GRADE_1).TreasurePlate(2, ItemGrade.GRADE_1).TreasurePlate(3, ItemGrade.GRADE_1));
        h.Tables.ringCollectionData[3] = new RingCollectionData { Id = 3, MaxLevel = 5, NameAlias = "" };
        // The row under key 1 holds what is needed to reach level 1: two copies of each listed
        // ring. The trailing 0 in the list is no ring, and the collection can be levelled with
        // rings 21 and 22 alone.
        h.Tables.ringCollectionAbilityData[3] = new()
        {
            [1] = new RingCollectionAbilityData { CollectionId = 3, Level = 1, RingIdList = [21, 22, 0], RequiredCount = 2 },
        };
        // Only plates 1 and 2 belong to collection 4. Plate 3 exists in the tables but is left
        // out, so that a test can grant a plate that does not concern the collection.
        h.Tables.treasurePlateCollectionData[4] = new TreasurePlateCollectionData
        {
            Id = 4, SkillId = 31, PlateIdList = [1, 2], BaseCost = 10, LevelUpCost = 5, NameAlias = "COLLECTION_4", IconImg = "", AbilityValueList = [],
        };
        h.Tables.achievementData[104] = new()
        {
            [1] = new AchievementData { Id = 104, SubId = 1, Type = AchievementType.ACHIEVEMENT_TREASURE_PLATE, Icon = "", NameAlias = "", Reward = new RewardData() },
        };
        h.Tables.skillData[CreatureType.DUALIST] = new() { [31] = new SkillData { CreatureType = CreatureType.DUALIST, Id = 31, NameAlias = "SKILL_31" } };
        return h;
    }

    /// <summary>
    /// Two copies of each ring are needed. With 2 and 1 the call returns false and must leave both
    /// counts alone, without an event or a toast, because the only toast at the end belongs to the
    /// later success.
    /// </summary>
    [Fact]
    public void ARingCollectionLevelTakesTheCopiesOfEveryListedRingOrNothing()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddRing(new RingProperty { UserNo = 77, DataId = 21, Count = 2 });
        h.Storage.AddRing(new RingProperty { UserNo = 77, DataId = 22, Count = 1 });
        int changed = 0;
        PlayerObject.RingChangedEvent += () => changed++;

        Assert.False(h.Player.LevelUpRing(3));
        Assert.Equal((2, 1, 0), (h.Storage.GetRing(21)!.Count, h.Storage.GetRing(22)!.Count, changed));

        // The count is an amount to add: ring 22 goes from 1 to 2, which is just enough for the
        // level that follows to take both rings to 0.
        h.Storage.UpdateRing(22, 1, false);
        Assert.True(h.Player.LevelUpRing(3));
        Assert.Equal((0, 0, 1), (h.Storage.GetRing(21)!.Count, h.Storage.GetRing(22)!.Count, changed));
        Assert.Equal(1, h.Storage.GetRingCollection(3)!.Level);
        Assert.Equal([("TEXT_RING_COLLECTION_LEVEL_UP", 0.5f, false)], h.Screen.Toasts);
    }

    /// <summary>
    /// 12 powder at 5 a draw pays for two of the three draws. The box holds a single ring, so the
    /// result does not depend on chance. The third toast is the refusal, and the returned reward is
    /// still the last ring drawn.
    /// </summary>
    [Fact]
    public void RingDrawsAddCopiesWithTheirToastUntilThePriceRunsOut()
    {
        using PlayerHarness h = Harness();
        h.Tables.RewardBox(902, (ItemType.RING, 21));
        h.Tables.Shop(ShopType.SHOP_RING, 1, ItemType.GROCERY, 5, SoulPowder, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 902, Value = 1 });
        h.AddItem(ItemType.GROCERY, SoulPowder, 12, PlayerHarness.Start);

        RewardData last = h.Player.DrawRing(1, 3);

        Assert.Equal((ItemType.RING, 21), (last.ItemType, last.DataId));
        Assert.Equal(2, h.Storage.GetRing(21)!.Count);
        Assert.Equal(3, h.Screen.Toasts.Count);
        Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY", h.Screen.Toasts[2].Text);
    }

    [Fact]
    public void APlateCollectionCompletesOnceWithItsSkillWhenItsLastPlateArrives()
    {
        using PlayerHarness h = Harness();
        var skills = new List<List<int>>();
        PlayerObject.SkillChangedEvent += skills.Add;

        h.Player.GiveReward(new RewardData { ItemType = ItemType.TREASURE_PLATE, DataId = 1, Value = 1 });
        Assert.Null(h.Storage.GetTreasurePlateCollection(4));

        // Plate 2 arrives with a value of 0 and still counts towards the collection. Plate 3 lies
        // outside it, and the single event and audit line below show that the completion is not
        // repeated.
        h.Player.GiveReward(new RewardData { ItemType = ItemType.TREASURE_PLATE, DataId = 2, Value = 0 });
        h.Player.GiveReward(new RewardData { ItemType = ItemType.TREASURE_PLATE, DataId = 3, Value = 1 });

        // A completed collection starts at level 0, so a missing record and a level of 0 mean
        // different things: not completed, and completed but not yet levelled.
        Assert.Equal(0, h.Storage.GetTreasurePlateCollection(4)!.Level);
        SkillProperty skill = h.Storage.GetSkill(31)!;
        Assert.Equal(((short)0, (byte)1), (skill.Level, skill.TranscendenceLevel));
        Assert.Equal(1, h.Storage.GetAchievement(104)!.Finished);
        // The event carries the id of the collection, 4, and not that of the skill it brings, 31.
        Assert.Equal([[4]], skills);
        Assert.Equal([("TEXT_TREASURE_PLATE_COLLECTION_COMPLETE(COLLECTION_4,SKILL_31)", 2.0f, true)], h.Screen.Toasts);
        Assert.Equal("TC, dataId:4", Assert.Single(h.Audit.Lines).Text);
    }

    /// <summary>
    /// The price is 10 plus 5 for each level held, so going from level 2 to 3 costs 10 + 5 * 2 = 20
    /// and leaves 80 of 100 powder. At level 200 the call returns false and shows no toast.
    /// </summary>
    [Fact]
    public void APlateCollectionLevelCostsSoulPowderUpToLevelTwoHundred()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddTreasurePlateCollection(new TreasurePlateCollectionProperty { UserNo = 77, DataId = 4, Level = 2 });
        h.AddItem(ItemType.GROCERY, SoulPowder, 100, PlayerHarness.Start);

        Assert.True(h.Player.UpdateTreasurePlateLevel(4));
        Assert.Equal((3, 80L), (h.Storage.GetTreasurePlateCollection(4)!.Level, h.Player.GetItemCount(SoulPowder)));

        h.Storage.UpdateTreasurePlateCollection(4, 200);
        Assert.False(h.Player.UpdateTreasurePlateLevel(4));
        Assert.Empty(h.Screen.Toasts);
    }
}
