/*
 * Tests how a player levels up, buys and changes pets, takes a vehicle off, and pays for levels of
 * special rings, accessories and dimension swords. A test takes a fresh harness from Harness, sets
 * balances and owned items directly in its storage, makes a call on the player, then reads back
 * storage, balances, toasts, audit lines and event counts. Pet 61 and its prices come from
 * Harness, while the ring, accessory and sword rows are added by the tests that need them. Event
 * handlers must be attached before the call under test, since they only count what is raised
 * afterwards.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

/// <summary>
/// The player's events are static and so shared by the whole process. Being in one xunit collection
/// keeps these tests from running in parallel with the other classes of that collection, whose
/// actions could otherwise raise events into the counters here.
/// </summary>
[Collection(PlayerCollection.Name)]
public sealed class PetAndSpecialItemTests
{
    private const int PetId = 61;
    private const int Stone = 7;

    private static PlayerHarness Harness()
    {
        var h = new PlayerHarness(new PlayerTables().Pet(PetId).Grocery(Stone, "ITEM_STONE").Costume(CostumeType.COSTUME, 5).Vehicle(51));
        PetData pet = h.Tables.petData[PetId];
        // These three numbers drive the pet assertions: a level costs 100 plus 50 for each level
        // above the first, and level 10 is the cap. Changing them means reworking the expected
        // prices, balances and audit texts below.
        pet.MaxLevel = 10;
        pet.BaseCost = 100;
        pet.LevelUpCost = 50;
        return h;
    }

    /// <summary>
    /// Going from level 1 to 2 costs 100 and leaves 20 of the 120 diamonds. The next level costs
    /// 150, so the run of three stops there with one toast, keeps the level already paid for, and
    /// raises a single event for the whole run.
    /// </summary>
    [Fact]
    public void APetLevelRunCutShortKeepsThePaidLevelLogsItAndAnnouncesIt()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddPet(new PetProperty { UserNo = 77, DataId = PetId, Level = 1 });
        h.User.Diamond = 120;
        int changed = 0;
        PlayerObject.PetChangedEvent += () => changed++;

        h.Player.LevelUpPet(PetId, 3);

        Assert.Equal(2, h.Storage.GetPet(PetId)!.Level);
        Assert.Equal(20, h.User.Diamond);
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND", 0.5f, false)], h.Screen.Toasts);
        Assert.Equal("CD, LPT, val:-100, cur:20, petId:61", Assert.Single(h.Audit.Lines).Text);
        Assert.Equal((16, -100L, 120L, 20L), (h.Audit.Lines[0].LogType, h.Audit.Lines[0].LogValue1, h.Audit.Lines[0].LogValue2, h.Audit.Lines[0].LogValue3));
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// From level 5 the price is 100 + 50 * (5 - 1) = 300, and from level 9 it is 100 + 50 * 8 =
    /// 500. The level passed in is the one the pet has before the purchase.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 300)]
    [InlineData(9, 500)]   // the last level below the maximum
    public void APetLevelCostsTheBasePlusAStepPerLevelAboveTheFirstAndIsSavedAndAudited(short level, long price)
    {
        using PlayerHarness h = Harness();
        h.Storage.AddPet(new PetProperty { UserNo = 77, DataId = PetId, Level = level });
        h.User.Diamond = 1000;
        // Clears what the setup above may have marked for saving, so that the USER and PET flags
        // checked later can only come from the level-up.
        h.ClearSaveFlags();

        h.Player.LevelUpPet(PetId, 1);

        Assert.Equal(1000 - price, h.User.Diamond);
        Assert.Equal(level + 1, h.Storage.GetPet(PetId)!.Level);
        // Superset takes the required set first, so further unsaved properties are allowed and
        // only a missing USER or PET fails the test.
        Assert.Superset(new HashSet<PropertySyncType> { PropertySyncType.USER, PropertySyncType.PET }, h.Unsaved().ToHashSet());
        Assert.Equal($"CD, LPT, val:-{price}, cur:{1000 - price}, petId:{PetId}", Assert.Single(h.Audit.Lines).Text);
    }

    /// <summary>
    /// The next level would cost 100 + 50 * 9 = 550, which 1000 diamonds cover, so it is the cap
    /// and not the price that stops the run.
    /// </summary>
    [Fact]
    public void APetAtItsMaximumLevelStaysSilent()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddPet(new PetProperty { UserNo = 77, DataId = PetId, Level = 10 });
        h.User.Diamond = 1000;
        PlayerObject.PetChangedEvent += () => Assert.Fail("nothing changed");

        h.Player.LevelUpPet(PetId, 2);

        Assert.Equal(1000, h.User.Diamond);
        Assert.Empty(h.Screen.Toasts);
        Assert.Empty(h.Audit.Lines);
    }

    /// <summary>
    /// The currency decides the audit prefix: CD for diamonds, BP for a grocery item, and no line
    /// at all for gold, which the null stands for. The pet, the toast and the event are the same in
    /// all three cases.
    /// </summary>
    [Theory]
    [InlineData(ItemType.DIAMOND, "CD, BuyPet, val:-30, cur:70, petId:61")]
    [InlineData(ItemType.GROCERY, "BP, BuyPet, val:-30, cur:70, petId:61")]
    [InlineData(ItemType.GOLD, null)]
    public void APetBoughtInTheShopIsPaidLoggedAndGranted(ItemType priceType, string? line)
    {
        using PlayerHarness h = Harness();
        h.User.Diamond = 100;
        h.User.Gold = 100;
        h.AddItem(ItemType.GROCERY, Stone, 100, PlayerHarness.Start);
        h.Tables.Shop(ShopType.SHOP_PET, PetId, priceType, 30, Stone, new RewardData { ItemType = ItemType.PET, DataId = PetId, Value = 1 });
        int changed = 0;
        PlayerObject.PetChangedEvent += () => changed++;

        h.Player.BuyPet(PetId);

        Assert.Equal(1, h.Storage.GetPet(PetId)!.Level);
        Assert.Equal(line is null ? [] : [line], h.Audit.Lines.Select(l => l.Text));
        // Each currency starts at 100 and the price is 30, so the one named by the price type must
        // end at 70. The default arm covers the grocery case.
        Assert.Equal(70, priceType switch { ItemType.DIAMOND => h.User.Diamond, ItemType.GOLD => (long)h.User.Gold, _ => h.Player.GetItemCount(Stone) });
        Assert.Equal([("TEXT_PURCHASE_SUCCESS", 0.5f, false)], h.Screen.Toasts);
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// The shop row is complete except that its price type is EXP, and the player holds diamonds,
    /// so the refusal comes from the currency. It shows no toast and grants no pet.
    /// </summary>
    [Fact]
    public void APetPricedInAnotherCurrencyIsNotSold()
    {
        using PlayerHarness h = Harness();
        h.User.Diamond = 100;
        h.Tables.Shop(ShopType.SHOP_PET, PetId, ItemType.EXP, 30, 0, new RewardData { ItemType = ItemType.PET, DataId = PetId, Value = 1 });

        h.Player.BuyPet(PetId);

        Assert.Null(h.Storage.GetPet(PetId));
        Assert.Empty(h.Screen.Toasts);
    }

    [Fact]
    public void ChangingPetsTakesTheCurrentOneOffAndAnnouncesOnlyAnOwnedChoice()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddPet(new PetProperty { UserNo = 77, DataId = PetId, Level = 1, EquipState = 1 });
        int changed = 0;
        PlayerObject.PetChangedEvent += () => changed++;

        // Pet 99 is not owned, yet the equipped pet still comes off, and no event tells listeners
        // about it.
        h.Player.ChangePet(99);
        Assert.Equal((0, 0), (h.Storage.GetEquippedPetId(), changed));

        h.Player.ChangePet(PetId);
        Assert.Equal((PetId, 1), (h.Storage.GetEquippedPetId(), changed));

        // Id 0 means no pet. Unlike an unowned id, it does raise the event, which brings the count
        // to 2.
        h.Player.ChangePet(0);
        Assert.Equal((0, 2), (h.Storage.GetEquippedPetId(), changed));
    }

    /// <summary>
    /// Both kinds are stored as costume properties and told apart by Type, so the test equips one
    /// of each and checks that passing id 0 for the vehicle clears and announces that slot alone.
    /// </summary>
    [Fact]
    public void TakingTheVehicleOffAnnouncesTheVehicleAndLeavesTheCostume()
    {
        using PlayerHarness h = Harness();
        h.Storage.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.VEHICLE, DataId = 51, EquipState = 1 });
        h.Storage.AddCostume(new CostumeProperty { UserNo = 77, Type = (byte)CostumeType.COSTUME, DataId = 5, EquipState = 1 });
        var events = new List<string>();
        PlayerObject.VehicleChangedEvent += () => events.Add("vehicle");
        PlayerObject.CostumeChangedEvent += () => events.Add("costume");

        h.Player.ChangeCostume(CostumeType.VEHICLE, 0);

        Assert.Equal(["vehicle"], events);
        Assert.Equal(0, h.Storage.GetEquippedCostumeId(CostumeType.VEHICLE));
        Assert.Equal(5, h.Storage.GetEquippedCostumeId(CostumeType.COSTUME));
    }

    /// <summary>
    /// Adds ring 3 to the tables with a chosen currency. A level costs 100 plus 10 for each level
    /// already held, so an unowned ring counts as level 0: the first level costs 100 and the second
    /// 110.
    /// </summary>
    private static SpecialRingData Ring(PlayerHarness h, ItemType costType)
    {
        var ring = new SpecialRingData { Id = 3, NameAlias = "", IconImg = "", MaxLevel = 10, CostItemType = costType, CostItemId = Stone, BaseCost = 100, LevelUpCost = 10 };
        h.Tables.specialRingData[3] = ring;
        return ring;
    }

    /// <summary>
    /// From 250 diamonds the run pays 100 and 110, leaving 40, which cannot cover the third price
    /// of 120. False therefore means that the run was not completed, not that nothing was bought:
    /// two levels stay, each with its own audit line.
    /// </summary>
    [Fact]
    public void ARingRunCutShortLogsEachPaidLevelReturnsFalseAndStillAnnounces()
    {
        using PlayerHarness h = Harness();
        Ring(h, ItemType.DIAMOND);
        h.User.Diamond = 250;
        int changed = 0;
        PlayerObject.SpecialRingChangedEvent += () => changed++;

        Assert.False(h.Player.LevelUpSpecialRing(3, 5));

        Assert.Equal(2, h.Storage.GetSpecialRing(3)!.Level);
        Assert.Equal(40, h.User.Diamond);
        Assert.Equal(["CD, LSRG, val:-100, cur:150, id:3", "CD, LSRG, val:-110, cur:40, id:3"], h.Audit.Lines.Select(l => l.Text));
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND", 0.5f, false)], h.Screen.Toasts);
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// With a count of zero nothing is paid, but the event is still raised and the result is false,
    /// so listeners cannot take the event as proof of a new level.
    /// </summary>
    [Fact]
    public void ARingRunOfNoLevelsAnnouncesAndReturnsFalse()
    {
        using PlayerHarness h = Harness();
        Ring(h, ItemType.DIAMOND);
        int changed = 0;
        PlayerObject.SpecialRingChangedEvent += () => changed++;

        Assert.False(h.Player.LevelUpSpecialRing(3, 0));
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// 1000 gold would cover the price of 100, so the refusal comes from the currency. It happens
    /// before the event, in contrast to a run that is cut short.
    /// </summary>
    [Fact]
    public void ARingPricedInGoldIsRefusedSilently()
    {
        using PlayerHarness h = Harness();
        Ring(h, ItemType.GOLD);
        h.User.Gold = 1000;
        PlayerObject.SpecialRingChangedEvent += () => Assert.Fail("nothing was bought");

        Assert.False(h.Player.LevelUpSpecialRing(3, 1));
        Assert.Empty(h.Screen.Toasts);
        Assert.Equal(1000, h.User.Gold);
    }

    [Fact]
    public void TheFirstLevelOfAnAccessoryOrASwordCostsTheBaseAndCreatesTheItem()
    {
        using PlayerHarness h = Harness();
        h.AddItem(ItemType.GROCERY, Stone, 1000, PlayerHarness.Start);
        // The tables are nested by type and then by id. The step of 1 makes a wrong price visible:
        // the two first levels cost 100 + 200, leaving 700 of 1000 stones, and charging a step as
        // well would leave less.
        h.Tables.specialAccessoryData[AccessoryType.NECKLACE] = new()
        {
            [4] = new SpecialAccessoryData { AccessoryType = AccessoryType.NECKLACE, Id = 4, NameAlias = "", IconImg = "", MaxLevel = 5, CostItemType = ItemType.GROCERY, CostItemId = Stone, BaseCost = 100, LevelUpCost = 1 },
        };
        h.Tables.dimensionSwordInfoData[DimensionSwordType.DIMENSION_SWORD_FIRE] = new()
        {
            [2] = new DimensionSwordInfoData { Type = DimensionSwordType.DIMENSION_SWORD_FIRE, Id = 2, NameAlias = "", IconImg = "", MaxLevel = 5, LevelUpItemType = ItemType.GROCERY, LevelUpItemId = Stone, LevelUpBaseCost = 200, LevelUpCost = 1 },
        };

        Assert.True(h.Player.LevelUpSpecialAccessory(AccessoryType.NECKLACE, 4, 1));
        Assert.True(h.Player.LevelUpDimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 2, 1));

        Assert.Equal(1, h.Storage.GetSpecialAccessory(AccessoryType.NECKLACE, 4)!.Level);
        Assert.Equal(1, h.Storage.GetDimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 2)!.Level);
        Assert.Equal(700, h.Player.GetItemCount(Stone));
        // Levels paid with a grocery item leave no audit line here, whereas the diamond-paid ring
        // levels above are logged.
        Assert.Empty(h.Audit.Lines);
    }
}
