using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.UI;

namespace Game.Tests.Screens;

/// <summary>Every screen of the catalogue, opened by key over a new player: a new screen is covered the day it is catalogued.</summary>
[Collection(ScreenCollection.Name)]
public sealed class EveryScreenTests
{
    public static TheoryData<string> Screens => new(ScreenCatalog.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenOpensWithoutErrorsAndNoShownLabelIsEmptyOrABareAlias(string key)
    {
        using var world = new ScreenWorld();
        using var capture = Log.Capture();

        GameObject screen = world.Open(key);

        Assert.DoesNotContain(capture.Lines, line => line.Level == LogLevel.Error);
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
