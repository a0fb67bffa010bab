/*
 * Lists the guilds of one tower floor by score in a scrolling popup, with the player's own guild
 * score below. The tower page shows the popup and then calls SetRankingData, which stores the
 * answer. That call may come before or after the first frame, so the data is kept in fields and
 * drawn by whichever comes later: FirstFrame draws what is already stored, and later calls draw at
 * once. RefreshTexts rewrites the fixed labels and, once started, the rows too. Places come from
 * the order of the received list, which is not sorted here.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The guild ranking of one tower floor as the server sent it: medals for the best three, place numbers after, the
/// guild names as typed and their scores, and the score of the player's guild. The last list is kept until the next answer.
/// </summary>
public sealed class TowerRankingPopup : PopupScreen
{
    public const string Key = "TowerRankingPopup";

    public const string EmptyAlias = "TEXT_RANKING_EMPTY";
    /// <summary>
    /// Path of the row that Created uses as the template for all places. It has to match the
    /// nesting built in Layout.
    /// </summary>
    public const string RowPath = "Panel/Scroll View/Viewport/Content/Row";
    /// <summary>
    /// Height one row adds to the scroll content: 80 for the row set in Layout plus 6 of spacing.
    /// Change it together with either of those, or the scroll range will no longer fit the rows.
    /// </summary>
    public const float RowStep = 86;

    public static readonly ScreenDefinition<TowerRankingPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>One place's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject frame = row.GameObject;
        public readonly TextLabel? rank = ChildPath.Get<TextLabel>(row, "Text_Rank");
        public readonly TextLabel? guildName = ChildPath.Get<TextLabel>(row, "Text_Name");
        public readonly TextLabel? score = ChildPath.Get<TextLabel>(row, "Text_Score");
        public readonly Image? topRankerIcon = ChildPath.Get<Image>(row, "Icon_Medal");
    }

    /// <summary>
    /// Assigned in Created and null until then, so updateItemList must not run before that. The
    /// started flag guards the calls from RefreshTexts and SetRankingData.
    /// </summary>
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private TextLabel? title;
    private TextLabel? subTitle;
    private TextLabel? myRank;
    private TextLabel? myScore;
    private TextLabel? refreshInfo;
    private Button? btnExit;
    /// <summary>
    /// Null until the first answer arrives, which is drawn the same way as an empty ranking.
    /// </summary>
    private List<TowerRankingGuildInfo>? rankingList;
    private long myGuildScore;
    private int regionId;
    private RectTransform? content;
    /// <summary>
    /// Set in the first frame, after which data and text changes redraw the rows immediately.
    /// Before that they only update the fields and fixed labels.
    /// </summary>
    [NonSerialized] private bool started;
    private TextLabel? emptyText;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 940, 1600);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        ContentsLayout.Text(panel.Child("SubTitle").Anchor(AnchorPreset.TopCenter).Size(860, 56).At(0, -116), 32, colour: root.Theme.TextDim);
        UiNode scroll = panel.Child("Scroll View").Anchor(AnchorPreset.TopCenter).Size(880, 1020).At(0, -190).Image(Color32.Clear);
        ScrollRect scrollView = scroll.Add<ScrollRect>();
        UiNode viewport = scroll.Child("Viewport").Stretch().Image(Color32.Clear).RectMask();
        // The content hangs from the top and begins one row high. updateItemList later changes
        // only its height, keeping the width given by the stretch anchor.
        UiNode content = viewport.Child("Content").Anchor(AnchorPreset.StretchTop).Size(0, 86);
        content.VerticalLayout(spacing: 6);
        scrollView.Viewport = viewport.Rect;
        scrollView.Content = content.Rect;
        scrollView.Horizontal = false;
        EmptyListText.Layout(scroll);
        UiNode row = content.Child("Row").LayoutSize(860, 80).Image(ContentsLayout.RowColour, raycastTarget: false);
        // The place number and the medal sit at the same spot, centred on 60, so exactly one of
        // them may be visible in a row. updateItemList switches them as a pair.
        ContentsLayout.Text(row.Child("Text_Rank").Anchor(AnchorPreset.MiddleLeft).Size(90, 70).At(60, 0), 32);
        RankMedals.Medal(row.Child("Icon_Medal").Anchor(AnchorPreset.MiddleLeft).Size(56, 56).At(60, 0), 1);
        ContentsLayout.Text(row.Child("Text_Name").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(460, 70).At(120, 0), 32, HorizontalTextAlignment.Left);
        ContentsLayout.Text(row.Child("Text_Score").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(240, 70).At(-24, 0), 32, HorizontalTextAlignment.Right, new Color32(255, 216, 76));
        UiNode mine = panel.Child("Mine").Anchor(AnchorPreset.BottomCenter).Size(860, 80).At(0, 270).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
        ContentsLayout.Text(mine.Child("MyRank").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(460, 70).At(24, 0), 32, HorizontalTextAlignment.Left, root.Theme.TextDim);
        ContentsLayout.Text(mine.Child("MyScore").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(300, 70).At(-24, 0), 34, HorizontalTextAlignment.Right);
        ContentsLayout.Text(panel.Child("RefreshInfo").Anchor(AnchorPreset.BottomCenter).Size(860, 60).At(0, 190), 28, colour: root.Theme.TextMuted);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 50);
    }

    public int RegionId => regionId;

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        subTitle = ChildPath.Get<TextLabel>(Transform, "Panel/SubTitle");
        myRank = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/MyRank");
        myScore = ChildPath.Get<TextLabel>(Transform, "Panel/Mine/MyScore");
        refreshInfo = ChildPath.Get<TextLabel>(Transform, "Panel/RefreshInfo");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        // The template row must exist, because the result is used without a null check. The other
        // widgets may be missing.
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RowPath)!, row => new ItemWiget(row));
        content = ChildPath.Get<RectTransform>(Transform, "Panel/Scroll View/Viewport/Content");
        emptyText = ChildPath.Get<TextLabel>(Transform, "Panel/Scroll View/" + EmptyListText.Name);
    }

    /// <summary>
    /// Draws the stored ranking, which covers data that SetRankingData delivered before this frame.
    /// </summary>
    protected override void FirstFrame()
    {
        started = true;
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_MENU_RANK"));
        ContentsLayout.Set(myRank, UiKit.Text("TEXT_TOWER_RANKING_MY_GUILD_INFO"));
        ContentsLayout.Set(refreshInfo, UiKit.Text("TEXT_TOWER_RANKING_DESC"));
        // The floor number is part of the text, so it is formatted again here from the stored
        // regionId. Before any answer that is 0.
        ContentsLayout.Set(subTitle, UiKit.TextValue("TEXT_TOWER_RANKIING_INFO", regionId));
        ContentsLayout.Label(btnExit, ContentsTexts.Close);
        if (started) updateItemList();
    }

    /// <summary>Keeps the floor's ranking and the player's guild score and shows them.</summary>
    public void SetRankingData(int regionId_, long guildScore, List<TowerRankingGuildInfo> list)
    {
        regionId = regionId_;
        rankingList = list;
        myGuildScore = guildScore;
        ContentsLayout.Set(subTitle, UiKit.TextValue("TEXT_TOWER_RANKIING_INFO", regionId));
        if (started) updateItemList();
    }

    /// <summary>A row per guild: a medal for the best three, the place number after them; the other rows are hidden.</summary>
    public void updateItemList()
    {
        List<TowerRankingGuildInfo> list = rankingList ?? [];
        itemList.EnsureCount(list.Count);
        // Sizes the content to the list so the scroll range fits: 10 guilds give 86 * 10 = 860. An
        // empty list still counts as one row, so the height never drops below 86.
        if (content is not null) content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, RowStep * Math.Max(1, list.Count));
        itemList.Fill(list, (row, guild, i) =>
        {
            ContentsLayout.Set(row.guildName, UiKit.PlayerText(guild.GuildName));
            ContentsLayout.Set(row.score, guild.Score.ToMoneyString());
            // The index starts at 0, so rows 0 to 2 show medals 1 to 3 and row 3 shows the number
            // "4". Both objects are switched every time because a reused row may have held another
            // place before.
            bool medal = i < 3;
            row.rank?.GameObject.SetActive(!medal);
            row.topRankerIcon?.GameObject.SetActive(medal);
            if (medal) RankMedals.ShowMedal(row.topRankerIcon, i + 1);
            if (!medal) ContentsLayout.Set(row.rank, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        // Given the count, so the empty-list text can follow it. This also runs when no ranking
        // has been received.
        EmptyListText.Show(emptyText, list.Count, EmptyAlias);
        ContentsLayout.Set(myScore, myGuildScore.ToMoneyString());
    }
}
