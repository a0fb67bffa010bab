/*
 * Hands lists of rewards to one acquisition popup and reads back the rows it builds, both through
 * its Rows collection and through the labels on screen. The first test follows a single popup
 * through a showing, a second showing, a close by its exit button and an empty showing. The second
 * runs once per kind in OwnTableKinds, takes an id and name alias straight from that kind's table,
 * and expects the row to carry the same name and an icon.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The list of rewards received at once: one row per reward in order, replaced on each showing and gone when hidden.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ItemAcquisitionPopupTests
{
    [Fact]
    public void EachShowingListsItsRewardsInOrderWithPlainAmountsAndHidingDropsThem()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(ItemAcquisitionPopup.Key);
        // The screen is hidden first so that the later active check proves Show activates it by
        // itself.
        screen.SetActive(false);
        var popup = screen.GetComponent<ItemAcquisitionPopup>()!;
        string stone = DataGame.Instance!.GetItemName(ItemType.GROCERY, 2);

        // The diamond reward sets no DataId, so it stays 0, the id used for its expected name
        // below. The amounts cover a large whole number, printed as 12000 without a separator, and
        // a fraction, printed as 2.5.
        popup.Show([new RewardData { ItemType = ItemType.GROCERY, DataId = 2, Value = 12000 }, new RewardData { ItemType = ItemType.DIAMOND, Value = 2.5 }]);
        world.Host.RunFrames(1);

        Assert.True(screen.ActiveSelf);
        Assert.Equal(1, PopupManager.Instance!.GetPopupCount());
        Assert.Equal("Items received", ScreenWorld.Label(screen, "Panel/Title"));
        Assert.Equal([$"Got {stone} (x12000)", $"Got {DataGame.Instance.GetItemName(ItemType.DIAMOND, 0)} (x2.5)"], popup.Rows.Select(row => ScreenWorld.Label(row, "Text")));
        Assert.All(popup.Rows, row => Assert.True(row.ActiveSelf));
        // The rows are copied into an array because the popup's own collection is refilled by the
        // next Show, and the old objects are still needed for the check after it.
        GameObject[] first = [.. popup.Rows];

        popup.Show([new RewardData { ItemType = ItemType.GROCERY, DataId = 2, Value = 1 }]);
        world.Host.RunFrames(1);
        // A destroyed object converts to false, so this proves the old rows are gone and not
        // merely inactive.
        Assert.All(first, row => Assert.False(row));
        Assert.Single(popup.Rows);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Exit"));
        Assert.False(screen.ActiveSelf);
        Assert.Empty(popup.Rows);
        Assert.Equal(0, PopupManager.Instance.GetPopupCount());

        // An empty list still opens the popup; it just has no rows.
        popup.Show([]);
        Assert.True(screen.ActiveSelf);
        Assert.Empty(popup.Rows);
    }

    /// <summary>Kinds the item lookup leaves unnamed or without an icon, each with the name its own table gives it.</summary>
    public static TheoryData<ItemType, string> OwnTableKinds => new()
    {
        { ItemType.RING, "ring" },
        { ItemType.ARTIFACT, "artifact" },
        { ItemType.TREASURE_PLATE, "plate" },
        { ItemType.PET, "pet" },
    };

    [Theory]
    [MemberData(nameof(OwnTableKinds))]
    public void ARowOfACollectionKindShowsItsOwnNameAndIcon(ItemType type, string kind)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(ItemAcquisitionPopup.Key);
        var popup = screen.GetComponent<ItemAcquisitionPopup>()!;
        // The expected id and alias come from the loaded tables, not from constants, so the cases
        // follow changes in the data. The plate case takes the last plate of the first collection
        // but the collection's alias, as a plate is named after its collection.
        CommonData tables = world.Tables;
        (int id, string alias) = kind switch
        {
            "ring" => (tables.GetRingDatas().Keys.Min(), tables.GetRingDatas()[tables.GetRingDatas().Keys.Min()].NameAlias),
            "artifact" => (tables.GetArtifactInfoDatas()[0].DataId, tables.GetArtifactInfoDatas()[0].NameAlias),
            "plate" => (tables.GetTreasurePlateCollections().Values.First().PlateIdList[^1], tables.GetTreasurePlateCollections().Values.First().NameAlias),
            _ => (tables.petData.Keys.Min(), tables.petData[tables.petData.Keys.Min()].NameAlias),
        };

        popup.Show([new RewardData { ItemType = type, DataId = id, Value = 1 }]);
        world.Host.RunFrames(1);

        string name = DataText.Instance!.GetText(alias);
        Assert.NotEmpty(name);
        Assert.Equal($"Got {name} (x1)", ScreenWorld.Label(popup.Rows[0], "Text"));
        Image icon = popup.Rows[0].Transform.Find("IconFrame/Icon")!.GameObject.GetComponent<Image>()!;
        Assert.True(icon.Enabled);
        Assert.NotNull(icon.Sprite);
    }
}
