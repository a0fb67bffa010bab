/*
 * Checks how PropertyStorage picks one record out of several: the worn piece, the top-level piece
 * and the ids in use, along with the changes that move the worn mark or reset medals. Each test
 * fills a full storage from StorageFixture in a chosen order, because order decides some of the
 * answers. Where flags matter, those raised while filling are cleared first, and FlaggedKinds
 * afterwards shows just what the tested call raised. Equipment and assists differ in what top
 * level means: the highest DataId for the first, the latest added for the second.
 */
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

public class SearchTests
{
    /// <summary>
    /// Adds the pieces in the order given, since that order decides which of several worn pieces is
    /// found, then clears the flags so that a test sees only those of its own change.
    /// </summary>
    private static PropertyStorage WithWeapons(params (int DataId, byte Worn)[] pieces)
    {
        var storage = Full();
        foreach (var (dataId, worn) in pieces)
            storage.AddEquipment(new EquipmentProperty { Type = EquipmentType.WEAPON_R, DataId = dataId, EquipState = worn });
        ClearFlags(storage);
        return storage;
    }

    [Fact]
    public void EquippedPieceIsTheFirstWornInOrderAndTopLevelTheHighestId()
    {
        // Two pieces are worn, 1009 and 1002. The first added of them, 1009, is the equipped one,
        // although 1002 has the lower id.
        var storage = WithWeapons((1005, 0), (1009, 1), (1002, 1));

        Assert.Equal(1009, storage.GetEquipped(EquipmentType.WEAPON_R)!.DataId);
        Assert.Equal(1009, storage.GetTopLevelEquipment(EquipmentType.WEAPON_R)!.DataId);
        Assert.Null(storage.GetEquipped(EquipmentType.HELMET));
        Assert.Null(storage.GetTopLevelEquipment(EquipmentType.HELMET));
    }

    [Fact]
    public void TopLevelPieceIsNotTheLatestAdded()
    {
        // The higher id is added first and nothing is worn, so an answer by insertion order would
        // give 1003, and one that needed a worn piece would give null.
        var storage = WithWeapons((1007, 0), (1003, 0));

        Assert.Equal(1007, storage.GetTopLevelEquipment(EquipmentType.WEAPON_R)!.DataId);
    }

    [Fact]
    public void ChangingTheWornPieceMovesTheWornMark()
    {
        var storage = WithWeapons((1001, 1), (1002, 0));

        storage.ChangeEquipped(EquipmentType.WEAPON_R, 1002);

        // Both ends of the move are read: a change that only marked the new piece would leave two
        // pieces worn, and GetEquipped would still answer the old one.
        Assert.Equal(0, storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!.EquipState);
        Assert.Equal(1, storage.GetEquipment(EquipmentType.WEAPON_R, 1002)!.EquipState);
        Assert.Equal([PropertySyncType.EQUIPMENT], FlaggedKinds(storage));
    }

    [Fact]
    public void ChangingToAMissingPieceLeavesNothingWornAndStillFlags()
    {
        var storage = WithWeapons((1001, 1));

        // No piece 1050 was added. The mark still comes off 1001, which is a change to a stored
        // record, so the kind has to be flagged.
        storage.ChangeEquipped(EquipmentType.WEAPON_R, 1050);

        Assert.Null(storage.GetEquipped(EquipmentType.WEAPON_R));
        Assert.Equal([PropertySyncType.EQUIPMENT], FlaggedKinds(storage));
    }

    [Fact]
    public void ChangingToTheWornPieceKeepsItWorn()
    {
        var storage = WithWeapons((1001, 1));

        // Guards the order of the two steps inside the change: setting the new mark first and
        // clearing the old one afterwards would leave 1001 unworn.
        storage.ChangeEquipped(EquipmentType.WEAPON_R, 1001);

        Assert.Equal(1001, storage.GetEquipped(EquipmentType.WEAPON_R)!.DataId);
    }

