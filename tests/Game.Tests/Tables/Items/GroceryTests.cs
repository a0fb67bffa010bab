/*
 * Checks that grocery rows are keyed by alias and can also be found by scanning for an id, and
 * that prob rows are gathered into groups. Each test reads its own rows into a new CommonData.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Items;

[Collection(TablesCollection.Name)]
public sealed class GroceryTests
{
    /// <summary>
    /// A null alias stands for a row without that element, unlike an empty string.
    /// </summary>
    private static (string, string?)[] Item(string? alias, int id) => [("idalias", alias), ("item_type", "GROCERY"), ("icon", "icon_" + id), ("id", id.ToString())];

    [Fact]
    public void LaterRowOfAnAliasTakesTheEarlierPlaceAndTheScanFollowsReadingOrder()
    {
        var data = new CommonData();
        // ITEM_A comes twice with different ids, while ITEM_B and ITEM_C share id 2.
        data.ReadGrocery(Doc(1, Item("ITEM_A", 1), Item("ITEM_B", 2), Item("ITEM_A", 3), Item("ITEM_C", 2)), false);

        Assert.Equal(["ITEM_A", "ITEM_B", "ITEM_C"], data.groceryData.Keys);
        Assert.Equal(3, data.GetGroceryData("ITEM_A")!.Id);
        Assert.Equal(ItemGrade.GRADE_1, data.GetGroceryData("ITEM_A")!.Grade);
        // Id 1 belonged to the first ITEM_A row, which the later one replaced, so the scan no
        // longer meets it.
        Assert.Null(data.GetGroceryData(1));
        Assert.Equal("ITEM_A", data.GetGroceryData(3)!.IdAlias);
        // Of two items with id 2, the scan returns the one read first.
        Assert.Equal("ITEM_B", data.GetGroceryData(2)!.IdAlias);
        Assert.Null(data.GetGroceryData("ITEM_D"));
        Assert.Throws<ArgumentNullException>(() => data.GetGroceryData(null!));
    }

    [Fact]
    public void RowWithoutAliasElementFailsTheReadButAnEmptyAliasIsAKey()
    {
        var data = new CommonData();
        data.ReadGrocery(Doc(1, Item("", 1)), false);
        Assert.NotNull(data.GetGroceryData(""));
        Assert.Throws<InvalidDataException>(() => data.ReadGrocery(Doc(1, Item(null, 1)), false));
    }

    [Fact]
    public void ProbRowsWithoutIdJoinTheGroupAbove()
    {
        var data = new CommonData();
        data.ReadProb(Doc(1,
            Row(("id", "0"), ("name_alias", "A"), ("percent", "1.5")),
            Row(("id", "7"), ("name_alias", "B"), ("percent", "2")),
            Row(("name_alias", "C"), ("percent", "0.25"))), false);

        // Group 0 is a real group, and C joins group 7 because that is the row directly above it.
        Assert.Equal(["A"], data.probData[0].Probs.Select(p => p.NameAlias));
        Assert.Equal([("B", 2f), ("C", 0.25f)], data.probData[7].Probs.Select(p => (p.NameAlias, p.Percent)));
    }
}
