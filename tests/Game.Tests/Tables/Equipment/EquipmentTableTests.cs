/*
 * Covers equipment pieces, their upgrade values, the enhancement steps and the collections, as
 * read from small documents into a fresh CommonData. The answer to a missing entry depends on the
 * lookup: a piece gives a default row, a whole type or an upgrade gives null, and an enhancement
 * step throws. Repeated keys are dropped after the first row, except for enhancement steps, where
 * they fail the read.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Equipment;

[Collection(TablesCollection.Name)]
public sealed class EquipmentTableTests
{
    private static (string, string?)[] Piece(string type, int id, params (string, string?)[] more) =>
        [("equipment_type", type), ("data_id", id.ToString()), .. more];

    [Fact]
    public void PiecesAreFoundByTypeAndIdOrByIdInTheOrderTypesFirstOccur()
    {
        var data = new CommonData();
        // Id 5 exists as a helmet and as a weapon. The lookup by id alone goes through the types
        // in the order they first occur, so the helmet with GRADE_2 answers. The last row repeats
        // a type and id and is dropped.
        data.ReadEquipment(Doc(1,
            Piece("HELMET", 5, ("grade", "GRADE_2")),
            Piece("WEAPON_R", 1001, ("gear_1_id", "7"), ("gear_1_icon", "a"), ("gear_2_icon", "b")),
            Piece("WEAPON_R", 5, ("grade", "GRADE_9")),
            Piece("WEAPON_R", 1001, ("gear_1_id", "99"))), false);

        EquipmentData weapon = data.GetEquipmentData(EquipmentType.WEAPON_R, 1001);
        // Gear ids and gear icons are separate runs: gear 2 has an icon but no id, so the lists
        // have different lengths and must not be walked by one shared index.
        Assert.Equal([7], weapon.GearIdList);
        Assert.Equal(["a", "b"], weapon.GearIconList);
        Assert.Equal([EquipmentType.HELMET, EquipmentType.WEAPON_R], data.equipmentData.Keys);
        Assert.Equal(ItemGrade.GRADE_2, data.GetEquipmentData(5).Grade);
        Assert.Same(weapon, data.GetEquipmentData(1001));
        Assert.Null(data.GetEquipmentData(EquipmentType.ARMOR));
    }

    [Fact]
    public void AnAbsentPieceIsAFreshDefaultRowEachTime()
    {
        var data = new CommonData();
        data.ReadEquipment(Doc(1, Piece("WEAPON_R", 1001)), false);

        // Id 1001 exists only as a weapon, so asking for it as a helmet counts as absent. The
        // default row has Id 0 and a null gear list, so check the Id before using the rest.
        EquipmentData wrongType = data.GetEquipmentData(EquipmentType.HELMET, 1001);
        EquipmentData first = data.GetEquipmentData(4242), second = data.GetEquipmentData(4242);
        Assert.Equal(0, wrongType.Id);
        Assert.Null(wrongType.GearIdList);
        Assert.NotSame(first, second);
        // Writing to one default row must not show in another. With a shared instance, second and
        // each later miss would report 4242 as if the piece existed.
        first.Id = 4242;
        Assert.Equal(0, second.Id);
        Assert.Equal(0, data.GetEquipmentData(4242).Id);
        Assert.Equal(0, data.GetEquipmentData(EquipmentType.ARMOR, 1).Id);
    }

    [Fact]
    public void UpgradeColumnsStopEachOnTheirOwnAtOneHundred()
    {
        var columns = new List<(string, string?)> { ("data_id", "1001") };
        // The e run ends after three columns because e_4 is missing; the h run goes on past that
        // and is cut at 100 of its 150 columns, so its last value is 100.
        for (int i = 1; i <= 3; i++) columns.Add(($"e_{i}", (10 * i).ToString()));
        for (int i = 1; i <= 150; i++) columns.Add(($"h_{i}", i.ToString()));
        var data = new CommonData();
        // The second row repeats the id and is ignored; otherwise the first list would hold a
        // single 1.
        data.ReadEquipmentUpgradeAbility(Doc(1, [.. columns], Row(("data_id", "1001"), ("e_1", "1"))), false);

        EquipmentUpgradeAbilityData upgrade = data.GetEquipmentUpgradeAbility(1001)!;
        Assert.Equal([10.0, 20, 30], upgrade.EquipValueList);
        Assert.Equal(100, upgrade.HoldingValueList.Count);
        Assert.Equal(100, upgrade.HoldingValueList[^1]);
        Assert.Null(data.GetEquipmentUpgradeAbility(1002));
    }

    [Fact]
    public void ARepeatedEnhancementStepFailsAndAnAbsentStepThrows()
    {
        var data = new CommonData();
        data.ReadEquipmentEnhancementProb(Doc(1, Row(("step", "1"), ("enhancement_prob", "1000")), Row(("step", "2"), ("enhancement_prob", "900"))), false);
        Assert.Equal(900, data.GetEquipmentEnhancementProbData(2).Prob);
        Assert.Throws<KeyNotFoundException>(() => data.GetEquipmentEnhancementProbData(3));

        Assert.Throws<InvalidDataException>(() =>
            data.ReadEquipmentEnhancementProb(Doc(1, Row(("step", "1")), Row(("step", "1"))), false));
    }

    [Fact]
    public void CollectionKeepsZeroPiecesAndTheFirstRowOfAnId()
    {
        var data = new CommonData();
        // The 0 in equipment_2 is kept as an entry and does not end the run, so 1003 still follows
        // in third place.
        data.ReadEquipmentCollection(Doc(1,
            Row(("data_id", "1"), ("equipment_1", "1001"), ("equipment_2", "0"), ("equipment_3", "1003"), ("name_alias", "first")),
            Row(("data_id", "1"), ("name_alias", "second"))), false);

        EquipmentCollectionData collection = Assert.Single(data.equipmentCollectionData.Values);
        Assert.Equal([1001, 0, 1003], collection.EquipmentIdList);
        Assert.Equal("first", collection.NameAlias);
    }
}
