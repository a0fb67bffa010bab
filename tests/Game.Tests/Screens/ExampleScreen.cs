/*
 * Lays out a small screen with a ranking tab and an information tab, and drives it from player
 * data and server answers. Definition builds the named children, and Created looks them up by the
 * same paths and subscribes to the nickname event and the ranking answer. FirstFrame then binds
 * the buttons and sets the starting view, RefreshTexts writes the translated labels, and Update
 * keeps the gold and the level lock current. Created has to come first, since the later steps use
 * the tabs and rows it assigns.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;
using Quillon;

namespace Game.Tests.Screens;

/// <summary>
/// The shape every screen follows, in small: a definition that lays out the named children and binds the screen
/// under its key; widgets found by child path when created; tabs (<see cref="MenuType"/>) switching frames; rows
/// of a template list (<see cref="ItemWiget"/>) filled from a server answer, the refresh button off until the
/// answer; a level lock over a frame; a counter rewritten only on change; texts in <see cref="RefreshTexts"/>.
/// </summary>
public sealed class UIExample : ScreenBase
{
    public const string Key = "UIExample";
    public const string LevelRule = "HERO_LEVEL_LIMIT_FOR_MEDAL";

    /// <summary>
    /// Created passes the buttons and frames to MenuTabs in the order of these values; a new tab
    /// needs its place in both arrays as well as here.
    /// </summary>
    public enum MenuType
    {
        RANKING = 0,
        INFO = 1,
    }

    /// <summary>
    /// The child names are a contract with the paths in Created: a renamed child must be renamed
    /// there too. Labels start empty because their texts are written later, by RefreshTexts, Update
    /// or the answer.
    /// </summary>
    public static readonly ScreenDefinition<UIExample> Definition = new(Key, CanvasLayer.Main, root =>
    {
        root.Image(root.Theme.Panel);
        root.Child("Title").Anchor(AnchorPreset.TopCenter).Size(900, 100).At(0, -60).Label("", root.Theme.TitleSize);
        UiNode menu = root.Child("Menu").Anchor(AnchorPreset.TopCenter).Size(900, 110).At(0, -180).HorizontalLayout(spacing: 20);
        foreach (string tab in new[] { "Button_Ranking", "Button_Info" })
            menu.Child(tab).LayoutSize(440, 110).Button("", color: root.Theme.Panel);

        UiNode ranking = root.Child("Frame_Ranking").Stretch(40, 40, 320, 200);
        // What ScrollView returns is the content node, which is why Created finds the row under
        // "Scroll View/Viewport/Content".
        UiNode content = ranking.Child("Scroll View").Stretch(0, 0, 0, 140).ScrollView(spacing: 10);
        // Serves as the template that RowList is built from, so a child added here reaches the
        // list's rows.
        UiNode row = content.Child("Row").LayoutSize(preferredHeight: 90).Image(root.Theme.Panel);
        row.Child("Rank").Anchor(AnchorPreset.MiddleLeft).Size(200, 80).At(110, 0).Label("");
        row.Child("Name").Anchor(AnchorPreset.MiddleLeft).Size(420, 80).At(440, 0).Label("");
        row.Child("Stage").Anchor(AnchorPreset.MiddleRight).Size(200, 80).At(-110, 0).Label("");
        ranking.Child("Text_MyRank").Anchor(AnchorPreset.BottomLeft).Size(500, 100).At(260, 50).Label("");
        KitWidgets.Button(ranking, "Button_Refresh", "blue", 300, 110, 250, 50);

        // Starts inactive, leaving the ranking frame as the one shown before the tabs take over.
        UiNode info = root.Child("Frame_Info").Stretch(40, 40, 320, 200).Active(false);
        info.Child("Text_Nickname").Anchor(AnchorPreset.TopCenter).Size(800, 80).At(0, -60).Label("");
        info.Child("Text_Gold").Anchor(AnchorPreset.TopCenter).Size(800, 80).At(0, -160).Label("");
        // Added after the two texts it covers and stretched over the whole frame. LockGate in
        // Update decides whether it shows.
        UiNode locked = info.Child("Locked").Stretch().Image(new Engine.Rendering.Color32(0, 0, 0, 200));
        locked.Child("Text").Size(800, 100).Label("");

        KitWidgets.Button(root, "Button_Close", "grey", 300, 110, 0, 60);
    });

    /// <summary>One row's widgets, found once by child path.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// Null when the child is missing; FillRanking checks each widget before writing, so such a
        /// row still fills its other columns.
        /// </summary>
        public readonly TextLabel? Rank = ChildPath.Get<TextLabel>(row, "Rank");
        public readonly TextLabel? UserName = ChildPath.Get<TextLabel>(row, "Name");
        public readonly TextLabel? Stage = ChildPath.Get<TextLabel>(row, "Stage");
    }

    /// <summary>
    /// Assigned in Created, like the rows, hence the null-forgiving start value; CurrentMenu and
    /// RefreshTexts rely on it being set.
    /// </summary>
    private MenuTabs<MenuType> tabs = null!;
    private RowList<ItemWiget> rows = null!;
    private readonly ChangeCounter gold = new();
    private TextLabel? titleText;
    private TextLabel? myRankText;
    private TextLabel? nicknameText;
    private TextLabel? goldText;
    private GameObject? locked;
    private TextLabel? lockedText;
    private Button? btnRefresh;
    private Button? btnClose;

    /// <summary>
    /// Counts the runs of UpdateNickname. The call in FirstFrame counts too, so it does not start
    /// from zero once the screen is up.
    /// </summary>
    public int Refreshes { get; private set; }

    public int BackPresses { get; private set; }

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Title");
        tabs = new MenuTabs<MenuType>(
            [ChildPath.Get<Button>(Transform, "Menu/Button_Ranking"), ChildPath.Get<Button>(Transform, "Menu/Button_Info")],
            [ChildPath.Object(Transform, "Frame_Ranking"), ChildPath.Object(Transform, "Frame_Info")],
            TabColours.Main);
        rows = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Frame_Ranking/Scroll View/Viewport/Content/Row")!, row => new ItemWiget(row));
        myRankText = ChildPath.Get<TextLabel>(Transform, "Frame_Ranking/Text_MyRank");
        btnRefresh = ChildPath.Get<Button>(Transform, "Frame_Ranking/Button_Refresh");
        nicknameText = ChildPath.Get<TextLabel>(Transform, "Frame_Info/Text_Nickname");
        goldText = ChildPath.Get<TextLabel>(Transform, "Frame_Info/Text_Gold");
        locked = ChildPath.Object(Transform, "Frame_Info/Locked");
        lockedText = ChildPath.Get<TextLabel>(Transform, "Frame_Info/Locked/Text");
        btnClose = ChildPath.Get<Button>(Transform, "Button_Close");

        Player.NicknameChangedEvent += UpdateNickname;
        // Registered here, before FirstFrame gives the button its listener, so the handler is in
        // place before a click can send the request.
        Requests.On(PROTOCOL.STAGE_RANKING_RES, FillRanking);
    }

    protected override void FirstFrame()
    {
        tabs.Bind(_ => UiKit.PlayButtonSound());
        btnRefresh?.OnClick.AddListener(() =>
        {
            // Handing over the button lets the request keep it off while waiting; the answer's
            // protocol number tells which reply ends the wait.
            Requests.Send(btnRefresh, SendPacket.Server.StageRankingReq, PROTOCOL.STAGE_RANKING_RES);
            UiKit.PlayButtonSound();
        });
        btnClose?.OnClick.AddListener(() =>
        {
            EngineObject.Destroy(GameObject);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        tabs.UpdateMenu();
        // No answer has come yet, so no rows are shown and the template row stays hidden.
        rows.Show(0);
        // The event reports later changes only, so the current nickname is written once by hand.
        UpdateNickname();
    }

    protected override void RefreshTexts()
    {
        if (titleText is not null) titleText.Text = UiKit.Text("TEXT_SELECT_LANGUAGE");
        SetChildText(tabs.Button(MenuType.RANKING), "TEXT_MENU_RANK");
        SetChildText(tabs.Button(MenuType.INFO), "TEXT_TRAINEE");
        SetChildText(btnRefresh, "TEXT_DUEL_REFRESH");
        SetChildText(btnClose, "TEXT_OK");
        // Writes only while the label is empty, so a later text refresh does not replace a rank
        // already received. Rank 0 reads as "Unranked" in English.
        if (myRankText is not null && myRankText.Text.Length == 0) myRankText.Text = RankBand.Mine(0);
    }

    /// <summary>
    /// Counts the press and returns true; nothing here closes the screen.
    /// </summary>
    protected override bool OnBackKey()
    {
        BackPresses++;
        return true;
    }

    protected override void Update()
    {
        // Without a player there is nothing to show, so the counter and the lock keep their last
        // state for this frame.
        if (Player.Instance is not { } player) return;
        // The cast drops any fraction, and the invariant culture keeps the comma whatever the
        // machine's locale: 1234567 becomes "1,234,567".
        gold.Write(goldText, (long)player.UserProperty.Gold, static g => g.ToString("#,##0", CultureInfo.InvariantCulture));
        // Rule and level are compared every frame, so a level-up lifts the cover without an event.
        // With a rule of 200, level 199 is covered and level 200 is open.
        double rule = player.Services.Tables().GetRuleServer(LevelRule);
        LockGate.ByLevel(player.UserProperty.Level, rule).ShowOn(locked, lockedText);
    }

    public MenuType CurrentMenu => tabs.Current;

    private void FillRanking(CPacket msg)
    {
        // An answer that cannot be read as the success packet leaves the rows and the rank as they
        // were.
        if (!msg.TryPop(out StageRankingSuccessResPacket answer)) return;
        // A missing list counts as an empty one. Entries may be null too: such a row gets stage 0
        // and whatever PlayerText gives for null.
        List<StageRankingUser?> ranking = answer.Ranking ?? [];
        rows.Fill(ranking, (row, user, i) =>
        {
            // The index counts from zero, so the first row shows rank 1.
            if (row.Rank is not null) row.Rank.Text = UiKit.TextValue("TEXT_RANK", i + 1);
            if (row.UserName is not null) row.UserName.Text = UiKit.PlayerText(user?.UserName);
            if (row.Stage is not null) row.Stage.Text = (user?.Stage ?? 0).ToString(CultureInfo.InvariantCulture);
        });
        if (myRankText is not null) myRankText.Text = RankBand.Mine(answer.MyRank);
    }

    private void UpdateNickname()
    {
        Refreshes++;
        if (nicknameText is not null) nicknameText.Text = UiKit.PlayerText(Player.Instance?.UserName);
    }

    /// <summary>
    /// Does nothing when the owner was not found or has no child label, so a missing button does
    /// not stop the other texts.
    /// </summary>
    private static void SetChildText(Component? owner, string alias)
    {
        if (owner is not null && UiKit.ChildText(owner) is { } label) label.Text = UiKit.Text(alias);
    }
}