    [Fact]
    public void AssistsRefuseARepeatedLevelAndTheTopOneIsTheLatest()
    {
        var storage = Full();
        // Ids are unique within one creature type. WIZARD refuses a second 3 with the answer
        // false, while ARCHER may hold its own 3.
        Assert.True(storage.AddAssist(new AssistProperty { CreatureType = (byte)CreatureType.WIZARD, DataId = 3 }));
        Assert.True(storage.AddAssist(new AssistProperty { CreatureType = (byte)CreatureType.WIZARD, DataId = 1, EquipState = 1 }));
        Assert.False(storage.AddAssist(new AssistProperty { CreatureType = (byte)CreatureType.WIZARD, DataId = 3 }));
        Assert.True(storage.AddAssist(new AssistProperty { CreatureType = (byte)CreatureType.ARCHER, DataId = 3 }));

        // Assist 1 came after 3, so it is the top one despite its lower id. The refused repeat
        // neither adds to the count of two nor becomes the latest.
        Assert.Equal(1, storage.GetTopLevelAssist(CreatureType.WIZARD)!.DataId);
        Assert.Equal(2, storage.AssistList![CreatureType.WIZARD].Count);
        Assert.Null(storage.GetTopLevelAssist(CreatureType.WARRIOR));

        ClearFlags(storage);
        // The worn mark starts on 1, set when it was added, and has to move to 3.
        storage.ChangeAssistEquipped(CreatureType.WIZARD, 3);

        Assert.Equal(3, storage.GetAssistEquipped(CreatureType.WIZARD)!.DataId);
        Assert.Equal(0, storage.GetAssist(CreatureType.WIZARD, 1)!.EquipState);
        Assert.Equal([PropertySyncType.ASSIST], FlaggedKinds(storage));
    }

    [Fact]
    public void WornCostumeAndPetIdsAreTheFirstInUseOrZero()
    {
        var storage = Full();
        // Zero is the answer for nothing in use, so callers need no null check.
        Assert.Equal(0, storage.GetEquippedCostumeId(CostumeType.COSTUME));
        Assert.Equal(0, storage.GetEquippedPetId());

        // The unworn costume 4 and pet 2 come first, so an answer that ignored EquipState would
        // give them instead of 6 and 5. The worn vehicle 8 must not be taken for a costume.
        storage.AddCostume(new CostumeProperty { Type = (byte)CostumeType.COSTUME, DataId = 4 });
        storage.AddCostume(new CostumeProperty { Type = (byte)CostumeType.COSTUME, DataId = 6, EquipState = 1 });
        storage.AddCostume(new CostumeProperty { Type = (byte)CostumeType.VEHICLE, DataId = 8, EquipState = 1 });
        storage.AddPet(new PetProperty { DataId = 2 });
        storage.AddPet(new PetProperty { DataId = 5, EquipState = 1 });

        Assert.Equal(6, storage.GetEquippedCostumeId(CostumeType.COSTUME));
        Assert.Equal(8, storage.GetEquippedCostumeId(CostumeType.VEHICLE));
        Assert.Equal(0, storage.GetEquippedCostumeId(CostumeType.WEAPON));
        Assert.Equal(5, storage.GetEquippedPetId());
    }

    [Fact]
    public void NormalMedalResetZeroesOnlyNormalMedals()
    {
        var storage = Full();
        // With no medals stored there is nothing to reset, and no flag may be raised.
        storage.ResetNormalMedal();
        Assert.Empty(FlaggedKinds(storage));

        storage.AddMedal(new MedalProperty { Type = (byte)MedalType.NORMAL, AbilityType = (byte)AbilityType.HP, Level = 5 });
        storage.AddMedal(new MedalProperty { Type = (byte)MedalType.NORMAL, AbilityType = (byte)AbilityType.GOLD, Level = 2 });
        storage.AddMedal(new MedalProperty { Type = (byte)MedalType.ADVANCED, AbilityType = (byte)AbilityType.HP, Level = 7 });
        ClearFlags(storage);

        storage.ResetNormalMedal();

        // The normal levels 5 and 2 both become 0, while the advanced HP medal, which shares its
        // ability with a normal one, keeps its 7.
        Assert.All(storage.MedalList![MedalType.NORMAL].Values, m => Assert.Equal(0, m.Level));
        Assert.Equal(7, storage.GetMedal(MedalType.ADVANCED, AbilityType.HP)!.Level);
        Assert.Equal([PropertySyncType.MEDAL], FlaggedKinds(storage));
    }
}
