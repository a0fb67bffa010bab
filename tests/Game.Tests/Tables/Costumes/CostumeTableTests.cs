/*
 * Tests how costumes, vehicles and pets are read from rows and looked up again. All three readers
 * keep only enabled rows and fail on two enabled rows with one key, but they answer an absent id
 * differently: the costume lookups return null, while the vehicle and pet lookups throw. Each test
 * builds its own CommonData and reads a document before asking for anything.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Costumes;

[Collection(TablesCollection.Name)]
public sealed class CostumeTableTests
{
    /// <summary>
    /// The columns in more follow the three that every costume row needs, so a test spells out only
    /// what it is about.
    /// </summary>
    private static (string, string?)[] Costume(string type, int id, string? enable, params (string, string?)[] more) =>
        [("type", type), ("data_id", id.ToString()), ("enable", enable), .. more];

    [Theory]
    [InlineData("y", true)]
    [InlineData("Y", true)]
    [InlineData("n", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void OnlyRowsFlaggedYAreKept(string? enable, bool kept)
    {
        var data = new CommonData();
        data.ReadCostume(Doc(1, Costume("COSTUME", 1, enable)), false);
        data.ReadVehicle(Doc(1, Row(("data_id", "1"), ("enable", enable))), false);
        data.ReadPet(Doc(1, Row(("data_id", "1"), ("enable", enable))), false);

        // The flag must be a single y in either case: yes is refused although it starts with y,
        // and a null flag counts as disabled.
        Assert.Equal(kept, data.GetCostumeData(CostumeType.COSTUME, 1) is not null);
        Assert.Equal(kept ? 1 : 0, data.GetVehicleDataCounts());
        Assert.Equal(kept ? 1 : 0, data.GetPetDatas().Count);
    }

    [Fact]
    public void ADisabledRowNeverCollidesButTwoEnabledRowsFail()
    {
        var data = new CommonData();
        // The disabled row comes first but does not occupy id 1001, so the enabled row after it is
        // stored. If disabled rows took part in the key check, this read would fail as the next
        // one does.
        data.ReadCostume(Doc(1, Costume("WEAPON", 1001, "n", ("skin_name", "old")), Costume("WEAPON", 1001, "y", ("skin_name", "new"))), false);
        Assert.Equal("new", Assert.Single(data.GetCostumeDatas(CostumeType.WEAPON)!).SkinName);

        Assert.Throws<InvalidDataException>(() => data.ReadCostume(Doc(1, Costume("WEAPON", 1, "y"), Costume("WEAPON", 1, "y")), false));
    }

    [Theory]
    [InlineData("vehicle")]
    [InlineData("pet")]
    public void TwoEnabledVehiclesOrPetsWithOneIdFail(string table)
    {
        var data = new CommonData();
        var document = Doc(1, Row(("data_id", "3"), ("enable", "y")), Row(("data_id", "3"), ("enable", "y")));
        // Both readers fit the same delegate, so one document and one assertion serve the two
        // tables.
        DataGame.ReadData read = table == "vehicle" ? data.ReadVehicle : data.ReadPet;
        Assert.Throws<InvalidDataException>(() => read(document, false));
    }

    [Fact]
    public void AbilityTriplesEndAtTheFirstIncompleteOne()
    {
        var data = new CommonData();
        // The second triple has an empty formula and ends the run. The third is complete but is
        // not reached, so only the DAMAGE triple is left; a gap in the numbering hides whatever
        // follows it.
        data.ReadCostume(Doc(1, Costume("COSTUME", 1, "y",
            ("ability_type_1", "DAMAGE"), ("formula_type_1", "AMPLIFIER_2"), ("ability_value_1", "10"),
            ("ability_type_2", "HP"), ("formula_type_2", ""), ("ability_value_2", "20"),
            ("ability_type_3", "GOLD"), ("formula_type_3", "MULTIPLY"), ("ability_value_3", "5"))), false);

        AbilityInfo only = Assert.Single(data.GetCostumeData(CostumeType.COSTUME, 1)!.AbilityList);
        Assert.Equal((AbilityType.DAMAGE, AbilityFormulaType.AMPLIFIER_2, 10.0), (only.Type, only.FormulaType, only.Value));
    }

    [Fact]
    public void CostumeLookupsSearchCostumeThenVehicleThenWeaponAndTellAbsentFromDisabledTypes()
    {
        var data = new CommonData();
        // Id 7 belongs to a weapon and to a vehicle, with the weapon listed first. The vehicle is
        // still found, so the order of types decides and not the order of rows.
        data.ReadCostume(Doc(1,
            Costume("WEAPON", 7, "y", ("name_alias", "weapon")),
            Costume("VEHICLE", 7, "y", ("name_alias", "vehicle")),
            Costume("COSTUME", 8, "n")), false);

        Assert.Equal("vehicle", data.GetCostumeData(7)!.NameAlias);
        Assert.Null(data.GetCostumeData(8));
        // A type whose rows are all disabled still has a list, an empty one, whereas a type that
        // no row names gives null. Callers have to handle both.
        Assert.Empty(data.GetCostumeDatas(CostumeType.COSTUME)!);
        Assert.Null(data.GetCostumeDatas(CostumeType.CostumeType_End));
        Assert.Null(data.GetCostumeData(CostumeType.WEAPON, 8));
    }

    [Fact]
    public void VehicleAndPetRowsCarryBothAbilitiesAndThrowForADisabledId()
    {
        var data = new CommonData();
        // A vehicle row carries two separate abilities, one under the equip columns and one under
        // the holding columns, each with its own type, formula and value.
        data.ReadVehicle(Doc(1,
            Row(("data_id", "1"), ("enable", "y"), ("equip_ability_type", "MOVE_SPEED"), ("equip_formula_type", "SUM"), ("equip_ability_value", "5"),
                ("holding_ability_type", "GOLD"), ("holding_formula_type", "MULTIPLY"), ("holding_ability_value", "10")),
            Row(("data_id", "2"), ("enable", "n"))), false);
        data.ReadPet(Doc(1, Row(("data_id", "4"), ("enable", "y"), ("morvel", "pet4"), ("holding_ability_levelup_value", "2.5"))), false);

        VehicleData vehicle = data.GetVehicleData(1);
        Assert.Equal((AbilityType.MOVE_SPEED, 5.0), (vehicle.EquipAbilityInfo.Type, vehicle.EquipAbilityInfo.Value));
        Assert.Equal((AbilityType.GOLD, AbilityFormulaType.MULTIPLY), (vehicle.HoldingAbilityInfo.Type, vehicle.HoldingAbilityInfo.FormulaType));
        Assert.Equal(1, data.GetVehicleDataCounts());
        // The disabled row was not stored, so its id throws just as an unknown one does.
        Assert.Throws<KeyNotFoundException>(() => data.GetVehicleData(2));
        Assert.Equal(("pet4", 2.5), (data.GetPetData(4).Morvel, data.GetPetData(4).HoldingLevelUpValue));
        Assert.Throws<KeyNotFoundException>(() => data.GetPetData(1));
    }
}
