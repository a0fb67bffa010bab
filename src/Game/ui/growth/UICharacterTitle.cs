using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The character menu's title tab: the titles of one kind (hunting, the dimension tower, challenges) with the
/// level reached; a row's button opens the title popup. It reads the records each time it is shown or a
/// sub-tab is pressed, and subscribes to nothing.
/// </summary>
public sealed class UICharacterTitle : ScreenBase
{
    public enum MenuType
    {
        HUNTING = 0,
        DIMENSION_TOWER = 1,
        CHALLENGE = 2,
    }

    /// <summary>The label colour of each kind's titles.</summary>
    public static readonly IReadOnlyList<string> KindColours = ["#00FF3D", "#BDFF00", "#FFCC00"];

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly Button? detailBtn = ChildPath.Get<Button>(row, "Button_HoldEffect");
        public int dataId;
    }

    private GameObject? popupTitleDetail;
    private RowList<ItemWiget> itemList = null!;
    private MenuTabs<MenuType> tabs = null!;
    private bool started;

    public MenuType CurrentType => tabs.Current;

    /// <summary>The title popup, once a row's button has made it.</summary>
    public GameObject? TitlePopup => popupTitleDetail;

    public static string RowPath(int row) => $"Scroll View/Viewport/Content/Row_{row}";

    /// <summary>The level reached of a title: the steps completed of its achievement, 0 without a record.</summary>
    public static int LevelReached(AchievementProperty? record) => record is null ? 0 : record.Finished == 0 ? record.SubId - 1 : record.SubId;

    protected override void Created()
    {
        tabs = new MenuTabs<MenuType>([.. UICharacterTabsTemplate.TitleTabs.Select(t => ChildPath.Get<Button>(Transform, $"Menu/{t.Name}"))], null, TabColours.PopupYellow);
        int count = 0;
        while (ChildPath.Optional(Transform, RowPath(count)) is not null) count++;
        itemList = RowList<ItemWiget>.Fixed("objList", Enumerable.Range(0, count).Select(r => ChildPath.Object(Transform, RowPath(r))), row => new ItemWiget(row));
        tabs.Bind(_ =>
        {
            updateMenu();
            UiKit.PlayButtonSound();
        });
        for (int i = 0; i < itemList.Count; i++)
        {
            int index = i;
            itemList[i].detailBtn?.OnClick.AddListener(() => showDetail(index));
        }
    }

    protected override void FirstFrame()
    {
        started = true;
        // The sub-tab shown starts in its selected colour, as the template would colour it.
        updateMenu();
    }

    protected override void Shown()
    {
        if (started) updateItemList(CurrentType);
    }

    protected override void RefreshTexts()
    {
        foreach ((MenuType type, (string _, string alias)) in Enum.GetValues<MenuType>().Zip(UICharacterTabsTemplate.TitleTabs))
            if (tabs.Button(type) is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(alias);
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].detailBtn is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text("TEXT_HOLDING_EFFECT");
        if (started) updateItemList(CurrentType);
    }

    public void ChangeMenu(MenuType type)
    {
        tabs.ChangeMenu(type);
        updateMenu();
    }

    public void updateMenu()
    {
        tabs.UpdateMenu();
        updateItemList(CurrentType);
    }

    /// <summary>Shows the titles of one kind in table order with their level; the rows after the last are hidden.</summary>
    public void updateItemList(MenuType type)
    {
        if (Player.Instance is not { } player) return;
        List<CharacterTitleData> titles = [.. player.Services.Tables().characterTitleData.Values.Where(t => t.TitleType == (CharacterTitleType)type)];
        string colour = KindColours[(int)type];
        itemList.Fill(titles, (row, title, _) =>
        {
            int level = LevelReached(player.propStorage.GetAchievement(title.AchievementId));
            row.dataId = title.Id;
            GrowthRows.Set(row.title, string.Format(CultureInfo.InvariantCulture, "<color={0}>{1} [{2}]</color>", colour, UiKit.Text(title.NameAlias), UiKit.TextValue("TEXT_STEP_NUMBER", level)));
            GrowthRows.Set(row.level, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, title.MaxLevel));
        });
    }

    /// <summary>Fills the title popup for the row's title and shows it, making it under "Canvas Popup" on first use.</summary>
    public void showDetail(int index)
    {
        if (itemList.At(index) is not { } row) return;
        if (popupTitleDetail is null || !popupTitleDetail)
        {
            popupTitleDetail = ScreenRegistry.Open(CharacterTitlePopup.Key);
            popupTitleDetail.SetActive(false);
        }
        popupTitleDetail.GetComponent<CharacterTitlePopup>()?.SetData(row.dataId);
        popupTitleDetail.SetActive(true);
        UiKit.PlayButtonSound();
    }
}
