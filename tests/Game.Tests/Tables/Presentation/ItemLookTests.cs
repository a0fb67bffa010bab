/*
 * Checks the name alias, fallback name, icon and atlas that ItemLook.Of gives for an item type and
 * id, using the built-in tables loaded once for the class. Expected looks are built separately, so
 * the comparison relies on ItemLook comparing by value.
 */
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.Presentation;

/// <summary>Item names and icons by kind over the built-in set.</summary>
[Collection(TablesCollection.Name)]
public sealed class ItemLookTests
{
    private static readonly CommonData Data = BuiltInTables.LoadAll();


    /// <summary>
    /// Gold and diamond ignore the id. An absent id never throws: most kinds fall back to the
    /// kind's name plus the id, while a treasure plate gets no fallback but keeps its atlas.
    /// </summary>
    [Theory]
    [InlineData(ItemType.GOLD, 12345, "TEXT_GOLD", "", "icon_coin", "UI_Item")]
    [InlineData(ItemType.DIAMOND, 0, "TEXT_DIAMOND", "", "icon_gold", "UI_Item")]
    [InlineData(ItemType.EQUIPMENT, 999999, "", "equipment999999", "", "UI_Equipment")]
    [InlineData(ItemType.GROCERY, 999999, "", "grocery999999", "", "UI_Item")]
    [InlineData(ItemType.RANDOM_BOX, 999999, "", "randombox999999", "", null)]
    [InlineData(ItemType.RING, 999999, "", "ring999999", "", null)]
    [InlineData(ItemType.TREASURE_PLATE, 999999, "", "", "", "UI_TreasurePlate")]
    [InlineData(ItemType.COSTUME, 1, "", "", "", null)]
    public void FixedKindsAndAbsentIds(ItemType type, int id, string alias, string fallback, string icon, string? atlas) =>
        Assert.Equal(new ItemLook(alias, fallback, icon, atlas), ItemLook.Of(Data, type, id));

    [Fact]
    public void RowsNameTheirOwnAliasAndIcon()
    {
        // Expected texts come from the rows themselves, so editing a name or icon in the tables
        // does not break this test.
        EquipmentData piece = Data.GetEquipmentData(EquipmentType.HELMET, 2005);
        Assert.Equal(new ItemLook(piece.PartsNameAlias, "", piece.GearIconList[0], "UI_Equipment"), ItemLook.Of(Data, ItemType.EQUIPMENT, 2005));
        RingData ring = Data.GetRingDatas().Values.First();
        Assert.Equal(new ItemLook(ring.NameAlias, "", "", null), ItemLook.Of(Data, ItemType.RING, ring.DataId));
        GroceryData grocery = Data.GetGroceryData("ITEM_JADE")!;
        Assert.Equal(new ItemLook(grocery.NameAlias, "", grocery.Icon, "UI_Item"), ItemLook.Of(Data, ItemType.GROCERY, grocery.Id));
    }
}
