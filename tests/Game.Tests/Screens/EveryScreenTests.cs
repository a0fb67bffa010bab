using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Screens.Collection;
using Game.UI;
using Game.UI.Main.FirstRun;
using GameStruct;
using Game.UI.Shop.Rewards;

namespace Game.Tests.Screens;

/// <summary>Every screen of the catalogue, opened by key over a new player: a new screen is covered the day it is catalogued.</summary>
[Collection(ScreenCollection.Name)]
public sealed class EveryScreenTests
{
    /// <summary>Every screen in English and in Korean, the other language of the first run.</summary>
    public static TheoryData<string, Language> Screens
    {
        get
        {
            var screens = new TheoryData<string, Language>();
            foreach (string key in ScreenCatalog.Keys)
            {
                screens.Add(key, Language.ENGLISH);
                screens.Add(key, Language.KOREAN);
            }
            return screens;
        }
    }

    private static readonly HashSet<string> FirstRunKeys = [.. FirstRunScreens.Definitions.Select(definition => definition.Key)];

    // Screens that close themselves for a new player open over one who has reached them.
    private static readonly Dictionary<string, Func<PlayerState>> ReachedBy = new()
    {
        [RoulettePopup.Key] = () => new PlayerState().Promotion(1),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenOpensWithoutErrorsAndNoShownLabelIsEmptyOrABareAlias(string key, Language language)
    {
        using var world = new ScreenWorld(ReachedBy.TryGetValue(key, out Func<PlayerState>? state) ? state() : null, language);
        using var capture = Log.Capture();

        GameObject screen = world.Open(key);

        Assert.DoesNotContain(capture.Lines, line => line.Level == LogLevel.Error);
        // a lookup of a child the builder did not make leaves a widget dead
        Assert.Empty(ScreenWorld.MissedLookups(capture));
        // past the first run a text without its Korean shows the English one; the first run's screens have their own
        if (language == Language.KOREAN && FirstRunKeys.Contains(key))
            Assert.DoesNotContain(capture.Lines, line => line.Message.Contains("has no KOREAN text", StringComparison.Ordinal));
        string dump = ScreenWorld.Dump(screen);
        int shown = 0;
        foreach (TextLabel label in screen.GetComponentsInChildren<TextLabel>())
        {
            // what a player types is the input's own text, empty until typed
            if (!label.GameObject.ActiveInHierarchy || label.GetComponentInParent<InputField>() is { } input && input.GameObject != label.GameObject && label.Text.Length == 0) continue;
            string path = label.GameObject.Name;
            shown++;
            Assert.False(label.Text.Length == 0, $"{key}: an empty label \"{path}\"\n{dump}");
            Assert.False(label.Text.StartsWith("TEXT_", StringComparison.Ordinal) || label.Text.StartsWith("UI_TEXT_", StringComparison.Ordinal),
                $"{key}: \"{path}\" shows the alias {label.Text}\n{dump}");
        }
        Assert.True(shown > 0, $"{key} shows no label\n{dump}");
    }
}
