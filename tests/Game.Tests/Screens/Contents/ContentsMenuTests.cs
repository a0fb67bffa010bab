/*
 * Checks how the contents menu picks its tab, fills its frames and shows its notification dots.
 * Each test builds its own ScreenWorld, opens a screen by its key, acts on it through calls,
 * events or clicks, then reads the nodes back by template path. A tab's MenuType value doubles as
 * the index of its frame and button, so casts to int link the enum to the node tree. Where a
 * change is taken up in a later frame, frames must run between the action and the asserts.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Contents;
using Game.UI.Kit;
using Game.UI.Main;
using MenuType = Game.UI.Contents.UIContents.MenuType;

namespace Game.Tests.Screens.Contents;

/// <summary>The contents menu: tabs follow opened contents and the dungeon guide, pages are made in their frames, one dot per tab.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ContentsMenuTests
{
    /// <summary>
    /// The last two rows expect TOWER, the tab the test starts on, so they check that these
    /// notifications leave the selection alone; the first three must move it.
    /// </summary>
    [Theory]
    [InlineData(NotificationType.DUEL_FREE_QUOTA_REMAINED, MenuType.DUEL)]
    [InlineData(NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED, MenuType.DEVIL)]
    [InlineData(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED, MenuType.MONSTER_RACE)]
    [InlineData(NotificationType.DUNGEON_FREE_QUOTA_REMAINED, MenuType.TOWER)]
    [InlineData(NotificationType.MEDAL_PROMOTION_AVAILABLE, MenuType.TOWER)]
    public void AConfirmedOpeningSelectsItsTabEvenWhileHiddenAndOthersChangeNothing(NotificationType opened, MenuType tab)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UIContents.Key);
        var menu = screen.GetComponent<UIContents>()!;
        menu.ChangeMenu(MenuType.TOWER);
        // The screen is inactive while the panel is opened and hidden, so a menu that listened
        // only while shown would miss the change and stay on TOWER.
        screen.SetActive(false);

        ConfirmPanel.Open("", opened).Hide(false);
        screen.SetActive(true);
        world.Host.RunFrames(1);

        Assert.Equal(tab, menu.currentType);
        // Exactly one frame may be active: the expected value is true for the tab's own index and
        // false for the rest.
        for (int i = 0; i < UIContents.TabCount; i++)
            Assert.Equal(i == (int)tab, ScreenWorld.Node(screen, UIContentsTemplate.FramePath(i)).GameObject.ActiveSelf);
        Assert.Equal(TabColours.Main.Selected, ScreenWorld.Node(screen, UIContentsTemplate.ButtonPath((int)tab) + "/Text").GameObject.GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void TheDungeonGuideOpensTheDungeonPageAndADotFollowsItsFlagsWithinAFrame()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UIContents.Key);
        var menu = screen.GetComponent<UIContents>()!;
        // Starting on RAID makes the later move to DUNGEON a real change and not a leftover
        // selection.
        menu.ChangeMenu(MenuType.RAID);

        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.DUNGEON);
        // The duel flag lights the dot at index 1 and the devils world flag the one at index 4,
        // which gives the two true values in the expected array.
        world.Dots.On.Add(NotificationType.DUEL_RANKING_REWARD_EXIST);
        world.Dots.On.Add(NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED);
        world.Host.RunFrames(1);

        Assert.Equal(MenuType.DUNGEON, menu.currentType);
        Assert.NotNull(ScreenWorld.Node(screen, UIContentsTemplate.FramePath(0)).GameObject.GetComponentInChildren<UIContentsDungeon>());
        bool[] dots = [.. Enumerable.Range(0, UIContents.TabCount).Select(i => ScreenWorld.Node(screen, UIContentsTemplate.ButtonPath(i) + "/Notification").GameObject.ActiveSelf)];
        Assert.Equal([false, true, false, false, true, false, false, false], dots);

        // Only one frame passes between dropping the flag and the check, so the dot must go out
        // without the tab being reopened.
        world.Dots.On.Remove(NotificationType.DUEL_RANKING_REWARD_EXIST);
        world.Host.RunFrames(1);
        Assert.False(ScreenWorld.Node(screen, UIContentsTemplate.ButtonPath(1) + "/Notification").GameObject.ActiveSelf);
    }

    [Fact]
    public void ATabWhosePageIsNotBuiltLeavesItsFrameEmptyAndSaysSoOnce()
    {
        using var world = new ScreenWorld();
        // the first tab whose page no module registers yet; once every page is built there is none to open
        int tab = Enumerable.Range(0, UIContents.TabCount).FirstOrDefault(i => !ScreenRegistry.IsRegistered(UIContentsTemplate.Tabs[i].Page), -1);
        // The fallback is -1 because 0 is a valid tab index; with every page registered the test
        // ends here and asserts nothing.
        if (tab < 0) return;
        var missing = (MenuType)tab;
        GameObject screen = world.Open(UIContents.Key);
        var menu = screen.GetComponent<UIContents>()!;
        // Capturing starts after the screen is open, so lines logged while opening are not
        // counted.
        using var capture = Log.Capture();

        menu.ChangeMenu(missing);
        menu.ChangeMenu(MenuType.DUNGEON);
        // The second visit is what tests the "once": a menu that reported on each visit would log
        // two lines with the page key.
        menu.ChangeMenu(missing);

        Assert.Equal(0, ScreenWorld.Node(screen, UIContentsTemplate.FramePath(tab)).ChildCount);
        Assert.Single(capture.Lines, l => l.Message.Contains(UIContentsTemplate.Tabs[tab].Page, StringComparison.Ordinal));
        Assert.Equal(1, ScreenWorld.Node(screen, UIContentsTemplate.FramePath((int)MenuType.DUNGEON)).ChildCount);
    }

    [Fact]
    public void TheContentsTabOfTheMainMenuHostsTheMenuOnItsDungeonPage()
    {
        using var world = new ScreenWorld();
        GameObject main = world.Open(UIMainMenu.Key);
        Game.Battle.Battle.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);

        world.Host.ClickAt(ScreenWorld.Node(main, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CONTENTS)));
        world.Host.RunFrames(2);

        Transform frame = ScreenWorld.Node(main, UIMainMenuTemplate.FramePath((int)UIMainMenu.MenuType.CONTENTS));
        // Inactive objects are left out of the search, so a menu or page that was made but stayed
        // hidden would fail here.
        Assert.NotNull(frame.GameObject.GetComponentInChildren<UIContents>(includeInactive: false));
        Assert.NotNull(frame.GameObject.GetComponentInChildren<UIContentsDungeon>(includeInactive: false));
    }
}
