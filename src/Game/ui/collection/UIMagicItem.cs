using Engine.Core;
using Engine.UI;
using GameStruct;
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

    private Button?[] menuList = [];
    private GameObject?[] frameList = [];
    private GameObject?[] notificationList = [];

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        int count = UIMagicItemTemplate.Tabs.Count;
        menuList = new Button?[count];
        frameList = new GameObject?[count];
        notificationList = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            string name = UIMagicItemTemplate.Tabs[i].Name;
            menuList[i] = ChildPath.Get<Button>(Transform, $"Menu/Button_{name}");
            frameList[i] = ChildPath.Object(Transform, $"Frames/Frame_{name}");
            notificationList[i] = ChildPath.Object(Transform, $"Menu/Button_{name}/Notification");
        }
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Main, MenuType.TREASURE_PLATE);
        ConfirmPanel.ContentsOpenEvent += moveMenu;
        tabs.Bind(_ => UiKit.PlayButtonSound());
    }

    protected override void FirstFrame()
    {
        updateMenu();
        foreach (GameObject? dot in notificationList) Dots.Set(dot, false);
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(UIMagicItemTemplate.Tabs[i].Alias);
    }

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    /// <summary>A confirmed content opening: the page of that content, if it is one of this menu's; any other kind changes nothing.</summary>
    public void moveMenu(NotificationType type) => tabs.Follow(type, contentTabs);

    public void updateMenu() => tabs.UpdateMenu();

    protected override void Update()
    {
        Dots.Show(notificationList[(int)MenuType.TREASURE_PLATE], NotificationType.TREASURE_PLATE_REWARD);
        Dots.Show(notificationList[(int)MenuType.ARTIFACT], NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE);
    }
}
