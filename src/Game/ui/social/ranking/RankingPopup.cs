/*
 * Keeps the last received list of each of five ranking boards and draws the one whose tab is
 * current. Choosing a tab only records it and sends a request; the answer comes in through one of
 * the Set methods, which go through stored to keep the list, set the own rank and redraw.
 * updateItemList turns the current list into RankingRow values and fills the row widgets, the
 * three RankerWidget figures and the own-place line. Created must have run first, since it finds
 * the widgets that the other methods use.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

/// <summary>
/// The server's ranking boards in five tabs. The world display sends the current tab's request, reads the answer and
/// hands the board in through <see cref="IRankingBoards"/>; a tab sends its own request, answered the same way. The
/// first three places are drawn as figures above the list, the player's own place under it.
/// </summary>
public sealed class RankingPopup : PopupScreen, IRankingBoards
{
    public const string Key = "RankingPopup";
    public const string EmptyAlias = "TEXT_RANKING_EMPTY";
    /// <summary>
    /// Top edge of the list as an offset from the panel's top: below the figures here, and right
    /// below the tabs with GuildListTop, as the guild board has no figures.
    /// </summary>
    public const float ListTop = -877;
    public const float GuildListTop = -270;
    /// <summary>
    /// Governs figures and medals alike: rows with index 0 to 2 get both, except that guild rows
    /// get only the medal. RankingLayout builds this many rankers but has positions for just three.
    /// </summary>
    public const int FigureCount = 3;

    public static readonly ScreenDefinition<RankingPopup> Definition = new(Key, CanvasLayer.Popup, RankingLayout.Build);

    /// <summary>The tabs, in the order of the boards.</summary>
    public enum MenuType
    {
        /// <summary>
        /// The numbers matter: they index MenuAliases, place the tabs and are cast to RankingBoard,
        /// so a new or moved tab must agree in all three.
        /// </summary>
        BATTLE_POWER = 0,
        STAGE = 1,
        DUEL = 2,
        RAID = 3,
        GUILD = 4,
    }

    public static readonly IReadOnlyList<string> MenuAliases = ["TEXT_BATTLE_POWER", "TEXT_RANKING_STAGE", "TEXT_DUEL", "TEXT_RAID", "TEXT_GUILD"];

    /// <summary>One board row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject frame = row.GameObject;
        public readonly TextLabel? rank = ChildPath.Get<TextLabel>(row, "Text_Rank");
        public readonly TextLabel? userName = ChildPath.Get<TextLabel>(row, "Text_Name");
        public readonly TextLabel? score = ChildPath.Get<TextLabel>(row, "Text_Score");
        public readonly Image? topRankerIcon = ChildPath.Get<Image>(row, "Icon_Medal");
        public readonly TextLabel? guildName = ChildPath.Get<TextLabel>(row, "Text_GuildName");
        public readonly Image? guildMark = ChildPath.Get<Image>(row, "Icon_GuildMark");
    }

    [NonSerialized] private MenuTabs<MenuType> menuList = null!;
    [NonSerialized] private RowList<ItemWiget>? itemList;
    [NonSerialized] private RectTransform? scrollFrame;
    [NonSerialized] private GameObject? rankerFrame;
    /// <summary>
    /// The index is the place minus 1, so Ranker1 is at 0.
    /// </summary>
    [NonSerialized] private RankerWidget?[] rankerList = [];
    [NonSerialized] private TextLabel? title;
    [NonSerialized] private TextLabel? myRankText;
    [NonSerialized] private TextLabel? myScore;
    [NonSerialized] private TextLabel? refreshInfo;
    [NonSerialized] private Button? btnExit;

    // The popup is hidden, never destroyed, so the tab and the boards last as long as the game runs.
    [NonSerialized] private MenuType currentType = MenuType.BATTLE_POWER;
    [NonSerialized] private List<BattlePowerRankingUser?> battlePowerRankingList = [];
    [NonSerialized] private List<StageRankingUser?> stageRankingList = [];
    [NonSerialized] private List<DuelRankingUser?> duelRankingList = [];
    [NonSerialized] private List<RaidRankingUser?> raidRankingList = [];
    [NonSerialized] private List<GuildRaidRankingInfo?> guildRaidRankingList = [];
    /// <summary>
    /// One value for all boards: set by stored, then possibly replaced by updateItemList when it
    /// finds the player's own row.
    /// </summary>
    [NonSerialized] private int myRank;
    private TextLabel? emptyText;

    public MenuType CurrentType => currentType;

    public RankingBoard CurrentBoard => (RankingBoard)(int)currentType;

    /// <summary>The player's place on the board last received; 0 or less when not ranked there.</summary>
    public int MyRank => myRank;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        // The buttons are listed in enum order, so a button's position equals its MenuType value.
        menuList = new MenuTabs<MenuType>(
            Enum.GetValues<MenuType>().Select(type => ChildPath.Get<Button>(panel, $"Menu/{RankingLayout.TabName(type)}")).ToList(),
            null, TabColours.Popup, currentType);
        menuList.Bind(type =>
        {
            ChangeMenu(type);
            UiKit.PlayButtonSound();
        });
        // Without the template row itemList stays null, and updateItemList then draws nothing.
        if (ChildPath.Object(panel, "Scroll View/Viewport/Content/Row") is { } row)
            itemList = RowList<ItemWiget>.FromTemplate(row, r => new ItemWiget(r));
        scrollFrame = ChildPath.Get<RectTransform>(panel, "Scroll View");
        emptyText = ChildPath.Get<TextLabel>(panel, "Scroll View/" + EmptyListText.Name);
        rankerFrame = ChildPath.Object(panel, "RankerFrame");
        rankerList = [.. Enumerable.Range(1, FigureCount).Select(place => ChildPath.Get<RankerWidget>(panel, $"RankerFrame/Ranker{place}"))];
        title = ChildPath.Get<TextLabel>(panel, "Title");
        myRankText = ChildPath.Get<TextLabel>(panel, "MyRank/Text_MyRank");
        myScore = ChildPath.Get<TextLabel>(panel, "MyRank/Text_MyScore");
        refreshInfo = ChildPath.Get<TextLabel>(panel, "Text_RefreshInfo");
    }

    protected override void Shown()
    {
        // Draws from the lists already held; no request is sent from here.
        updateMenu();
        updateItemList(currentType);
    }

    protected override void RefreshTexts()
    {
        foreach (MenuType type in Enum.GetValues<MenuType>())
            if (menuList.Button(type) is { } tab && UiKit.ChildText(tab) is { } label) label.Text = UiKit.Text(MenuAliases[(int)type]);
        if (title is not null) title.Text = UiKit.Text("TEXT_MENU_RANK");
        if (refreshInfo is not null) refreshInfo.Text = UiKit.Text("TEXT_RANKING_REFRESH_INFO");
        // The own-place line also holds looked-up text, so the board is redrawn along with the
        // labels.
        updateItemList(currentType);
    }

    /// <summary>A tab: the tab becomes current and its board is asked for; nothing is redrawn before the answer.</summary>
    public void ChangeMenu(MenuType type)
    {
        // Set before the request goes out, because stored redraws whichever tab is current when an
        // answer arrives.
        currentType = type;
        switch (type)
        {
            case MenuType.STAGE: SendPacket.Server.StageRankingReq(); break;
            case MenuType.DUEL: SendPacket.Server.DuelRankingReq(); break;
            case MenuType.RAID: SendPacket.Server.RaidRankingReq(); break;
            case MenuType.GUILD: SendPacket.Server.GuildRaidRankingReq(); break;
            default: SendPacket.Server.BattlePowerRankingReq(); break;
        }
    }

    public void SetBattlePowerRankingData(List<BattlePowerRankingUser?> list, int rank_) => stored(() => battlePowerRankingList = list, rank_);

    public void SetStageRankingData(List<StageRankingUser?> list, int rank_) => stored(() => stageRankingList = list, rank_);

    /// <summary>
    /// This answer brings no own rank, so 0 goes in and updateItemList searches the list for the
    /// player's UserNo; a player who isn't listed is shown as out of rank.
    /// </summary>
    public void SetDuelRankingData(List<DuelRankingUser?> list) => stored(() => duelRankingList = list, 0);

    public void SetRaidRankingData(List<RaidRankingUser?> list) => stored(() => raidRankingList = list, 0);

    public void SetGuildRaidRankingData(List<GuildRaidRankingInfo?> list) => stored(() => guildRaidRankingList = list, 0);

    public void updateMenu() => menuList.ChangeMenu(currentType);

    /// <summary>Redraws the current tab's board (the argument is not used: the current tab decides).</summary>
    public void updateItemList(MenuType type)
    {
        if (itemList is null) return;
        List<RankingRow> rows = RankingRow.Of(currentType, battlePowerRankingList, stageRankingList, duelRankingList, raidRankingList, guildRaidRankingList);
        bool guild = currentType == MenuType.GUILD;
        // 0 stands for no player, and likewise for the guild below; the own-row check in the loop
        // refuses it.
        long ownUser = Player.Instance?.UserNo ?? 0;
        long ownGuild = Player.Instance?.UserProperty.GuildNo ?? 0;
        CommonData? tables = FrameLookups.Tables();
        int shown = itemList.Show(rows.Count);
        EmptyListText.Show(emptyText, shown, EmptyAlias);
        for (int k = 0; k < shown; k++)
        {
            RankingRow row = rows[k];
            ItemWiget item = itemList[k];
            int place = k + 1;
            item.guildName?.GameObject.SetActive(guild);
            item.guildMark?.GameObject.SetActive(guild);
            item.userName?.GameObject.SetActive(!guild);
            if (guild)
            {
                if (item.guildName is not null) item.guildName.Text = UiKit.PlayerText(row.Name);
                if (tables is not null) RankIcons.ShowGuildMark(item.guildMark, tables, row.EmblemId);
            }
            else if (item.userName is not null) item.userName.Text = UiKit.PlayerText(row.Name);

            // Places 1 to 3 show a medal instead of the number; place 4 (k = 3) is the first with
            // a number.
            bool top = k < FigureCount;
            item.rank?.GameObject.SetActive(!top);
            item.topRankerIcon?.GameObject.SetActive(top);
            if (top)
            {
                RankMedals.ShowMedal(item.topRankerIcon, k + 1);
                // The guild board has no figures, so their frame is hidden and the list takes its
                // room.
                rankerFrame?.SetActive(!guild);
                if (!guild && rankerList[k] is { } ranker)
                {
                    ranker.GameObject.SetActive(true);
                    ranker.UpdateInfo(k, row.Name, row.Looks.WeaponId, row.Looks.WeaponSkinId, row.Looks.CostumeId, row.Looks.VehicleId, row.Looks.PetId);
                }
            }
            if (item.rank is not null) item.rank.Text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Score is a function because the stage board needs the tables, at drawing time, for
            // the boss rank and number.
            if (item.score is not null) item.score.Text = row.Score(tables);
            // Duel, raid and guild answers carry no rank, so the own place is read off the list.
            // Blank rows have UserNo and GuildNo 0, so an own number of 0 must not match, or a
            // blank row would count as the player's.
            if ((currentType is MenuType.DUEL or MenuType.RAID && row.UserNo == ownUser && ownUser != 0)
                || (guild && row.GuildNo == ownGuild && ownGuild > 0))
                myRank = place;
        }
        // Hides figures left from a longer board: with one row shown, indexes 1 and 2 go; with
        // three or more, none.
        for (int k = shown; k < FigureCount; k++) rankerList[k]?.GameObject.SetActive(false);

        // Only the top edge moves, so the list grows upwards on the guild board and its bottom
        // stays in place.
        if (scrollFrame is not null)
            scrollFrame.OffsetMax = scrollFrame.OffsetMax with { Y = guild ? GuildListTop : ListTop };
        if (myRankText is not null) myRankText.Text = UiKit.Text(guild ? "TEXT_RANKING_MY_GUILD_RANK" : "TEXT_RANKING_MY_RANK");
        if (myScore is not null)
            myScore.Text = myRank >= 1 ? myRank.ToString(System.Globalization.CultureInfo.InvariantCulture) : UiKit.Text("TEXT_OUT_OF_RANK");
    }

    /// <summary>"-" for stage 0, else the boss rank and number of the stage's battle row.</summary>
    public static string getStageName(CommonData? tables, int stage)
    {
        if (stage == 0) return "-";
        // With no tables the default row is formatted instead of failing.
        BattleContentsDetailData row = tables?.GetBattleContentsDetailData(stage) ?? default;
        return $"{row.BossRank}-{row.BossNo}";
    }

    /// <summary>
    /// Common end of the Set methods. The rank must be set before the redraw, since updateItemList
    /// may replace it with the place found in the list; set afterwards, the 0 of the duel, raid and
    /// guild boards would wipe that place out.
    /// </summary>
    private void stored(Action store, int rank)
    {
        store();
        myRank = rank;
        updateMenu();
        updateItemList(currentType);
    }
}
