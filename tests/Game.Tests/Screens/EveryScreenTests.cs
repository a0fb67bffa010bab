/*
 * Opens the keys of ScreenCatalog one at a time in a new ScreenWorld and checks what the opened
 * tree shows. The theories draw their cases from the static properties Screens and Keys, which
 * read the catalogue, so the case list follows it. The first theory crosses keys with languages
 * and judges the captured log and the visible labels. The other two run once per key and judge the
 * sprites behind toggles and kit buttons, hidden ones included. Each picks its player through
 * ReachedBy before opening the screen.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Screens.Collection;
using Game.UI;
using GameStruct;
using Game.UI.Shop.Rewards;

namespace Game.Tests.Screens;

/// <summary>Every screen of the catalogue, opened by key over a new player: a new screen is covered the day it is catalogued.</summary>
[Collection(ScreenCollection.Name)]
public sealed class EveryScreenTests
{
    /// <summary>
    /// Listed by hand, so a value added to Language gets no cases until it is added here too.
    /// </summary>
    private static readonly Language[] Offered =
    [
        Language.ENGLISH, Language.KOREAN, Language.JAPANESE, Language.CHINESE_SIMPLIFIED, Language.CHINESE_TRADITIONAL,
        Language.SPANISH, Language.PORTUGUESE,
    ];

    /// <summary>Every screen in every language the game offers.</summary>
    public static TheoryData<string, Language> Screens
    {
        // Builds the cross product of keys and languages: with these seven languages, two
        // catalogued keys give 14 cases.
        get
        {
            var screens = new TheoryData<string, Language>();
            foreach (string key in ScreenCatalog.Keys)
            {
                foreach (Language language in Offered) screens.Add(key, language);
            }
            return screens;
        }
    }

    // Screens that close themselves for a new player open over one who has reached them.
    private static readonly Dictionary<string, Func<PlayerState>> ReachedBy = new()
    {
        [RoulettePopup.Key] = () => new PlayerState().Promotion(1),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenOpensWithoutErrorsAndNoShownLabelIsEmptyOrABareAlias(string key, Language language)
    {
        // A key missing from ReachedBy passes null as the player state. The dictionary holds
        // factories, not states, so each case gets a PlayerState of its own.
        using var world = new ScreenWorld(ReachedBy.TryGetValue(key, out Func<PlayerState>? state) ? state() : null, language);
        // Starts after the world is built and before the screen opens, so the lines judged below
        // come from opening, not from the setup.
        using var capture = Log.Capture();

        GameObject screen = world.Open(key);

        Assert.DoesNotContain(capture.Lines, line => line.Level == LogLevel.Error);
        // a lookup of a child the builder did not make leaves a widget dead
        Assert.Empty(ScreenWorld.MissedLookups(capture));
        // Matches the wording of the log message with the enum name inside, such as "has no KOREAN
        // text". If that wording changes, this check stops finding anything, so both must change
        // together.
        Assert.DoesNotContain(capture.Lines, line => line.Message.Contains($"has no {language} text", StringComparison.Ordinal));
        string dump = ScreenWorld.Dump(screen);
        int shown = 0;
        // Skips a label that is inactive, or one that is empty and sits below an InputField on
        // another object. A label with text inside an input is still checked.
        foreach (TextLabel label in screen.GetComponentsInChildren<TextLabel>())
        {
            // what a player types is the input's own text, empty until typed
            if (!label.GameObject.ActiveInHierarchy || label.GetComponentInParent<InputField>() is { } input && input.GameObject != label.GameObject && label.Text.Length == 0) continue;
            // Holds the object's own name only; the dump in the failure message shows where it
            // sits in the tree.
            string path = label.GameObject.Name;
            shown++;
            Assert.False(label.Text.Length == 0, $"{key}: an empty label \"{path}\"\n{dump}");
            Assert.False(label.Text.StartsWith("TEXT_", StringComparison.Ordinal) || label.Text.StartsWith("UI_TEXT_", StringComparison.Ordinal),
                $"{key}: \"{path}\" shows the alias {label.Text}\n{dump}");
        }
        // Without this count a screen whose labels were all skipped would pass with nothing
        // checked.
        Assert.True(shown > 0, $"{key} shows no label\n{dump}");
    }

    public static TheoryData<string> Keys => [.. ScreenCatalog.Keys];

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryToggleDrawsTheKitsCheckBoxAsAPictureSlot(string key)
    {
        using var world = new ScreenWorld(ReachedBy.TryGetValue(key, out Func<PlayerState>? state) ? state() : null);
        GameObject screen = world.Open(key);

        // Inactive toggles are included, so those on closed tabs are checked without opening them.
        foreach (Toggle toggle in screen.GetComponentsInChildren<Toggle>(includeInactive: true))
        {
            // Both pictures of the toggle are required: a null in either place fails the type
            // check below.
            foreach (Graphic? graphic in (Graphic?[])[toggle.TargetGraphic, toggle.Graphic])
            {
                // IsType wants exactly Image, so a subclass fails as well.
                Image image = Assert.IsType<Image>(graphic);
                Assert.True(image.Sprite is not null && (image.Mark & LayoutMark.Picture) != 0,
                    $"{key}: \"{image.GameObject.Name}\" of toggle \"{toggle.GameObject.Name}\" is a flat box");
            }
        }
    }

    // The help buttons, and the collection pages' page bars and type switches.
    private static bool IsKitButton(Button button) => button.GameObject.Name is "Button_Help"
        || button.GameObject.Name.StartsWith("Button_Page", StringComparison.Ordinal)
        || button.Transform.Parent?.GameObject.Name == "ChangeButtons";

    [Theory]
    [MemberData(nameof(Keys))]
    public void HelpPageAndTypeButtonsStandOnTheKitsArt(string key)
    {
        using var world = new ScreenWorld(ReachedBy.TryGetValue(key, out Func<PlayerState>? state) ? state() : null);
        GameObject screen = world.Open(key);

        // A screen with no matching button passes. A matching button without an Image fails,
        // because the null-conditional yields null.
        foreach (Button button in screen.GetComponentsInChildren<Button>(includeInactive: true).Where(IsKitButton))
            Assert.True(button.GetComponent<Image>()?.Sprite is not null, $"{key}: \"{button.GameObject.Name}\" is a flat square");
    }
}
