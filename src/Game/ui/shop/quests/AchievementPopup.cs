using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main.Settings;
using Game.UI.Shop.Rewards;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Quests;

/// <summary>
/// The quest popup: the daily, repeat and permanent quests in three tabs, claimable ones first and finished ones
/// last, each quest at its current step; a claim button per row (hold to repeat), claim-all for the tab, and a dot
/// per tab while something can be claimed. Closing it may ask once or twice in the player's life for a store rating.
/// </summary>
public sealed class AchievementPopup : PopupScreen
{
    public const string Key = "AchievementPopup";
    public const string TitleAlias = "TEXT_QUEST";
    public const string TabAliasPrefix = "TEXT_MENU_QUEST_";
    public const string GetAllAlias = "TEXT_RECEIVE_ALL";

    public enum MenuType
    {
        DAILY = 0,
        REPEAT = 1,
        PERMANENT = 2,
    }

    /// <summary>Each tab's quest kind, which is also the kind its dot counts.</summary>
    public static readonly AchievementType[] TabTypes =
        [AchievementType.ACHIEVEMENT_DAILY, AchievementType.ACHIEVEMENT_REPEAT, AchievementType.ACHIEVEMENT_PERMANENT];

    public static readonly NotificationType[] TabDots =
        [NotificationType.ACHIEVEMENT_DAILY_COMPLETED, NotificationType.ACHIEVEMENT_REPEAT_COMPLETED, NotificationType.ACHIEVEMENT_PERMANENT_COMPLETED];

    public static readonly ScreenDefinition<AchievementPopup> Definition = new(Key, CanvasLayer.Popup, AchievementPopupTemplate.Layout);

    private Button?[] menuList = [];
    private RowList<AchievementRowWiget> itemList = null!;
    private GameObject?[] notificationList = [];
    private Dictionary<MenuType, AchievementList>? sortingAchievementList;
    private TextLabel? title;
    private Button? btnGetAll;
    private Button? btnExit;

    [NonSerialized] private MenuTabs<MenuType> tabs = null!;

    public MenuType currentType => tabs.Current;

    /// <summary>The rows; those past the shown entries are hidden.</summary>
    public RowList<AchievementRowWiget> Rows => itemList;

    protected override void Created()
    {
        Player.DailyAchievementResetEvent += updateList;
        int count = TabTypes.Length;
        menuList = [.. Enumerable.Range(0, count).Select(i => ChildPath.Get<Button>(Transform, AchievementPopupTemplate.ButtonPath(i)))];
        notificationList = [.. Enumerable.Range(0, count).Select(i => ChildPath.Object(Transform, $"{AchievementPopupTemplate.ButtonPath(i)}/{AchievementPopupTemplate.DotName}"))];
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        btnGetAll = ChildPath.Get<Button>(Transform, "Panel/Button_GetAll");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");

        RewardLayout.BindExit(btnExit, this);
        RewardLayout.Bind(btnGetAll, getAllReward, UiKit.GetItemSound);
        tabs = new MenuTabs<MenuType>(menuList, null, TabColours.PopupYellow);
        tabs.Bind(_ =>
        {
            updateItemList(currentType);
            UiKit.PlayButtonSound();
        });
        foreach (GameObject? dot in notificationList) Dots.Set(dot, false);

        itemList = RowList<AchievementRowWiget>.Fixed("quests",
            Enumerable.Range(0, AchievementPopupTemplate.RowCount).Select(i => ChildPath.Object(Transform, AchievementPopupTemplate.RowPath(i))),
            row => new AchievementRowWiget(row));
        for (int i = 0; i < itemList.Count; i++)
        {
            int index = i;
            itemList[i].Bind(count => getReward(index, count));
        }
    }

    protected override void FirstFrame()
    {
        initSortingList();
        updateItemList(currentType);
    }

    protected override void Shown()
    {
        if (sortingAchievementList is not null) updateItemList(currentType);
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < menuList.Length; i++)
            if (menuList[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(TabAliasPrefix + (i + 1));
        RewardLayout.SetAlias(title, TitleAlias);
        if (btnGetAll is not null) RewardLayout.SetAlias(UiKit.ChildText(btnGetAll), GetAllAlias);
        for (int i = 0; i < itemList.Count; i++) RewardLayout.SetAlias(itemList[i].completedText, QuestRow.FinishedAlias);
        if (sortingAchievementList is not null) updateItemList(currentType);
    }

    protected override void Update()
    {
        for (int i = 0; i < notificationList.Length; i++) Dots.Show(notificationList[i], TabDots[i]);
    }

    public void ChangeMenu(MenuType type) => tabs.ChangeMenu(type);

    /// <summary>Recolours the tab labels, then fills the current tab.</summary>
    public void updateMenu()
    {
        tabs.UpdateMenu();
        updateItemList(currentType);
    }

    /// <summary>One list per tab: every achievement row of the tab's kind, ids and steps in table order.</summary>
    public void initSortingList()
    {
        if (Player.Instance?.Services.Tables() is not { } tables) return;
        sortingAchievementList = new Dictionary<MenuType, AchievementList>();
        foreach (MenuType type in Enum.GetValues<MenuType>())
        {
            AchievementType kind = TabTypes[(int)type];
            sortingAchievementList[type] = AchievementList.Of(tables, row => row.Type == kind);
        }
    }

    /// <summary>
    /// Refreshes the tab's states from the records, sorts it (claimable, running, finished; equal states keep their
    /// order), fills one row per quest at its current step, hides the other rows and turns claim-all on exactly
    /// when a shown quest is claimable.
    /// </summary>
    public void updateItemList(MenuType type)
    {
        if (sortingAchievementList?.GetValueOrDefault(type) is not { } list || Player.Instance is not { } player) return;
        list.Refresh(player.propStorage);
        List<AchievementList.ShownEntry> shown = list.Shown(player.propStorage);
        bool claimable = false;
        itemList.Fill(shown, (row, entry, _) => claimable |= QuestRow.Fill(row, entry, showsLevel: true));
        RewardLayout.SetInteractable(btnGetAll, claimable);
    }

    /// <summary>The daily reset's listener: the current tab again, once the lists exist.</summary>
    public void updateList()
    {
        if (sortingAchievementList is not null) updateItemList(currentType);
    }

    /// <summary>Claims up to <paramref name="count"/> stages of the quest on row <paramref name="index"/>.</summary>
    public void getReward(int index, int count)
    {
        if (itemList.At(index) is not { } row || Player.Instance is not { } player) return;
        player.GiveAchievementReward(row.achievementId, count);
        updateList();
    }

    /// <summary>Claims every claimable quest of the current tab.</summary>
    public void getAllReward()
    {
        Player.Instance?.GiveAllAchievementReward(TabTypes[(int)currentType]);
        updateList();
    }

    /// <summary>Takes the popup off the stack unless forced, asks for a store rating when it is due, and hides.</summary>
    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        if (ClientStoredDataOwner.Current?.StoredData is { } record && Player.Instance is { } player
            && StoreReviewPrompt.ShouldShow(record, player.UserProperty.Level))
            showRatingPopup(record);
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Opens the rating request on "Canvas Popup" and counts the showing, saved at once.</summary>
    public void showRatingPopup(ClientStoredData record)
    {
        ScreenRegistry.Open(RatingPopup.Key);
        StoreReviewPrompt.RecordShown(record);
    }
}
