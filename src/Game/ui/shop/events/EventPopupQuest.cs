using Engine.Core;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Shop.Quests;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// The event window's quest page: the event's quests on the quest popup's rows, claimable first and finished last
/// in a stable order, one row per quest at its current step, claimed with the hold-to-repeat button. It has no tab,
/// claim-all or step label of its own; the window's quest tab carries its dot.
/// </summary>
public sealed class EventPopupQuest : ScreenBase
{
    public const string Key = "EventPopupQuest";
    public const string RowPath = "Scroll View/Viewport/Content/Row";

    public static readonly ScreenDefinition<EventPopupQuest> Definition = new(Key, CanvasLayer.Main, root => Layout(root));

    /// <summary>A quest row and its object.</summary>
    public sealed class ItemWiget(Transform row) : AchievementRowWiget(row)
    {
        public readonly GameObject obj = row.GameObject;
    }

    private GameObject? listObj;
    private RowList<ItemWiget> itemList = null!;
    private AchievementList? sortingAchievementList;

    public RowList<ItemWiget> Rows => itemList;

    /// <summary>A scroll list with the row template "Scroll View/Viewport/Content/Row".</summary>
    public static UiNode Layout(UiNode root)
    {
        UiNode content = root.Child("Scroll View").Stretch().ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        QuestRow.Layout(content.Child("Row"));
        return root;
    }

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, RowPath);
        itemList = listObj is null
            ? RowList<ItemWiget>.Fixed("event quests", [], row => new ItemWiget(row))
            : RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget(row));
        itemList.EnsureCount(EventRowCount());
        for (int i = 0; i < itemList.Count; i++)
        {
            int index = i;
            itemList[i].Bind(count => getReward(index, count));
        }
    }

    protected override void FirstFrame()
    {
        initSortingList();
        updateItemList();
    }

    protected override void Shown()
    {
        if (sortingAchievementList is not null) updateItemList();
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].completedText is { } label) label.Text = UiKit.Text(QuestRow.FinishedAlias);
        if (sortingAchievementList is not null) updateItemList();
    }

    /// <summary>Every event quest row of the tables, ids and steps in table order.</summary>
    public void initSortingList()
    {
        if (EventShop.Tables is { } tables)
            sortingAchievementList = AchievementList.Of(tables, row => row.Type == AchievementType.ACHIEVEMENT_EVENT);
    }

    /// <summary>Refreshes the states from the records, sorts, and fills one row per quest at its current step; the other rows hide.</summary>
    public void updateItemList()
    {
        if (sortingAchievementList is not { } list || Player.Instance is not { } player) return;
        list.Refresh(player.propStorage);
        itemList.Fill(list.Shown(player.propStorage), (row, entry, _) => QuestRow.Fill(row, entry, showsLevel: false));
    }

    /// <summary>Claims up to <paramref name="count"/> stages of the quest on row <paramref name="index"/>.</summary>
    public void getReward(int index, int count)
    {
        if (itemList.At(index) is not { } row || Player.Instance is not { } player) return;
        player.GiveAchievementReward(row.achievementId, count);
        updateItemList();
    }

    // As many rows as the tables have event quest rows, steps included, so the list can never outgrow them.
    private static int EventRowCount()
    {
        if (EventShop.Tables is not { } tables) return 0;
        try
        {
            return tables.GetAchievementTypeCount(AchievementType.ACHIEVEMENT_EVENT);
        }
        catch (KeyNotFoundException)
        {
            return 0;
        }
    }
}
