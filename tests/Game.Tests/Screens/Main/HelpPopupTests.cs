/*
 * Drives the help popup through its static Open, which takes a topic and hands back the popup,
 * then reads the result off the object tree by path. The first test compares which of a row's
 * children are active for an item topic and for a plain one. The second swaps in a table of its
 * own to reach the two extremes, no entries and too many. The third closes and reopens the popup
 * to check that one instance is reused. Frames are run after an opening before rows or labels are
 * read.
 */
using Engine.Core;
using Engine.Testing;
using Game.Frame;
using Game.Tables;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The help popup over the built-in help table: the two row layouts, the fixed rows and the one shared popup.</summary>
[Collection(ScreenCollection.Name)]
public sealed class HelpPopupTests
{
    private static GameObject Row(HelpPopup popup, int index) => ScreenWorld.Node(popup.GameObject, $"{HelpPopup.RowsPath}/{HelpPopup.RowName(index)}").GameObject;

    private static bool Shown(GameObject row, string child) => row.Transform.Find(child)!.GameObject.ActiveSelf;

    [Fact]
    public void AnItemEntryUsesTheIconLayoutAndAPlainEntryTheNameAndDescription()
    {
        using var world = new ScreenWorld();
        HelpPopup popup = HelpPopup.Open("item")!;
        world.Host.RunFrames(2);

        Assert.Equal("Help", ScreenWorld.Label(popup.GameObject, "Panel/Title"));
        GameObject gold = Row(popup, 0);
        // The children fall into two sets, Name and Desc against Icon, NameForIcon and
        // DescForIcon. An entry activates one set and deactivates the other, so the row is checked
        // for both what shows and what is hidden.
        Assert.Equal([false, false, true, true, true], new[] { "Name", "Desc", "Icon", "NameForIcon", "DescForIcon" }.Select(c => Shown(gold, c)));
        Assert.Equal("Items", ScreenWorld.Label(gold, "NameForIcon"));
        Assert.Equal("Gold raises abilities and stats.", ScreenWorld.Label(gold, "DescForIcon"));
        Assert.True(Row(popup, 1).ActiveSelf);
        Assert.False(Row(popup, 2).ActiveSelf);

        // The return value is dropped because the popup already held is the one refilled; row 0
        // must switch from the icon set to the plain set.
        HelpPopup.Open("tattoo");
        world.Host.RunFrames(1);
        GameObject plain = Row(popup, 0);
        Assert.Equal([true, true, false, false, false], new[] { "Name", "Desc", "Icon", "NameForIcon", "DescForIcon" }.Select(c => Shown(plain, c)));
        Assert.Equal("Tattoos", ScreenWorld.Label(plain, "Name"));
        Assert.Equal("Draw tattoos with tattoo ink to gain their abilities.", ScreenWorld.Label(plain, "Desc"));
    }

    [Fact]
    public void ATopicWithoutEntriesShowsNoRowsAndEntriesBeyondTheRowsAreNotShown()
    {
        var tables = new CommonData();
        tables.Init();
        // The topic gets RowCount + 2 entries, two more than there are rows, so filling must stop
        // at the last row.
        tables.helpData = new()
        {
            ["many"] = [.. Enumerable.Range(1, HelpPopup.RowCount + 2).Select(i => new HelpData { Contents = "many", NameAlias = "TEXT_OK", DescAlias = "TEXT_CANCEL", IconImgType = ItemType.NONE })],
        };
        using var world = new ScreenWorld(tables: tables);
        HelpPopup popup = HelpPopup.Open("no such topic")!;
        world.Host.RunFrames(2);
        Assert.All(Enumerable.Range(0, HelpPopup.RowCount), i => Assert.False(Row(popup, i).ActiveSelf));

        HelpPopup.Open("many");
        world.Host.RunFrames(1);
        Assert.All(Enumerable.Range(0, HelpPopup.RowCount), i => Assert.True(Row(popup, i).ActiveSelf));
    }

    [Fact]
    public void OneHelpPopupServesEveryOpeningAndComesBackOnTopOnceClosed()
    {
        using var world = new ScreenWorld();
        HelpPopup first = HelpPopup.Open("ring")!;
        world.Host.RunFrames(2);
        GameObject other = world.Open(Game.UI.Growth.CharacterTitlePopup.Key);

        // the back key closes the top entry of the popup stack (the main canvas's exit handler)
        PopupManager.Instance!.ClosePopup();
        // Two closes are needed: the first takes the title popup, which was opened last, and the
        // second the help popup beneath it.
        PopupManager.Instance.ClosePopup();
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(0, PopupManager.Instance!.GetPopupCount());

        other.SetActive(true);
        HelpPopup again = HelpPopup.Open("duel")!;
        world.Host.RunFrames(1);
        Assert.Same(first, again);
        Assert.True(again.GameObject.ActiveSelf);
        // ChildCount - 1 is the last sibling index, so reopening must also move the popup behind
        // its siblings in order, not just activate it.
        Assert.Equal(again.Transform.Parent!.ChildCount - 1, again.Transform.GetSiblingIndex());
        Assert.Equal("Duel", ScreenWorld.Label(again.GameObject, $"{HelpPopup.RowsPath}/Row_0/Name"));

        world.Host.ClickAt(ScreenWorld.Node(again.GameObject, "Panel/Button_Exit"));
        Assert.False(again.GameObject.ActiveSelf);
        Assert.True(other.ActiveSelf);
    }
}
