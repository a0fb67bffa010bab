/*
 * Opens the bag over a prepared player state and reads its counter cells by path, then opens the
 * help popup from the bag's button. The counter test changes a held amount while the bag is open
 * and relies on a frame being run for the label to follow. Amounts of a thousand or more are
 * expected with separators.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The bag's counters and its help button.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ItemInfoPopupTests
{
    private static string Count(GameObject bag, int cell) => ScreenWorld.Label(bag, $"{ItemInfoPopup.ItemsPath}/{ItemInfoPopup.CellName(cell)}/Count");

    [Fact]
    public void TheCountersShowWhatIsHeldAndAreRewrittenOnlyWhenACountChanges()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(4321).Item(ItemType.GROCERY, 2, 75));
        GameObject bag = world.Open(ItemInfoPopup.Key);
        // The cell number is the counter's position in Counters, looked up so that reordering the
        // list does not break the test. The tuple must match exactly, since IndexOf gives -1 for a
        // missing entry.
        int stone = ItemInfoPopup.Counters.ToList().IndexOf((ItemType.GROCERY, "ITEM_GRINDING_STONE"));

        Assert.Equal("4,321", Count(bag, 0));
        Assert.Equal("75", Count(bag, stone));
        Assert.Equal("0", Count(bag, 1));
        Assert.Equal(world.Game.GetItemName(ItemType.GROCERY, 2), ScreenWorld.Label(bag, $"{ItemInfoPopup.ItemsPath}/{ItemInfoPopup.CellName(stone)}/Name"));

        TextLabel diamonds = ScreenWorld.Node(bag, $"{ItemInfoPopup.ItemsPath}/{ItemInfoPopup.CellName(0)}/Count").GameObject.GetComponent<TextLabel>()!;
        // A marker is written over the label. If it outlives a frame in which no count changed,
        // the bag did not rewrite the text; the next step then changes the count and expects the
        // marker to go.
        diamonds.Text = "kept";
        world.Host.RunFrames(1);
        Assert.Equal("kept", diamonds.Text);

        world.Storage.UserProp!.Diamond = 1234567;
        world.Host.RunFrames(1);
        Assert.Equal("1,234,567", diamonds.Text);
    }

    [Fact]
    public void TheHelpButtonListsTheItemTopic()
    {
        using var world = new ScreenWorld();
        GameObject bag = world.Open(ItemInfoPopup.Key);

        world.Host.ClickAt(ScreenWorld.Node(bag, "Panel/Button_Help"));
        world.Host.RunFrames(1);

        HelpPopup help = bag.GetComponent<ItemInfoPopup>()!.helpPopup!;
        Assert.True(help.GameObject.ActiveInHierarchy);
        Assert.Equal(ItemInfoPopup.HelpTopic, help.contents);
        Assert.Equal("Gold raises abilities and stats.", ScreenWorld.Label(help.GameObject, $"{HelpPopup.RowsPath}/Row_0/DescForIcon"));
    }
}
