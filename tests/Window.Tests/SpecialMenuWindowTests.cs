/*
 * Reaches each page of the special menu as a player would, clicking the main menu's special tab
 * and then the page's own button, and checks the page's texts in the picture. One seeded player
 * serves every case, so the amounts and levels expected in Pages come from the chain built in the
 * test. The icons are loaded before the main menu opens.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Game.Frame;
using Game.Tests.Screens;
using Game.Tests.Screens.Collection;
using Game.UI.Collection;
using Game.UI.Main;
using GameStruct;
using BattleEvents = Game.Battle.Battle;
using MenuType = Game.UI.Collection.UISpecial.MenuType;

namespace Window.Tests;

/// <summary>Each page of the special menu opened from the main menu's special tab in a real window, checked for its texts.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class SpecialMenuWindowTests
{
    /// <summary>
    /// "[Lv.3] Medal of HP" follows from the seeded medal's level, and "1,500" from the seeded
    /// amounts of the two grocery items. A change to the seed must be carried over here.
    /// </summary>
    public static TheoryData<MenuType, string[]> Pages => new()
    {
        { MenuType.MEDAL, ["Medals", "[Lv.3] Medal of HP", "HP 6% -> 8%", "Level up", "25", "1,500", "Reset medals"] },
        { MenuType.ELIXIR, ["Elixirs", "Level up"] },
        { MenuType.TATTOO, ["Tattoos", "Jade", "1,500", "Normal", "Tattoo Draw x1", "50", "?"] },
        { MenuType.BAGUA, ["Bagua", "Heaven", "Earth", "Heaven Peach"] },
        { MenuType.CONSTELLATION, ["Stars", "H Constellation", "1st star", "7th star", "Constellation Draw", "?"] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void EachPageOpensFromTheMainMenu(MenuType tab, string[] texts)
    {
        // The high level and promotion belong to the shared seed, so a page that needs them opens
        // in each case without a player of its own.
        PlayerState player = ScreenShot.SeededPlayer().Level(700).Promotion(26)
            .Item(ItemType.GROCERY, CollectionState.FlameOrb, 1500).Item(ItemType.GROCERY, CollectionState.Jade, 1500)
            .With(s => s.AddMedal(new MedalProperty { UserNo = s.UserProp!.UserNo, Type = (byte)MedalType.NORMAL, AbilityType = (byte)AbilityType.HP, Level = 3 }))
            .Tattoo(TattooType.NORMAL, 0, 1, 9, locked: true);
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key, player,
            prepare: LoadIcons,
            act: (world, screen) =>
            {
                BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);
                world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.SPECIAL)));
                // The special menu is looked up right after this frame and taken as present, so
                // the click must have been handled by then.
                world.Host.RunFrames(1);
                GameObject special = screen.GetComponentInChildren<UISpecial>()!.GameObject;
                // The button's path is built from the template's tab name at the enum value's
                // index, so the order of UISpecialTemplate.Tabs has to match MenuType.
                world.Host.ClickAt(ScreenWorld.Node(special, $"Menu/Button_{UISpecialTemplate.Tabs[(int)tab].Name}"));
                world.Host.RunFrames(2);
            });
        // Every case opens the same main menu and gives Take no picture name, so the picture is
        // copied to a file named after the tab. Overwriting lets the test run again in the same
        // directory.
        string picture = Path.Combine(AppContext.BaseDirectory, $"screen-special-{tab}.png");
        File.Copy(shot.Path, picture, overwrite: true);

        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on the {tab} page; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the {tab} page draws almost nothing ({picture})");
    }

    private static void LoadIcons(ScreenWorld world)
    {
        // Each atlas is loaded and awaited before the next one starts, so each has its own limit
        // of 60.
        foreach (string atlas in new[] { "UI_Item", "UI_Medal" })
        {
            ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
            world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(atlas) is not null, 60);
        }
    }
}
