/*
 * Checks how the special menu picks its page, alone and inside the main menu. The first tests open
 * UISpecial directly and drive it by moveMenu or by a tutorial event raised on the player. The
 * later ones open UIMainMenu, reach the special tab by a tap, a confirmed panel or ChangeMenu, and
 * then search that tab's frame for the hosted UISpecial. Node paths are built from
 * UISpecialTemplate.Tabs, indexed by the MenuType value, so the order of that table and of the
 * enum must agree.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Collection;
using Game.UI.Kit;
using Game.UI.Main;
using MenuType = Game.UI.Collection.UISpecial.MenuType;

namespace Game.Tests.Screens.Collection;

/// <summary>The special menu: its tabs follow opened contents and the medal guide, and only two tabs show dots.</summary>
[Collection(ScreenCollection.Name)]
public sealed class SpecialMenuTests
{
    /// <summary>
    /// The last case is an announcement that belongs to no tab, so the expected tab is simply the
    /// one selected beforehand.
    /// </summary>
    [Theory]
    [InlineData(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE, MenuType.ELIXIR)]
    [InlineData(NotificationType.TATTOO_AVAILABLE, MenuType.TATTOO)]
    [InlineData(NotificationType.BAGUA_OPEN, MenuType.BAGUA)]
    [InlineData(NotificationType.CONSTELLATION_OPEN, MenuType.CONSTELLATION)]
    [InlineData(NotificationType.MEDAL_PROMOTION_AVAILABLE, MenuType.MEDAL)]
    [InlineData(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED, MenuType.BAGUA)]
    public void AConfirmedOpeningSelectsItsTabAndOthersChangeNothing(NotificationType opened, MenuType tab)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UISpecial.Key);
        var menu = screen.GetComponent<UISpecial>()!;
        // Starts from a known tab, which the unrelated announcement has to leave selected.
        menu.ChangeMenu(MenuType.BAGUA);

        menu.moveMenu(opened);

        Assert.Equal(tab, menu.currentType);
        // Walks through the whole tab table, so it also fails when the previous frame stays
        // visible beside the new one.
        foreach ((string name, _) in UISpecialTemplate.Tabs)
            Assert.Equal(name == UISpecialTemplate.Tabs[(int)tab].Name, ScreenWorld.Node(screen, $"Frames/Frame_{name}").GameObject.ActiveSelf);
        Assert.Equal(TabColours.Main.Selected, ScreenWorld.Node(screen, $"Menu/Button_{UISpecialTemplate.Tabs[(int)tab].Name}/Text").GameObject.GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void TheMedalGuideSelectsTheMedalTabAndOnlyMedalAndElixirShowDots()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UISpecial.Key);
        var menu = screen.GetComponent<UISpecial>()!;
        menu.ChangeMenu(MenuType.TATTOO);
        // Turns on every notification kind, so a tab whose dot stays dark is one that listens to
        // none of them.
        foreach (NotificationType kind in Enum.GetValues<NotificationType>()) world.Dots.On.Add(kind);

        // The event is raised on the player, not on the menu, so the menu has to be subscribed to
        // it by the time it is open.
        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.MEDAL);
        world.Host.RunFrames(1);

        Assert.Equal(MenuType.MEDAL, menu.currentType);
        bool[] dots = [.. UISpecialTemplate.Tabs.Select(t => ScreenWorld.Node(screen, $"Menu/Button_{t.Name}/Notification").GameObject.ActiveSelf)];
        // The values follow the order of Tabs, whose first two entries are the ones with dots.
        Assert.Equal([true, true, false, false, false], dots);
    }

    [Fact]
    public void TheSpecialTabOfTheMainMenuHostsTheMenu()
    {
        using var world = new ScreenWorld();
        GameObject main = world.Open(UIMainMenu.Key);
        Game.Battle.Battle.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);

        world.Host.ClickAt(ScreenWorld.Node(main, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.SPECIAL)));
        world.Host.RunFrames(1);

        Transform frame = ScreenWorld.Node(main, UIMainMenuTemplate.FramePath((int)UIMainMenu.MenuType.SPECIAL));
        // Inactive objects are left out of the search, so finding the components proves that the
        // menu and its medal page are showing, not merely built.
        Assert.NotNull(frame.GameObject.GetComponentInChildren<UISpecial>(includeInactive: false));
        Assert.NotNull(frame.GameObject.GetComponentInChildren<UISpecialMedal>(includeInactive: false));
    }

    // the announcement comes before the special tab was ever opened: the menu exists from the main menu's start and hears it
    [Theory]
    [InlineData(NotificationType.TATTOO_AVAILABLE, UIMainMenu.MenuType.SPECIAL, MenuType.TATTOO)]
    [InlineData(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE, UIMainMenu.MenuType.SPECIAL, MenuType.ELIXIR)]
    [InlineData(NotificationType.BAGUA_OPEN, UIMainMenu.MenuType.NONE, MenuType.BAGUA)]
    [InlineData(NotificationType.CONSTELLATION_OPEN, UIMainMenu.MenuType.NONE, MenuType.CONSTELLATION)]
    public void AnAnnouncementBeforeTheFirstOpeningOfTheTabStillChoosesThePage(NotificationType opened, UIMainMenu.MenuType mainTab, MenuType page)
    {
        using var world = new ScreenWorld();
        GameObject main = world.Open(UIMainMenu.Key);
        world.Host.RunFrames(1);
        Game.Battle.Battle.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
        // The panel carries the announced kind, and the menus learn of it only when the confirm
        // button is tapped.
        ConfirmPanel panel = ConfirmPanel.Open("Opened!", opened);
        world.Host.RunFrames(2);

        world.Host.ClickAt(ScreenWorld.Node(panel.GameObject, "Panel/Button_Confirm"));
        world.Host.RunFrames(1);
        var menu = main.GetComponent<UIMainMenu>()!;
        // Tattoo and elixir announcements take the main menu to the special tab at once. Bagua and
        // constellation leave it at NONE, yet the page must still be remembered for when the tab
        // is opened.
        Assert.Equal(mainTab, menu.CurrentType);
        // Opens the tab by hand only where the announcement did not, so that both kinds end in the
        // same checks.
        if (mainTab == UIMainMenu.MenuType.NONE) menu.ChangeMenu(UIMainMenu.MenuType.SPECIAL);
        world.Host.RunFrames(1);

        Transform frame = ScreenWorld.Node(main, UIMainMenuTemplate.FramePath((int)UIMainMenu.MenuType.SPECIAL));
        UISpecial special = frame.GameObject.GetComponentInChildren<UISpecial>(includeInactive: false)!;
        Assert.Equal(page, special.currentType);
        // ActiveInHierarchy also needs the parents to be active, so the page must really be on
        // screen within the main menu.
        Assert.True(ScreenWorld.Node(special.GameObject, $"Frames/Frame_{UISpecialTemplate.Tabs[(int)page].Name}").GameObject.ActiveInHierarchy);
    }
}
