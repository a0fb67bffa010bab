/*
 * Draws the first-run screens and the popups that can appear during start-up, in each offered
 * language. Screens and Languages build the theory rows from Offered, and BuiltInText supplies the
 * expected wording for an alias and a language. Popups are raised over the create-name screen
 * inside the act step, without pressing their buttons. Besides the texts, one test measures the
 * title and the OK button in the picture, using rectangles taken while the screen was open.
 */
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
    /// <summary>
    /// Both row sources are built from this list, so a language added here is tested on every
    /// screen and popup.
    /// </summary>
    private static readonly Language[] Offered =
    [
        Language.KOREAN, Language.ENGLISH, Language.JAPANESE, Language.CHINESE_SIMPLIFIED, Language.CHINESE_TRADITIONAL,
        Language.SPANISH, Language.PORTUGUESE,
    ];

    // The labels each first-run screen shows, by alias; the language list itself is written in each language's own name.
    private static readonly (string Key, string[] Aliases)[] ScreenAliases =
    [
        (FirstRunScreens.SelectLanguageKey, ["TEXT_SELECT_LANGUAGE", "TEXT_OK"]),
        (FirstRunScreens.UserAgreementKey, ["TEXT_USER_AGREEMENT_TITLE", "TEXT_USER_AGREEMENT", "TEXT_PERSONAL_PRIVACY", "TEXT_SHOW_DETAIL", "TEXT_AGREE"]),
        (FirstRunScreens.CreateUserNameKey, ["TEXT_CREATE_NICKNAME", "TEXT_CHANGE_NICKNAME_LABEL", "TEXT_OK", "TEXT_RECOVER_ACCOUNT"]),
    ];

    /// <summary>
    /// Combines each language with each screen: 7 languages and 3 screens give 21 rows. The aliases
    /// are turned into wording here, so the test receives the finished texts.
    /// </summary>
    public static TheoryData<string, Language, string[]> Screens()
    {
        var rows = new TheoryData<string, Language, string[]>();
        foreach (Language language in Offered)
        {
            foreach ((string key, string[] aliases) in ScreenAliases) rows.Add(key, language, [.. aliases.Select(alias => BuiltInText.Of(alias, language))]);
        }
        return rows;
    }

    public static TheoryData<Language> Languages() => [.. Offered];

    [Fact]
    public void TheLanguageListNamesEachLanguageInItsOwnWords()
    {
        // The game runs in Korean, yet English and Japanese must appear in their own spelling,
        // which shows that the names are not translated.
        ScreenShot shot = ScreenShot.Take(FirstRunScreens.SelectLanguageKey, language: Language.KOREAN);

        foreach (string name in new[] { "English", "한국어", "日本語" }) Assert.Contains(name, shot.Texts);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenShowsItsTexts(string key, Language language, string[] texts)
    {
        // Filled in by the act step, where the screen object is at hand, and used afterwards on
        // the picture. The starting values are needed because the compiler does not count
        // assignments made inside a lambda.
        RectF title = default, ok = default;
        ScreenShot shot = ScreenShot.Take(key, language: language, act: (world, screen) =>
        {
            // Stops early if the panel sprite is missing from the UI atlas, before any pixels are
            // judged.
            Assert.NotNull(ResourceManager.Instance!.GetSpriteFromAtlas("UI", "panel_dark"));
            title = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Title"));
            ok = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/OK"));
        });

        foreach (string text in texts) Assert.Contains(text, shot.Texts);
        // Counts near-white pixels inside the title's rectangle, which shows that glyphs were
        // really painted and not only reported as text.
        int bright = CountPixels(shot.Image, title, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(bright > 800, $"title text: only {bright} glyph pixels in {title}");
        // Accepts bluish or greenish pixels with little red: (60, 120, 200) counts, while white
        // fails on its red value.
        Assert.True(CountPixels(shot.Image, ok, p => p.R < 140 && (p.B > 160 || p.G > 150)) > 3000, "the kit's OK button is not drawn");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheStartUpPopupsShowTheirTextsInTheChosenLanguage(Language language)
    {
        // Each language is drawn twice, once for an unreachable server and once for maintenance,
        // with different aliases expected.
        foreach (bool maintenance in new[] { false, true })
        {
            ScreenShot shot = ScreenShot.Take(FirstRunScreens.CreateUserNameKey, language: language, act: (world, screen) =>
                new GameObject(nameof(NetworkManager)).AddComponent<NetworkManager>().ConnectedStatePopup(serverMaintenance: maintenance));

            string[] aliases = maintenance
                ? ["TEXT_SERVER_MAINTENANCE_TITLE", "TEXT_SERVER_MAINTENANCE_POPUP_NOTICE"]
                : ["TEXT_NONE_CONNECTED_SERVER_TITLE", "TEXT_NONE_CONNECTED_SERVER_BODY"];
            foreach (string alias in aliases) Assert.Contains(BuiltInText.Of(alias, language), shot.Texts);
            // No drawn text may start with the alias prefix, which catches an alias shown in place
            // of its wording.
            Assert.DoesNotContain(shot.Texts, text => text.StartsWith("TEXT_", StringComparison.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheDamagedDataPopupsShowTheirTextsInTheChosenLanguage(Language language)
    {
        const string catalogue = "/opt/game/assets/catalog.json";
        foreach (bool accountLost in new[] { true, false })
        {
            ScreenShot shot = ScreenShot.Take(FirstRunScreens.CreateUserNameKey, language: language,
                picture: $"{(accountLost ? "account-lost" : "game-file-damaged")}-{language}", act: (world, screen) =>
                {
                    DataText texts = DataText.Instance!;
                    if (accountLost)
                    {
                        // Title and body are passed as finished wording but the two button labels
                        // as aliases, and all four are expected translated, so Ask must look the
                        // labels up itself. The callbacks are empty because no button is pressed.
                        new LiveAccountRecoverySteps().Ask(texts.GetText(ServerDataRecovery.AccountLostTitle), texts.GetText(ServerDataRecovery.AccountLostText),
                            ServerDataRecovery.ContinueAccount, ServerDataRecovery.StartOver, () => { }, () => { });
                        // Leaves only the act step; the picture is still taken and checked.
                        return;
                    }
                    // the boot object of a start whose preload is not run here
                    var boot = new GameObject("InitScene");
                    // Must come before AddComponent: on an inactive object the component is not
                    // started, so only the popup call runs.
                    boot.SetActive(false);
                    boot.AddComponent<InitScene>().showErrorPopup(texts.GetText("UI_TEXT_GAME_FILE_DAMAGED_TITLE"), texts.GetTextValue("UI_TEXT_GAME_FILE_DAMAGED_DESC", catalogue));
                });

            string[] expected = accountLost
                ? [.. new[] { ServerDataRecovery.AccountLostTitle, ServerDataRecovery.AccountLostText, ServerDataRecovery.ContinueAccount, ServerDataRecovery.StartOver }
                    .Select(alias => BuiltInText.Of(alias, language))]
                : [BuiltInText.Of("UI_TEXT_GAME_FILE_DAMAGED_TITLE", language), BuiltInText.Of("UI_TEXT_GAME_FILE_DAMAGED_DESC", language).Replace("@0", catalogue, StringComparison.Ordinal)];
            foreach (string text in expected) Assert.Contains(text, shot.Texts);
        }
    }
}
