using Game.Frame;
using Game.UI.Kit;
using Game.UI.Main.FirstRun;

namespace Game.UI;

/// <summary>
/// Every screen of the game, registered with the screen registry once per process: one line per screen module,
/// each module listing its definitions. The game's scenes open screens by key; the tests open every one of them.
/// </summary>
public static class ScreenCatalog
{
    private static readonly OnceGuard registration = new();
    private static readonly List<string> keys = new();

    /// <summary>The keys of every screen of the game, in registration order.</summary>
    public static IReadOnlyList<string> Keys
    {
        get
        {
            RegisterAll();
            return keys;
        }
    }

    public static void RegisterAll()
    {
        if (!registration.TryEnter()) return;
        Add(FirstRunScreens.Definitions);
        Add(Main.MainScreens.Definitions);
        Add(Main.InfoScreens.Definitions);
        Add(Main.StageScreens.Definitions);
        Add(Main.TutorialScreens.Definitions);
        Add(Social.SocialScreens.Definitions);
        Add(Growth.GrowthScreens.Definitions);
        Add(Collection.CollectionScreens.Definitions);
        Add(Shop.ShopScreens.Definitions);
        Add(Contents.ContentsScreens.Definitions);
        Add(Shop.Rewards.RewardScreens.Definitions);
        Add(Main.Settings.SettingScreens.Definitions);
        Add(Shop.Events.EventScreens.Definitions);
        Add(Shop.Quests.QuestScreens.Definitions);
    }

    private static void Add(IEnumerable<IScreenDefinition> module)
    {
        foreach (IScreenDefinition definition in module)
        {
            ScreenRegistry.Register(definition);
            keys.Add(definition.Key);
        }
    }
}
