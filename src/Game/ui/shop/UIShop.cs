using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main;

namespace Game.UI.Shop;

/// <summary>
/// The shop that the main menu's shop tab opens: six tabs over six frames (draws, packages, passes, costumes,
/// goods, mileage), the red dots of the draw, package and goods tabs, and the help button. The draw guide of the
/// tutorial selects the draw tab. A tab whose page the shop does not have shows its empty frame.
/// </summary>
public sealed class UIShop : ScreenBase
{
    public const string Key = "UIShop";
    public const string HelpTopic = "item";

    public enum MenuType
    {
        DRAW = 0,
        PACKAGE = 1,
        PASS = 2,
        COSTUME = 3,
        GOODS = 4,
        MILEAGE = 5,
    }

    private static readonly NotificationType[] DrawDots =
    [
        NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD, NotificationType.EQUIPMENT_DRAW_HELMET_REWARD,
        NotificationType.EQUIPMENT_DRAW_ARMOR_REWARD, NotificationType.EQUIPMENT_DRAW_TREASURE_PLATE_REWARD,
    ];

    private Button?[] menuList = [];
    private GameObject?[] frameList = [];
    private GameObject?[] notificationList = [];
    private Button? btnHelp;

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        int count = UIShopTemplate.Tabs.Count;
        menuList = new Button?[count];
        frameList = new GameObject?[count];
        notificationList = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            menuList[i] = ChildPath.Get<Button>(Transform, UIShopTemplate.ButtonPath(i));
            frameList[i] = ChildPath.Object(Transform, UIShopTemplate.FramePath(i));
            notificationList[i] = ChildPath.Object(Transform, $"{UIShopTemplate.ButtonPath(i)}/{UIShopTemplate.DotName}");
        }
        btnHelp = ChildPath.Get<Button>(Transform, UIShopTemplate.HelpButton);
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Main);

        Player.TutorialQuestEvent += openContents;
        tabs.Bind(_ => logMissingPage());
        btnHelp?.OnClick.AddListener(() =>
        {
            showHelp();
            UiKit.PlayButtonSound();
        });
    }

    protected override void FirstFrame()
    {
        updateMenu();
        foreach (GameObject? dot in notificationList) Dots.Set(dot, false);
        if (Player.Instance?.CurrentTutorialQuestType == TutorialQuestType.DRAW) ChangeMenu(MenuType.DRAW);
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(UIShopTemplate.Tabs[i].Alias);
    }

    protected override void Update()
    {
        Dots.Show(dot(MenuType.DRAW), DrawDots);
        Dots.Show(dot(MenuType.PACKAGE), NotificationType.DAILY_FREE_PACKAGE);
        Dots.Show(dot(MenuType.GOODS), NotificationType.SHOP_ADS_READY);
    }

    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        logMissingPage();
    }

    /// <summary>Every tab label white and every frame hidden, then the selected tab's label yellow and its frame shown.</summary>
    public void updateMenu() => tabs.UpdateMenu();

    /// <summary>The tutorial's draw guide selects the draw tab; every other guide is ignored.</summary>
    public void openContents(TutorialQuestType type)
    {
        if (type == TutorialQuestType.DRAW) ChangeMenu(MenuType.DRAW);
    }

    public void showHelp() => HelpPopup.Open(HelpTopic);

    private GameObject? dot(MenuType type) => notificationList[(int)type];

    private void logMissingPage()
    {
        if (!UIShopTemplate.Pages.ContainsKey(tabs.Current)) Log.Info($"the shop's {tabs.Current} tab has no page yet");
    }
}
