/*
 * Checks rings, ring collections and the levels of a collection as CommonData reads and returns
 * them. Rings and collections silently keep the first row of an id, while a repeated collection
 * level fails the read. Absent rings throw; absent collections and levels give null.
 */
using Game.Tables;

using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Costumes;

[Collection(TablesCollection.Name)]
public sealed class RingTableTests
{
    [Fact]
    public void RingsAndCollectionsKeepTheFirstRowAndAnswerAbsentIdsByTheirRule()
    {
        var data = new CommonData();
        data.ReadRing(Doc(1, Row(("data_id", "1"), ("name_alias", "first")), Row(("data_id", "1"), ("name_alias", "second"))), false);
        data.ReadRingCollection(Doc(1,
            Row(("data_id", "2"), ("contents_type", "HUNTING"), ("map_begin_id", "6"), ("map_end_id", "10"), ("max_level", "5")),
            Row(("data_id", "2"), ("max_level", "9"))), false);

        Assert.Equal("first", data.GetRingData(1).NameAlias);
        Assert.Throws<KeyNotFoundException>(() => data.GetRingData(2));
        // The method hands out the table itself and not a copy, so a change made through the
        // result changes the stored data.
        Assert.Same(data.ringData, data.GetRingDatas());
        Assert.Equal((6, 10, 5), (data.GetRingCollectionData(2)!.MapBeginId, data.GetRingCollectionData(2)!.MapEndId, data.GetRingCollectionData(2)!.MaxLevel));
        Assert.Null(data.GetRingCollectionData(1));
        Assert.Same(data.ringCollectionData, data.GetRingCollections());
    }

    [Fact]
    public void CollectionLevelsKeepZeroRingsReadFourAtMostAndFailOnARepeatedLevel()
    {
        var data = new CommonData();
        // Five rings are offered and four kept, so 9 is left out. The 0 in second place stays and
        // does not end the list, which keeps each ring at its column's position.
        data.ReadRingCollectionAbility(Doc(1,
            Row(("collection_id", "1"), ("level", "1"), ("required_count", "2"), ("ability_value", "5"),
                ("ring_id_1", "5"), ("ring_id_2", "0"), ("ring_id_3", "7"), ("ring_id_4", "8"), ("ring_id_5", "9")),
            Row(("collection_id", "1"), ("level", "2"), ("ring_id_1", "5"))), false);

        RingCollectionAbilityData level = data.GetRingCollectionAbilityData(1, 1)!;
        Assert.Equal([5, 0, 7, 8], level.RingIdList);
        Assert.Equal((2, 5.0), (level.RequiredCount, level.AbilityValue));
        Assert.Null(data.GetRingCollectionAbilityData(1, 3));
        Assert.Null(data.GetRingCollectionAbilityData(2, 1));

        // The key is the collection together with the level: levels 1 and 2 of one collection were
        // accepted above, the same pair twice is not.
        Assert.Throws<InvalidDataException>(() => data.ReadRingCollectionAbility(Doc(1,
            Row(("collection_id", "1"), ("level", "1")), Row(("collection_id", "1"), ("level", "1"))), false));
    }
}
