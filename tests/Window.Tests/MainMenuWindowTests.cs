/*
 * Runs the main menu through ScreenShot.Take and judges the saved picture by counting coloured
 * pixels. The prepare step lights three notification flags before the menu opens; the act step
 * clicks the shop button and measures where the dots and the mark lie. The assertions run after
 * Take has returned, so they use only the measured rectangles, the image and the drawn texts.
 */
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using BattleEvents = Game.Battle.Battle;
using Game.PlayerModel;
using Game.Tests.Screens;
using Game.UI.Main;
using static Window.Tests.CanvasProbe;
using MenuType = Game.UI.Main.UIMainMenu.MenuType;

namespace Window.Tests;

/// <summary>The main menu drawn in a real window with a tab open and dots and marks lit from the flags.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MainMenuWindowTests
{
    [Fact]
    public void TheMenuDrawsItsDotsMarksAndOpenTab()
    {
        // Filled inside act, because Take disposes the world before it returns and the nodes can't
        // be measured after that.
        var places = new Dictionary<string, RectF>();
        ScreenShot shot = ScreenShot.Take(UIMainMenu.Key,
            prepare: world => world.Dots.On.UnionWith([NotificationType.HERO_SP_REMAINED, NotificationType.SKILL_ENHANCEMENT_AVAILABLE, NotificationType.DAILY_FREE_PACKAGE]),
            act: (world, screen) =>
            {
                BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
                world.Host.ClickAt(ScreenWorld.Node(screen, UIMainMenuTemplate.ButtonPath((int)MenuType.SHOP)));
                // Lets the click take effect before the rectangles are read, so they match the
                // layout that is drawn.
                world.Host.RunFrames(2);
                foreach ((string name, string path) in new[]
                {
                    ("hero dot", $"{UIMainMenuTemplate.ButtonPath((int)MenuType.CHARACTER)}/{UIMainMenuTemplate.DotName}"),
                    ("shop dot", $"{UIMainMenuTemplate.ButtonPath((int)MenuType.SHOP)}/{UIMainMenuTemplate.DotName}"),
                    ("equipment dot", $"{UIMainMenuTemplate.ButtonPath((int)MenuType.EQUIPMENT)}/{UIMainMenuTemplate.DotName}"),
                    ("skill mark", $"{UIMainMenuTemplate.ButtonPath((int)MenuType.SKILL)}/{UIMainMenuTemplate.MarkName}"),
                })
                    places[name] = UiGeometry.ScreenRect(ScreenWorld.Node(screen, path));
            });

        Assert.True(Reddish(shot, places["hero dot"]) > 200, $"the hero tab's dot is drawn ({shot.Path})");
        Assert.True(Reddish(shot, places["shop dot"]) > 200, $"the shop tab's dot is drawn ({shot.Path})");
        // None of the three flags lights this dot, so a zero here shows that the red counted on
        // the other tabs isn't part of the button art.
        Assert.Equal(0, Reddish(shot, places["equipment dot"]));
        Assert.True(CountPixels(shot.Image, places["skill mark"], p => p.G > 180 && p.R < 140 && p.B < 140) > 50, $"the skill tab's mark is drawn ({shot.Path})");
        Assert.Contains("Shop", shot.Texts);
    }

    /// <summary>
    /// A pixel counts when red is strong and both other channels are weak: (230, 60, 50) counts,
    /// while orange (230, 150, 50) fails on green.
    /// </summary>
    private static int Reddish(ScreenShot shot, RectF rect) => CountPixels(shot.Image, rect, p => p.R > 180 && p.G < 110 && p.B < 110);
}
