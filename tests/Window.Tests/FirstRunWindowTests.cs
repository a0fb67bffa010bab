using Engine.Rendering;
using Engine.UI;
using Engine.Core;
using Game.Frame;
using Game.Net.Boot;
using Game.Tests.Screens;
using Game.UI.Main.FirstRun;
using GameStruct;
using static Window.Tests.CanvasProbe;

namespace Window.Tests;

/// <summary>Draws each first-run screen with the generated UI kit and the built-in texts in a real window and reads the canvas back.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class FirstRunWindowTests
{
    public static TheoryData<string, Language, string[]> Screens => new()
    {
        { FirstRunScreens.SelectLanguageKey, Language.KOREAN, ["언어를 선택하세요", "확인", "English", "한국어", "日本語"] },
        { FirstRunScreens.UserAgreementKey, Language.ENGLISH, ["Terms of Service", "I accept the terms of service", "I accept the privacy policy", "View", "Agree"] },
        { FirstRunScreens.CreateUserNameKey, Language.ENGLISH, ["Create your nickname", "Enter a nickname", "OK", "Recover account"] },
        // no Spanish texts are built in: every label falls back to English
        { FirstRunScreens.CreateUserNameKey, Language.SPANISH, ["Create your nickname", "Enter a nickname", "OK", "Recover account"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenShowsItsTexts(string key, Language language, string[] texts)
    {
        RectF title = default, ok = default;
        ScreenShot shot = ScreenShot.Take(key, language: language, act: (world, screen) =>
        {
            Assert.NotNull(ResourceManager.Instance!.GetSpriteFromAtlas("UI", "panel_dark"));
            title = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Title"));
            ok = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/OK"));
        });

        foreach (string text in texts) Assert.Contains(text, shot.Texts);
        int bright = CountPixels(shot.Image, title, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(bright > 800, $"title text: only {bright} glyph pixels in {title}");
        Assert.True(CountPixels(shot.Image, ok, p => p.R < 140 && (p.B > 160 || p.G > 150)) > 3000, "the kit's OK button is not drawn");
    }

    [Fact]
    public void TheNotConnectedPopupShowsItsTextsNotItsAliases()
    {
        ScreenShot shot = ScreenShot.Take(FirstRunScreens.CreateUserNameKey, act: (world, screen) =>
            new GameObject(nameof(NetworkManager)).AddComponent<NetworkManager>().ConnectedStatePopup(serverMaintenance: false));

        Assert.Contains("No connection", shot.Texts);
        Assert.Contains("Could not connect to the server. Please check your network and try again.", shot.Texts);
        Assert.DoesNotContain(shot.Texts, text => text.StartsWith("TEXT_", StringComparison.Ordinal));
    }
}
