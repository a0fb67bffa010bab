/*
 * Follows the buttons that lead from the collection pages to another window, pressing them through
 * the simulated pointer. The help test switches the type or page first and then reads the topic
 * from the popup that opened, so it fails if the topic is fixed when the page is built. The medal
 * test checks that the reset popup is made for medals and that a second press brings back the same
 * object.
 */
using Engine.Core;
using Engine.Testing;
using Game.UI.Kit;
using Game.UI.Collection;
using Game.UI.Growth;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Collection;

/// <summary>The links of the collection pages to other screens: each page's help topic and the medal reset popup.</summary>
[Collection(ScreenCollection.Name)]
public sealed class CollectionLinkTests
{
    // the page, its help button, a change made before the press (a type or page switch), the topic shown
    [Theory]
    [InlineData(UISpecialTattoo.Key, "Button_Help", "", "tattoo")]
    [InlineData(UISpecialTattoo.Key, "Button_Help", "advanced", "tattoo_2")]
    [InlineData(UISpecialBagua.Key, "Button_Help", "", "bagua")]
    [InlineData(UISpecialBagua.Key, "Button_Help", "advanced", "bagua_2")]
    [InlineData(UISpecialConstellation.Key, "TopImg/Button_Help", "", "constellation_h")]
    [InlineData(UISpecialConstellation.Key, "TopImg/Button_Help", "page 2", "constellation_r")]
    [InlineData(AssistOptionPopup.Key, "Panel/Button_Help", "", "assist_opt")]
    [InlineData(AssistOptionPopup.Key, "Panel/Button_Help", "advanced", "assist_opt2")]
    public void TheHelpButtonOpensTheHelpOfTheShownTypeOrPage(string key, string button, string change, string topic)
    {
        using var world = new ScreenWorld(new PlayerState().Level(500).Promotion(40));
        GameObject page = world.Open(key);
        world.Host.RunFrames(1);
        switch (change)
        {
            // The tattoo and bagua pages carry an OptionTypePage and take this case; the assist
            // option popup has none and falls to the next. An empty change matches no case and
            // leaves the page as it opened.
            case "advanced" when page.GetComponent<OptionTypePage>() is { } options: options.changeType(OptionTypePage.Advanced); break;
            case "advanced": page.GetComponent<AssistOptionPopup>()!.changeType(AssistOptType.ADVANCED); break;
            case "page 2": page.GetComponent<UISpecialConstellation>()!.updatePage(2); break;
        }

        world.Host.ClickAt(ScreenWorld.Node(page, button));
        world.Host.RunFrames(1);

        // Only active objects are searched, so a help popup that exists but stays hidden gives
        // null and fails the test.
        HelpPopup help = GameObject.Find(CanvasLayer.Popup.ObjectName())!.GetComponentInChildren<HelpPopup>(includeInactive: false)!;
        Assert.Equal(topic, help.contents);
    }

    [Fact]
    public void TheMedalResetButtonOpensTheResetPopupForMedalsAndShowsItAgainAfterItCloses()
    {
        using var world = new ScreenWorld(new PlayerState().Level(500));
        GameObject page = world.Open(UISpecialMedal.Key);
        world.Host.RunFrames(1);
        Assert.Equal("Reset medals", ScreenWorld.Label(page, "Button_Reset/Text"));

        world.Host.ClickAt(ScreenWorld.Node(page, "Button_Reset"));
        world.Host.RunFrames(1);
        GameObject popup = page.GetComponent<UISpecialMedal>()!.ResetPopup!;
        Assert.True(popup.ActiveSelf);
        Assert.Equal(ResetContentsLevelUp.ContentsType.MEDAL, popup.GetComponent<ResetContentsLevelUp>()!.Type);

        // Hiding the popup stands for the player closing it. The object survives, so the next
        // press has to show it again instead of building a second one.
        popup.SetActive(false);
        world.Host.ClickAt(ScreenWorld.Node(page, "Button_Reset"));
        Assert.True(popup.ActiveSelf);
        Assert.Same(popup, page.GetComponent<UISpecialMedal>()!.ResetPopup);
    }
}
