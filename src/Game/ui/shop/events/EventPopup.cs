using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// The window of the running event: five tabs (exchange, packages, quests, pass, draw) over their pages, the tab's
/// title, the event's expiry line and the event currency with the amount held. The first four tabs carry the
/// dots of the notification service. The window reopens on the tab shown last.
/// </summary>
public sealed class EventPopup : PopupScreen
{
    public const string Key = "EventPopup";
    public const string TitlePrefix = "TEXT_EVENT_";
    public const string DateAlias = "EVENT_EXPIRED_DATE";

    public enum MenuType
    {
        EXCHNAGE = 0,
        PACKAGE = 1,
        QUEST = 2,
        PASS = 3,
        DRAW = 4,
    }

    /// <summary>The dot of each tab that has one, in tab order.</summary>
    public static readonly NotificationType[] TabDots =
    [
        NotificationType.EVENT_ADS_READY, NotificationType.EVENT_DAILY_FREE_PACKAGE,
        NotificationType.ACHIEVEMENT_EVENT_COMPLETED, NotificationType.ACHIEVEMENT_EVENT_PASS_COMPLETED,
    ];

    public static readonly ScreenDefinition<EventPopup> Definition = new(Key, CanvasLayer.Popup, EventPopupTemplate.Layout);

    private Button?[] menuList = [];
    private GameObject?[] frameList = [];
    private GameObject?[] notificationList = [];
    private Button? btnExit;
    private TextLabel? title;
    private TextLabel? eventDate;
    private TextLabel? eventItemName;
    private TextLabel? eventItemCount;
    private Image? eventItemIcon;
    private int eventItemId;
    private readonly ChangeCounter prevItemCount = new();

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    protected override void Created()
    {
        int count = Enum.GetValues<MenuType>().Length;
        menuList = new Button?[count];
        frameList = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            menuList[i] = ChildPath.Get<Button>(Transform, EventPopupTemplate.ButtonPath(i));
            frameList[i] = ChildPath.Object(Transform, EventPopupTemplate.FramePath(i));
        }
        notificationList = [.. Enumerable.Range(0, TabDots.Length).Select(i => ChildPath.Object(Transform, $"{EventPopupTemplate.ButtonPath(i)}/{EventPopupTemplate.DotName}"))];
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        eventDate = ChildPath.Get<TextLabel>(Transform, "Panel/Date");
        eventItemName = ChildPath.Get<TextLabel>(Transform, "Panel/Currency/Name");
        eventItemCount = ChildPath.Get<TextLabel>(Transform, "Panel/Currency/Count");
        eventItemIcon = ChildPath.Get<Image>(Transform, "Panel/Currency/Icon");
        tabs = new MenuTabs<MenuType>(menuList, frameList, TabColours.Main);

        RewardLayout.BindExit(btnExit, this);
        tabs.Bind(_ => updateTitle());
        eventItemId = EventShop.CurrencyId();
        if (EventShop.Tables?.GetGroceryData(eventItemId) is not null && DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, eventItemId) is { } icon)
            RewardLayout.ShowSprite(eventItemIcon, icon);
    }

    protected override void FirstFrame()
    {
        updateMenu();
        foreach (GameObject? dot in notificationList) Dots.Set(dot, false);
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(TitleAlias((MenuType)i));
        if (EventShop.Tables?.GetGroceryData(eventItemId) is { } currency) RewardLayout.SetAlias(eventItemName, currency.NameAlias);
        updateTitle();
    }

    protected override void Update()
    {
        prevItemCount.Write(eventItemCount, Player.Instance is { } player ? player.GetItemCount(eventItemId) : 0, static v => v.ToMoneyString());
        for (int i = 0; i < notificationList.Length; i++) Dots.Show(notificationList[i], TabDots[i]);
    }

    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateTitle();
    }

    /// <summary>Every tab label white and every page hidden, then the current tab's label yellow and its page shown, then the title.</summary>
    public void updateMenu()
    {
        tabs.UpdateMenu();
        updateTitle();
    }

    /// <summary>The title of the current tab and the event's expiry line.</summary>
    public void updateTitle()
    {
        RewardLayout.SetAlias(title, TitleAlias(tabs.Current));
        RewardLayout.SetAlias(eventDate, DateAlias);
        if (!EventPopupTemplate.Pages.ContainsKey(tabs.Current)) Log.Info($"the event window's {tabs.Current} tab has no page yet");
    }

    /// <summary>"TEXT_EVENT_" and the tab's member name.</summary>
    public static string TitleAlias(MenuType type) => TitlePrefix + type;
}
