using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using Game.UI;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>
/// Every catalogued screen as a player sees it, and the states of them that opening does not reach (tabs, results;
/// see <see cref="ScreenViews"/>), each with the data the game always gives it, over a new player and over an advanced one with a collection of items, in every
/// language the game offers, with every notification dot on for the advanced one: the layout check finds no fault on it. The faults not mended yet are listed, each by screen, state,
/// kind and element, in <c>LayoutFindingsOpen.txt</c>; a listed fault that is gone fails too, so the list only shrinks.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EveryScreenLayoutTests
{
    public static TheoryData<string> Keys => [.. ScreenCatalog.Keys.Where(key => !ScreenViews.OpenedOnlyWithData.Contains(key)), .. ScreenViews.All.Keys];

    private static readonly Lazy<HashSet<string>> Open = new(() =>
        [.. File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Screens", "LayoutFindingsOpen.txt"))
            .Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'))]);

    [Theory]
    [MemberData(nameof(Keys))]
    public void TheScreenShowsNoLayoutFaultInAnyStateOrLanguage(string key)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((string state, Func<PlayerState> player, bool dots) in States)
        {
            foreach (Language language in LanguageToggleOrder.Languages)
            {
                using var world = new ScreenWorld(player(), language);
                if (dots) world.Dots.On.UnionWith(Enum.GetValues<NotificationType>());
                string screenKey = ScreenViews.KeyOf(key);
                bool given = ScreenViews.Given.TryGetValue(key, out var data);
                ScreenViews.All.TryGetValue(key, out ScreenViews.View? view);
                if (given) data.BeforeOpen(world);
                view?.Before?.Invoke(world);
                GameObject screen = world.Open(screenKey);
                if (given) data.AfterOpen(world, screen);
                view?.Show(world, screen);
                // long enough for an opening motion and a reveal to end
                world.Host.RunFrames(20, 1f / 20);
                foreach (LayoutFinding finding in LayoutCheck.Run(UiSystem.Current, world.Host.Host.DrawList, name => name == screenKey))
                    found.TryAdd($"{key} {state} {finding.Kind} {finding.Path}", $"{state}, {language}: {finding}");
            }
        }

        string[] faults = [.. found.Where(f => !Open.Value.Contains(f.Key)).Select(f => $"{f.Key}\n    {f.Value}")];
        string[] mended = [.. Open.Value.Where(line => line.StartsWith(key + " ", StringComparison.Ordinal) && !found.ContainsKey(line))];
        Assert.True(faults.Length == 0, $"{key}: layout faults:\n{string.Join("\n", faults)}");
        Assert.True(mended.Length == 0, $"{key}: faults listed as open are mended; take them off LayoutFindingsOpen.txt:\n{string.Join("\n", mended)}");
    }

    // an advanced player has something waiting everywhere: every notification dot is on
    private static readonly (string Name, Func<PlayerState> Player, bool Dots)[] States =
    [
        ("fresh", () => new PlayerState().StarterGear(), false),
        ("advanced", () => AdvancedPlayer.State(ScreenWorld.BuiltIn).Collection(ScreenWorld.BuiltIn), true),
    ];
}
