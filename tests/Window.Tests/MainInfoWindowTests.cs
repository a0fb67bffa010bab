using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Main;

namespace Window.Tests;

/// <summary>The main screen's item, help, stage, offline reward, notice and tutorial popups drawn in a real window.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MainInfoWindowTests
{
    [Fact]
    public void TheHelpPopupDrawsItsTopicsEntriesWithTheirIcons()
    {
        RectF icon = default;
        ScreenShot shot = ScreenShot.Take(HelpPopup.Key, prepare: LoadItemIcons, act: (world, screen) =>
        {
            HelpPopup.Open("item");
            world.Host.RunFrames(2);
            icon = UiGeometry.ScreenRect(ScreenWorld.Node(screen, $"{HelpPopup.RowsPath}/Row_0/Icon"));
        });

        foreach (string text in new[] { "Help", "Items", "Gold raises abilities and stats.", "Diamonds buy draws and packages.", "OK" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        int coloured = CanvasProbe.CountPixels(shot.Image, icon, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60);
        Assert.True(coloured > 1000, $"the gold icon is not drawn ({coloured} coloured pixels, {shot.Path})");
    }

    private static void LoadItemIcons(ScreenWorld world)
    {
        ResourceManager.Instance!.Load<SpriteAtlas>("UI_Item");
        world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>("UI_Item") is not null, 60);
    }
}
