using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main;

namespace Game.UI.Collection;

/// <summary>
/// The magic item tab of the main menu: five tabs over five page frames (treasure plates, artifacts, rings,
/// dimension swords, emblems). It only chooses the visible frame, so each page keeps its state while hidden; a
/// confirmed content opening moves it to that content's page, also while hidden; it shows the treasure plate and
/// artifact dots.
/// </summary>
public sealed class UIMagicItem : ScreenBase
{
    public const string Key = "UIMagicItem";

    public enum MenuType
    {
        NONE = -1,
        TREASURE_PLATE = 0,
        ARTIFACT = 1,
        RING = 2,
        DIMENSION_SWORD = 3,
        EMBLEM = 4,
    }

    private static readonly IReadOnlyDictionary<NotificationType, MenuType> contentTabs = new Dictionary<NotificationType, MenuType>
    {
        [NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE] = MenuType.ARTIFACT,
        [NotificationType.RING_COLLECTION_OPEN] = MenuType.RING,
        [NotificationType.DIMENSION_SWORD_OPEN] = MenuType.DIMENSION_SWORD,
        [NotificationType.EMBLEM_OPEN] = MenuType.EMBLEM,
    };

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        tabs = MenuTabs<MenuType>.Find(Transform, UIMagicItemTemplate.Tabs.Count, i => CollectionLayout.ButtonPath(UIMagicItemTemplate.Tabs, i),
            i => CollectionLayout.FramePath(UIMagicItemTemplate.Tabs, i), TabColours.Main, MenuType.TREASURE_PLATE);
        ConfirmPanel.ContentsOpenEvent += moveMenu;
        tabs.Bind(_ => UiKit.PlayButtonSound());
    }

    protected override void FirstFrame()
    {
        updateMenu();
        tabs.HideDots();
    }

    protected override void RefreshTexts() => tabs.WriteLabels(i => UIMagicItemTemplate.Tabs[i].Alias);

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    /// <summary>A confirmed content opening: the page of that content, if it is one of this menu's; any other kind changes nothing.</summary>
    public void moveMenu(NotificationType type) => tabs.Follow(type, contentTabs);

    public void updateMenu() => tabs.UpdateMenu();

    protected override void Update()
    {
        Dots.Show(tabs.Dot(MenuType.TREASURE_PLATE), NotificationType.TREASURE_PLATE_REWARD);
        Dots.Show(tabs.Dot(MenuType.ARTIFACT), NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE);
    }
}
