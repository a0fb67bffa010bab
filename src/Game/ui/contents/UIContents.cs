using Engine.Core;
using Engine.Diagnostics;
using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main;

namespace Game.UI.Contents;

/// <summary>
/// The main menu's contents tab: eight tabs over eight page frames, one timed content each. It only chooses the
/// visible page (each page refreshes itself when shown) and shows one dot per tab from the stored flags; confirmed
/// content openings and the dungeon guide move it to their tab, also while it is hidden. A page is made in its frame
/// the first time its tab is shown; a page no module registers yet leaves its frame empty, with one log line.
/// </summary>
public sealed class UIContents : ScreenBase
{
    public const string Key = "UIContents";
    public const int TabCount = 8;

    public enum MenuType
    {
        NONE = -1,
        DUNGEON = 0,
        DUEL = 1,
        RAID = 2,
        TOWER = 3,
        DEVIL = 4,
        FOLLOWER = 5,
        DIMENSION_PLUNDER = 6,
        MONSTER_RACE = 7,
    }

    private static readonly IReadOnlyDictionary<NotificationType, MenuType> contentTabs = new Dictionary<NotificationType, MenuType>
    {
        [NotificationType.DUEL_FREE_QUOTA_REMAINED] = MenuType.DUEL,
        [NotificationType.RAID_FREE_QUOTA_REMAINED] = MenuType.RAID,
        [NotificationType.TOWER_FREE_QUOTA_REMAINED] = MenuType.TOWER,
        [NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED] = MenuType.DEVIL,
        [NotificationType.FOLLOWER_CONTENT_REMAINING] = MenuType.FOLLOWER,
        [NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED] = MenuType.DIMENSION_PLUNDER,
        [NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED] = MenuType.MONSTER_RACE,
    };

    /// <summary>The flags whose dot each tab shows, in tab order.</summary>
    private static readonly NotificationType[][] dotKinds =
    [
        [NotificationType.DUNGEON_FREE_QUOTA_REMAINED],
        [NotificationType.DUEL_FREE_QUOTA_REMAINED, NotificationType.DUEL_RANKING_REWARD_EXIST],
        [NotificationType.RAID_FREE_QUOTA_REMAINED, NotificationType.RAID_RANKING_REWARD_EXIST],
        [NotificationType.TOWER_FREE_QUOTA_REMAINED],
        [NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED],
        [NotificationType.FOLLOWER_CONTENT_REMAINING],
        [NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED],
        [NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED],
    ];

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;
    [NonSerialized] private readonly HashSet<MenuType> missingPages = [];

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        tabs = MenuTabs<MenuType>.Find(Transform, TabCount, UIContentsTemplate.ButtonPath, UIContentsTemplate.FramePath, TabColours.Main, MenuType.DUNGEON);
        ConfirmPanel.ContentsOpenEvent += moveMenu;
        Player.TutorialQuestEvent += openContents;
        tabs.OnPress(type =>
        {
            ChangeMenu(type);
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        updateMenu();
        tabs.HideDots();
        if (Player.Instance?.CurrentTutorialQuestType == TutorialQuestType.DUNGEON) ChangeMenu(MenuType.DUNGEON);
    }

    protected override void RefreshTexts() => tabs.WriteLabels(i => UIContentsTemplate.Tabs[i].Alias);

    public void ChangeMenu(MenuType type)
    {
        if (type == MenuType.NONE) return;
        tabs.ChangeMenu(type);
        openPage();
    }

    /// <summary>Recolours the tab labels and shows the current page alone.</summary>
    public void updateMenu()
    {
        tabs.UpdateMenu();
        openPage();
    }

    /// <summary>A confirmed content opening: the tab of that content; the dungeon's own kind and every other kind change nothing.</summary>
    public void moveMenu(NotificationType type)
    {
        if (contentTabs.TryGetValue(type, out MenuType tab)) ChangeMenu(tab);
    }

    /// <summary>A tutorial guide: the dungeon guide selects the dungeon tab.</summary>
    public void openContents(TutorialQuestType type)
    {
        if (type == TutorialQuestType.DUNGEON) ChangeMenu(MenuType.DUNGEON);
    }

    protected override void Update()
    {
        for (int i = 0; i < TabCount; i++) Dots.Show(tabs.Dot((MenuType)i), dotKinds[i]);
    }

    private void openPage()
    {
        MenuType type = tabs.Current;
        if (tabs.Frame(type) is not { } frame || frame.Transform.ChildCount > 0) return;
        string key = UIContentsTemplate.Tabs[(int)type].Page;
        if (ScreenRegistry.IsRegistered(key)) Templates.Instantiate(key, frame.Transform);
        else if (missingPages.Add(type)) Log.Info($"contents: the page \"{key}\" is not available yet");
    }
}
