using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main;

namespace Game.UI.Collection;

/// <summary>
/// The special tab of the main menu: five tabs over five page frames (medals, elixirs, tattoos, bagua,
/// constellations). It only chooses the visible frame, so every page keeps its own state while hidden; it follows
/// confirmed content openings and the medal guide to their tab, and shows the medal and elixir dots.
/// </summary>
public sealed class UISpecial : ScreenBase
{
    public const string Key = "UISpecial";
    public const int TabCount = 5;

    public enum MenuType
    {
        MEDAL = 0,
        ELIXIR = 1,
        TATTOO = 2,
        BAGUA = 3,
        CONSTELLATION = 4,
    }

    private static readonly IReadOnlyDictionary<NotificationType, MenuType> contentTabs = new Dictionary<NotificationType, MenuType>
    {
        [NotificationType.MEDAL_PROMOTION_AVAILABLE] = MenuType.MEDAL,
        [NotificationType.ELIXIR_LEVEL_UP_AVAILABLE] = MenuType.ELIXIR,
        [NotificationType.TATTOO_AVAILABLE] = MenuType.TATTOO,
        [NotificationType.BAGUA_OPEN] = MenuType.BAGUA,
        [NotificationType.CONSTELLATION_OPEN] = MenuType.CONSTELLATION,
    };

    private static readonly IReadOnlyDictionary<TutorialQuestType, MenuType> guideTabs = new Dictionary<TutorialQuestType, MenuType>
    {
        [TutorialQuestType.MEDAL] = MenuType.MEDAL,
    };

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        tabs = MenuTabs<MenuType>.Find(Transform, TabCount, i => CollectionLayout.ButtonPath(UISpecialTemplate.Tabs, i),
            i => CollectionLayout.FramePath(UISpecialTemplate.Tabs, i), TabColours.Main);
        ConfirmPanel.ContentsOpenEvent += moveMenu;
        Player.TutorialQuestEvent += openContents;
        tabs.Bind(_ => UiKit.PlayButtonSound());
    }

    protected override void FirstFrame()
    {
        updateMenu();
        tabs.HideDots();
        if (Player.Instance?.CurrentTutorialQuestType == TutorialQuestType.MEDAL) ChangeMenu(MenuType.MEDAL);
    }

    protected override void RefreshTexts() => tabs.WriteLabels(i => UISpecialTemplate.Tabs[i].Alias);

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    /// <summary>A confirmed content opening: the tab of that content, if it is one of this menu's.</summary>
    public void moveMenu(NotificationType type) => tabs.Follow(type, contentTabs);

    /// <summary>A tutorial guide: the medal guide selects the medal tab.</summary>
    public void openContents(TutorialQuestType type) => tabs.Follow(type, guideTabs);

    public void updateMenu() => tabs.UpdateMenu();

    protected override void Update()
    {
        Dots.Show(tabs.Dot(MenuType.MEDAL), NotificationType.MEDAL_PROMOTION_AVAILABLE);
        Dots.Show(tabs.Dot(MenuType.ELIXIR), NotificationType.ELIXIR_LEVEL_UP_AVAILABLE);
    }
}
