/*
 * Shows a player a handful of guilds and sends the requests to refresh, search and apply. Layout
 * builds the tree, and Created later finds the widgets again by the same path strings, so a
 * renamed node must change in both. Button presses go through Requests.Send with the answer they
 * wait for. The answers come back through the handlers registered in Created, which redraw from
 * Guild.Instance.RecommendedGuildList rather than from the message. Recommendations and a search
 * result share that list, so updateItemList serves both, and a row's index is also the guild's
 * index in it.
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
/// The guilds a player without a guild can join: one page of the server's recommendations (each refresh shows the
/// next page), or the one guild a search by name found, with an apply button per guild. The rows are read from the
/// guild model, which has taken each answer before this popup hears it.
/// </summary>
public sealed class GuildListPopup : PopupScreen
{
    public const string Key = "GuildListPopup";
    /// <summary>
    /// Layout creates Row0 to Row4 from this count and Created looks up the same names. A larger
    /// count also needs more height in "Rows".
    /// </summary>
    public const int RowCount = 5;
    public const string EmptyAlias = "TEXT_GUILD_LIST_EMPTY";
    /// <summary>
    /// Both bounds are inclusive and are checked by searchGuild before anything is sent.
    /// </summary>
    public const int MinNameLength = 2;
    public const int MaxNameLength = 15;
    public const string InvalidNameAlias = "CREATE_GUILD_FAIL_INVALID_GUILD_NAME";

    public static readonly ScreenDefinition<GuildListPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1760);
        UiNode search = panel.Child("Search").Anchor(AnchorPreset.TopCenter).Size(920, 110).At(0, -140);
        search.Child("InputField_GuildName").Anchor(AnchorPreset.MiddleLeft).Size(500, 100).At(0, 0).InputField("", 20);
        GuildLayout.RowButton(search, "Button_Search", "blue", 190, 100, -220, 0);
        GuildLayout.RowButton(search, "Button_Refresh", "green", 200, 100, 0, 0);
        // The search bar covers 140 to 250 from the panel's top, so the rows start at 270; with a
        // height of 1460 they end at 1730, inside the 1760 panel.
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(920, 1460).At(0, -270);
        EmptyListText.Layout(rows);
        for (int i = 0; i < RowCount; i++)
        {
            // Rows are 276 high at a step of 292, which leaves a gap of 16. The fifth starts at
            // 1168 and ends at 1444, just inside the 1460 of "Rows".
            UiNode row = rows.Child($"Row{i}").Anchor(AnchorPreset.TopCenter).Size(920, 276).At(0, -i * 292).Image(root.Theme.Field);
            GuildLayout.MarkFrame(row, "IconFrame", 150, 20).At(20, 40);
            GuildLayout.RowText(row, "GuildName", 190, -12, 420, root.Theme.BodySize, root.Theme.TextGold);
            GuildLayout.RowText(row, "LeaderName", 190, -70, 420, root.Theme.SmallSize);
            GuildLayout.RowText(row, "MemberCount", 620, -12, 280, root.Theme.SmallSize);
            GuildLayout.RowText(row, "JoinType", 620, -70, 280, root.Theme.SmallSize);
            UiNode introduction = row.Child("IntroductionFrame").Anchor(AnchorPreset.BottomLeft).Size(500, 120).At(190, 16).Image(root.Theme.Panel);
            introduction.Child("Text").Stretch(12, 12, 6, 6).Label("", root.Theme.SmallSize, horizontal: Engine.Text.HorizontalTextAlignment.Left, literal: true);
            GuildLayout.RowButton(row, "Button_Apply", "blue", 180, 100, -20, -70);
        }
    }

    /// <summary>One guild row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// The paths below must match the names given in Layout. The widgets are nullable, so code
        /// that uses them checks for null first.
        /// </summary>
        public readonly GameObject parent = row.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame/Icon");
        public readonly TextLabel? guildName = ChildPath.Get<TextLabel>(row, "GuildName");
        public readonly TextLabel? leaderName = ChildPath.Get<TextLabel>(row, "LeaderName");
        public readonly TextLabel? memberCount = ChildPath.Get<TextLabel>(row, "MemberCount");
        public readonly TextLabel? joinType = ChildPath.Get<TextLabel>(row, "JoinType");
        public readonly TextLabel? introduction = ChildPath.Get<TextLabel>(row, "IntroductionFrame/Text");
        public readonly Button? applyBtn = ChildPath.Get<Button>(row, "Button_Apply");
        public readonly TextLabel? applyText = ChildPath.Get<TextLabel>(row, "Button_Apply/Text");
    }

    private RowList<ItemWiget> itemList = null!;
    private Button? refreshBtn;
    private Button? searchBtn;
    private Button? exitBtn;
    private InputField? guildNameInputField;
    /// <summary>
    /// Set by the first showing and not cleared again, so hiding and reopening the popup does not
    /// move on to another page.
    /// </summary>
    private bool asked;
    private TextLabel? emptyText;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        itemList = RowList<ItemWiget>.Fixed("GuildList",
            Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(panel, $"Rows/Row{i}")), row => new ItemWiget(row));
        refreshBtn = ChildPath.Get<Button>(panel, "Search/Button_Refresh");
        emptyText = ChildPath.Get<TextLabel>(panel, "Rows/" + EmptyListText.Name);
        searchBtn = ChildPath.Get<Button>(panel, "Search/Button_Search");
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");
        guildNameInputField = ChildPath.Get<InputField>(panel, "Search/InputField_GuildName");

        for (int i = 0; i < itemList.Count; i++)
        {
            // The listener needs its own copy: a for loop has one variable for all its rounds, so
            // without the copy every button would pass the final value, 5, instead of its row.
            int index = i;
            itemList[i].applyBtn?.OnClick.AddListener(() => applyGuild(index));
        }
        searchBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            searchGuild();
        });
        refreshBtn?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            refreshGuildList();
        });
        GuildLayout.BindExit(exitBtn, this);
        // A search answer and a recommendation answer need the same redraw, since both are read
        // from the model's one list. Failures of the requests arrive at RecvFailPacketHandler
        // instead.
        Requests.On(PROTOCOL.APPLY_GUILD_RES, _ => applied())
            .On(PROTOCOL.GET_GUILD_RECOMMENDATION_RES, _ => updateItemList())
            .On(PROTOCOL.SEARCH_GUILD_RES, _ => updateItemList())
            .OnFailure(RecvFailPacketHandler);
    }

    // The first showing asks for a page; later ones show the page held until the refresh button is pressed.
    protected override void Shown()
    {
        // Drawn before the request goes out, so the rows match the model at once and do not wait
        // for an answer.
        updateItemList();
        if (asked) return;
        // Set when asking, not when the answer arrives. If the request fails, reopening does not
        // repeat it; the refresh button does.
        asked = true;
        refreshGuildList();
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].applyText is { } label) label.Text = UiKit.Text("TEXT_APPLY_GUILD");
        SetLabel(searchBtn is null ? null : UiKit.ChildText(searchBtn), "TEXT_SEARCH");
        SetLabel(refreshBtn is null ? null : UiKit.ChildText(refreshBtn), "TEXT_REFRESH");
        SetLabel(ChildPath.Get<TextLabel>(guildNameInputField?.Transform, "Placeholder"), "TEXT_GUILD_NAME");
    }

    public void refreshGuildList()
    {
        if (Guild.Instance is not { } guild) return;
        // The page position is kept by the guild model, not here. Each request takes the model's
        // next index, which is how repeated presses walk through the recommendations.
        Requests.Send(refreshBtn, () => SendPacket.Guild.GetGuildRecommendationReq(guild.NextRecommendedIndex), PROTOCOL.GET_GUILD_RECOMMENDATION_RES);
    }

    public void updateItemList()
    {
        // Without a guild model the list is empty, so no guild is filled in and the empty text is
        // given a count of zero.
        IReadOnlyList<GuildRecommendationInfo> guilds = Guild.Instance?.RecommendedGuildList ?? [];
        CommonData? tables = FrameLookups.Tables();
        itemList.Fill(guilds, (row, entry, _) =>
        {
            GuildProperty prop = entry.Prop!;
            GuildLayout.ShowMark(row.icon, tables, prop.EmblemId);
            SetText(row.guildName, UiKit.PlayerText(prop.GuildName));
            SetText(row.leaderName, $"{UiKit.Text("TEXT_GUILD_MEMBER_GRADE_LEADER")}: {UiKit.PlayerText(entry.GuildLeaderName)}");
            // The second number is the member limit of the guild's level, which comes from the
            // tables. The label is written only when that level has a table row.
            if (tables?.GetGuildLevelData(prop.GuildLevel) is { } level)
                SetText(row.memberCount, UiKit.TextValue("TEXT_GUILD_MEMBER_COUNT", entry.CurrentMemberCount, level.MaxMember));
            // Any join type other than 0 is shown as needing permission.
            SetText(row.joinType, UiKit.Text(prop.JoinType != 0 ? "TEXT_JOIN_PERMISSION" : "TEXT_JOIN_FREE"));
            SetText(row.introduction, prop.Introduction ?? "");
        });
        EmptyListText.Show(emptyText, itemList.Shown, EmptyAlias);
    }

    public void searchGuild()
    {
        string name = guildNameInputField?.Text ?? "";
        // The length counts UTF-16 units as typed, with no trimming. A name of 2 or 15 passes,
        // while 1, 16 or an empty or missing field gives the notification and sends nothing.
        if (name.Length is < MinNameLength or > MaxNameLength)
        {
            Popup.Notification(UiKit.Text(InvalidNameAlias), 0.5f);
            return;
        }
        Requests.Send(searchBtn, () => SendPacket.Guild.SearchGuildReq(name), PROTOCOL.SEARCH_GUILD_RES);
    }

    public void applyGuild(int index)
    {
        IReadOnlyList<GuildRecommendationInfo> guilds = Guild.Instance?.RecommendedGuildList ?? [];
        // The index is checked against the list as it is at the press, because an answer may have
        // replaced the guilds since the button was bound.
        if (index < 0 || index >= guilds.Count) return;
        // The guild number is taken now, so the packet names the guild that was pressed and does
        // not depend on a later lookup by index.
        long guildNo = guilds[index].Prop!.GuildNo;
        Requests.Send(itemList.At(index)?.applyBtn, () => SendPacket.Guild.ApplyGuildReq(guildNo, 0), PROTOCOL.APPLY_GUILD_RES);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        // Only a search that found no guild clears the typed name. Other failures leave it in
        // place, so the player can try again.
        if (result == PACKET_RESULT.SEARCH_GUILD_FAIL_NO_GUILD && guildNameInputField is not null) guildNameInputField.Text = "";
    }

    private void applied()
    {
        // The same answer covers two outcomes, told apart by the player's own guild number. Zero
        // or no player means the application awaits approval, and the popup stays open for further
        // applications; a positive number means the player is already in.
        if ((Player.Instance?.UserProperty.GuildNo ?? 0) <= 0)
        {
            Popup.Notification(UiKit.Text("TEXT_APPLY_GUILD_WAITING_OK"), 0.5f);
            return;
        }
        Popup.Notification(UiKit.Text("TEXT_GUILD_JOIN_OK"), 0.5f);
        // The answer can arrive after the player has closed the popup, so it is hidden only while
        // active.
        if (GameObject.ActiveSelf) Hide(false);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    private static void SetLabel(TextLabel? label, string alias) => SetText(label, UiKit.Text(alias));
}
