/*
 * Builds the chat popup and steers text both ways through it. Created finds the nodes laid out by
 * Definition and hooks up buttons and events, and FirstFrame starts the ticker, resets the flood
 * state and opens the whole-chat tab. Incoming lines move through updateList, which empties the
 * player's list for curChatType and hands each line to addMessage. Outgoing text goes from
 * confirmAction through ChatSendRules.Decide, and the server's answer then clears the input. Only
 * the open tab is drained, so Update can light a dot for the other one.
 */
using System.Globalization;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// The chat window: the whole chat of the player's dimension and the guild chat, each in its own view. Lines the
/// server pushes wait in the player model until the window drains them; the player's lines go out under
/// <see cref="ChatSendRules"/> and show when the server sends them back.
/// </summary>
public sealed class ChatManager : PopupScreen
{
    public const string Key = "ChatManager";
    public const string CouponPopupKey = "CouponPopup";
    public const float ViewWidth = 960;

    /// <summary>
    /// The node names given here form the paths that Created looks up, so a node renamed or moved
    /// here must be changed there as well.
    /// </summary>
    public static readonly ScreenDefinition<ChatManager> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiNode panel = GuildLayout.Framed(root, 1020, 1760);
        UiNode top = panel.Child("Top").Anchor(AnchorPreset.TopCenter).Size(980, 110).At(0, -130);
        UiNode tab = KitWidgets.Button(top, "Button_ChangeTab", "blue", 240, 96, 0, 0).Anchor(AnchorPreset.MiddleLeft).At(10, 0);
        tab.Child("Notification").Anchor(AnchorPreset.TopRight).Size(30, 30).At(-4, -4).Image(new Engine.Rendering.Color32(230, 40, 40), raycastTarget: false).Mark(LayoutMark.Badge).Active(false);
        KitWidgets.Button(top, "Button_Channel", "grey", 300, 96, 0, 0).Anchor(AnchorPreset.MiddleLeft).At(270, 0);
        KitWidgets.Button(top, "Button_Notice", "grey", 180, 96, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-210, 0);
        KitWidgets.Button(top, "Button_Report", "red", 180, 96, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-10, 0);
        UiNode ticker = panel.Child("FlowNotice").Anchor(AnchorPreset.TopCenter).Size(960, 56).At(0, -250).Image(new Engine.Rendering.Color32(0, 0, 0, 140)).RectMask();
        ticker.Child("Text").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(1600, 56).At(480, 0)
            .Label("", root.Theme.SmallSize, root.Theme.TextGold, HorizontalTextAlignment.Left);
        ChatViewLayout.Build(panel, "WholeChatView", ViewWidth, 1280, -320);
        ChatViewLayout.Build(panel, "GuildChatView", ViewWidth, 1280, -320);
        UiNode bottom = panel.Child("Bottom").Anchor(AnchorPreset.BottomCenter).Size(980, 110).At(0, 30);
        bottom.Child("InputField_Chat").Anchor(AnchorPreset.MiddleLeft).Size(760, 96).At(10, 0).InputField("", 0);
        KitWidgets.Button(bottom, "Button_Send", "blue", 190, 96, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-10, 0);
    });

    private InputField? inputField;
    private Button? confirmBtn, exitBtn, reportBtn, noticeBtn, channelBtn, changeTabBtn;
    private TextLabel? flowNotice, curTabText, channelText;
    private ChatView? wholeChatView, guildChatView;
    private GameObject? newChatNotification, noticePopup;
    private GameObject? couponPopup;
    private GameObject? chatViolationReport;

    /// <summary>
    /// Decides which player list updateList drains and which channel confirmAction sends to. Change
    /// it through updateTab, which also switches the views and the caption.
    /// </summary>
    public ChatType curChatType = ChatType.CHAT;
    [NonSerialized] public ChatSendRules rules = new();
    /// <summary>
    /// Stays false until FirstFrame has run, so that Shown leaves the first fill of the list to
    /// FirstFrame.
    /// </summary>
    private bool shownBefore;
    [NonSerialized] private Sequence? ticker;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        inputField = ChildPath.Get<InputField>(panel, "Bottom/InputField_Chat");
        confirmBtn = ChildPath.Get<Button>(panel, "Bottom/Button_Send");
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");
        reportBtn = ChildPath.Get<Button>(panel, "Top/Button_Report");
        noticeBtn = ChildPath.Get<Button>(panel, "Top/Button_Notice");
        channelBtn = ChildPath.Get<Button>(panel, "Top/Button_Channel");
        changeTabBtn = ChildPath.Get<Button>(panel, "Top/Button_ChangeTab");
        curTabText = ChildPath.Get<TextLabel>(panel, "Top/Button_ChangeTab/Text");
        channelText = ChildPath.Get<TextLabel>(panel, "Top/Button_Channel/Text");
        flowNotice = ChildPath.Get<TextLabel>(panel, "FlowNotice/Text");
        wholeChatView = ChildPath.Get<ChatView>(panel, "WholeChatView");
        guildChatView = ChildPath.Get<ChatView>(panel, "GuildChatView");
        newChatNotification = ChildPath.Object(panel, "Top/Button_ChangeTab/Notification");

        GuildLayout.BindExit(exitBtn, this);
        confirmBtn?.OnClick.AddListener(() => { confirmAction(); UiKit.PlayButtonSound(); });
        reportBtn?.OnClick.AddListener(() => { showReportPopup(""); UiKit.PlayButtonSound(); });
        noticeBtn?.OnClick.AddListener(() => { showNoticePopup(); UiKit.PlayButtonSound(); });
        channelBtn?.OnClick.AddListener(() => { showChannelPopup(); UiKit.PlayButtonSound(); });
        changeTabBtn?.OnClick.AddListener(changeTab);

        // Other successful answers are passed over. Resetting lastChatMsg lets the same text go
        // out again: a second "hi" is ignored while the first is unanswered and accepted once
        // CHAT_RES has come.
        ListenSuccess((id, _) =>
        {
            if (id != PROTOCOL.CHAT_RES) return;
            clearInput();
            rules.lastChatMsg = "";
            Player.Instance?.DoQuest(AchievementDataId.TUTORIAL_CHATTING, 1);
        });
        ListenFailure(_ => clearInput());
        Player.ChatChangedEvent += updateList;
        // Either view raises this with the sender's name when a face is clicked, so the report
        // window opens with the name filled in.
        ChatView.ChatReportEvent += showReportPopup;
        Player.TutorialQuestEvent += tutorialQuest;
    }

    protected override void Shown()
    {
        if (!shownBefore) return;
        updateList();
        Dots.Refresh(NotificationType.NEW_CHATTING);
    }

    protected override void FirstFrame()
    {
        shownBefore = true;
        startTicker();
        rules.prevChatTimes.Clear();
        // Decide blocks only while now is earlier than chatBlockTime, so setting it to the present
        // means no block.
        rules.chatBlockTime = TimeText.Now();
        updateList();
        updateTab(ChatType.CHAT);
        Dots.Refresh(NotificationType.NEW_CHATTING);
        if (Player.Instance?.CurrentTutorialQuestType == TutorialQuestType.CHATTING_NOTICE) showNoticePopup();
    }

    protected override void RefreshTexts()
    {
        if (flowNotice is not null) flowNotice.Text = UiKit.Text("TEXT_CHATTING_FLOW_NOTICE");
        if (channelText is not null) channelText.Text = $"{UiKit.Text("TEXT_DIMENSION")} {UiKit.Level(Player.Instance?.UserProperty.ServerLevel ?? 0)}";
        // Uses the same choice of alias as updateTab, so a refresh of the texts keeps the caption
        // in step with the open tab.
        if (curTabText is not null) curTabText.Text = UiKit.Text(curChatType == ChatType.GUILD_CHAT ? "TEXT_CHAT_GUILD" : "TEXT_CHAT_WHOLE");
        if (ChildText(reportBtn) is { } report) report.Text = UiKit.Text("TEXT_VIOLATION_REPORT");
        if (ChildText(noticeBtn) is { } notice) notice.Text = UiKit.Text("TEXT_GUILD_NOTICE_TITLE");
        if (ChildText(confirmBtn) is { } send) send.Text = UiKit.Text("TEXT_CHAT_SEND");
        if (inputField?.Placeholder is TextLabel hint) hint.Text = UiKit.Text("TEXT_CHATTING_FLOW_NOTICE");
    }

    protected override void Update()
    {
        // The dot on the tab button speaks for the tab that is not open: with CHAT open it follows
        // the guild notification, otherwise the whole-chat one.
        Dots.Set(newChatNotification, Dots.IsOn(curChatType == ChatType.CHAT ? NotificationType.NEW_GUILD_CHATTING : NotificationType.NEW_WHOLE_CHATTING));
    }

    /// <summary>
    /// The type is stored first because updateList, called at the end, reads it to pick the list.
    /// Guild membership is not checked here; changeTab does that before it calls.
    /// </summary>
    public void updateTab(ChatType type)
    {
        curChatType = type;
        bool guild = type == ChatType.GUILD_CHAT;
        if (curTabText is not null) curTabText.Text = UiKit.Text(guild ? "TEXT_CHAT_GUILD" : "TEXT_CHAT_WHOLE");
        wholeChatView?.GameObject.SetActive(!guild);
        guildChatView?.GameObject.SetActive(guild);
        updateList();
    }

    private void changeTab()
    {
        // Leaving the guild tab needs no check. Entering it needs a guild number above 0, and a
        // missing player counts as 0 and gets the toast.
        if (curChatType == ChatType.GUILD_CHAT) updateTab(ChatType.CHAT);
        else if ((Player.Instance?.UserProperty.GuildNo ?? 0) > 0) updateTab(ChatType.GUILD_CHAT);
        else Popup.Notification(UiKit.Text("COMMON_GUILD_FAIL_NOT_GUILD_MEMBER"), 0.5f);
    }

    /// <summary>Moves the kept lines of the open tab into its view; lines from blocked names are dropped.</summary>
    public void updateList()
    {
        // While the window is inactive this returns before anything is cleared, so lines stay in
        // the player's list until Shown or a later change event drains them.
        if (!GameObject.ActiveInHierarchy || Player.Instance is not { } player || player.GetChatList(curChatType) is not { } lines) return;
        ClientStoredData? stored = ClientStoredDataOwner.Current?.StoredData;
        // The loop runs over a copy, so a change to the player's list during the loop cannot break
        // the enumeration.
        foreach (Chat line in lines.ToArray())
        {
            // Own lines are known by user number, not by name, and skip the block check. With no
            // stored data the comparison with true fails to match, so the line is shown.
            if (line.UserNo == player.UserNo) addMessage(true, line);
            else if (stored?.IsBlockUser(line.Name ?? "") != true) addMessage(false, line);
        }
        // Lines from blocked names are cleared with the rest, so unblocking a name later does not
        // bring them back. The dots are refreshed only after the list is empty.
        player.ClearChatList(curChatType);
        Dots.Refresh(curChatType == ChatType.GUILD_CHAT ? NotificationType.NEW_GUILD_CHATTING : NotificationType.NEW_WHOLE_CHATTING);
        Dots.Refresh(NotificationType.NEW_CHATTING);
    }

    /// <summary>
    /// Goes by the line's own type rather than by the open tab; a line of another type is dropped
    /// without notice.
    /// </summary>
    public void addMessage(bool isSend, Chat chat)
    {
        if (chat.Type == ChatType.GUILD_CHAT) guildChatView?.AddMessage(isSend, chat);
        else if (chat.Type == ChatType.CHAT) wholeChatView?.AddMessage(isSend, chat);
    }

    public void confirmAction()
    {
        if (Player.Instance is not { } player || inputField is null) return;
        // Decide is more than a check: when it answers Send it has already stored the text and the
        // time for the double-send and flood rules, so call it once per attempt. Without loaded
        // tables no text counts as an insult.
        ChatSendDecision decision = rules.Decide(inputField.Text, TimeText.Now(), player.UserProperty, Game.Tables.DataGame.Instance?.IsTestMode == true,
            text => FrameLookups.Tables()?.IsInsultText(text) == true, UiKit.TextValue);
        switch (decision.Action)
        {
            case ChatSendAction.Refuse:
                Popup.Notification(decision.Toast!, 0.5f);
                // The chat ban and the insult filter ask for clearing; a line that is too long or
                // blocked for flooding stays in the input, to be shortened or sent later.
                if (decision.ClearInput) clearInput();
                break;
            case ChatSendAction.OpenCoupon:
                ShowCouponPopup();
                clearInput();
                Hide(false);
                break;
            case ChatSendAction.UseCoupon:
                // Typing "/coupon ABC" arrives here with "ABC" as the code, split off by Decide.
                SendPacket.Coupon.InstantCouponUseReq(decision.Coupon!);
                break;
            case ChatSendAction.Send:
                // The input is left as it is here; the CHAT_RES handler in Created empties it.
                SendPacket.Chat.ChatReq(curChatType, inputField.Text);
                break;
        }
    }

    /// <summary>
    /// The window is opened once and kept, so the name is set on every call to replace the one from
    /// the last use. An empty name leaves the field blank for typing.
    /// </summary>
    public void showReportPopup(string userName)
    {
        chatViolationReport ??= ScreenRegistry.Open(ChatViolationReport.Key);
        chatViolationReport.GetComponent<ChatViolationReport>()?.SetUser(userName);
        chatViolationReport.SetActive(true);
    }

    /// <summary>Shows the notice (made on first use) and counts the tutorial step of reading it.</summary>
    public void showNoticePopup()
    {
        noticePopup ??= ScreenRegistry.Open(NoticePopup.Key);
        noticePopup.SetActive(true);
        Player.Instance?.DoQuest(AchievementDataId.TUTORIAL_NOTICE, 1);
    }

    public void showChannelPopup()
    {
        if (Player.Instance is not { } player) return;
        ServerProperty server = player.ServerProp;
        // The server level is passed twice because the text takes it in two places. The invariant
        // culture keeps the date format the same whatever the device's locale.
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_DIMENSION_CURRENT_INFO_TITLE"),
            UiKit.TextValue("TEXT_DIMENSION_CURRENT_INFO_DESC", server.ServerLevel, server.ServerLevel, server.ServerNo,
                server.Created.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)),
            HorizontalTextAlignment.Left, null, null);
    }

    /// <summary>The coupon entry; nothing opens while no coupon screen is registered.</summary>
    public void ShowCouponPopup()
    {
        if (couponPopup is null && ScreenRegistry.IsRegistered(CouponPopupKey)) couponPopup = ScreenRegistry.Open(CouponPopupKey);
        couponPopup?.SetActive(true);
    }

    /// <summary>
    /// Covers the quest step arriving after the window exists; FirstFrame makes the same check for
    /// a step that is already current.
    /// </summary>
    private void tutorialQuest(TutorialQuestType type)
    {
        if (type == TutorialQuestType.CHATTING_NOTICE) showNoticePopup();
    }

    private void startTicker()
    {
        if (flowNotice is null) return;
        Transform text = flowNotice.Transform;
        // An earlier sequence is stopped first, so that two never move the same label.
        ticker?.Kill();
        ticker = Tweens.Sequence();
        // The move of length 0 puts the text back at 480 at the start of each round. The slide to
        // -1600 then covers 2080 units in 10 seconds, a steady 208 per second.
        ticker.Append(text.LocalMoveX(480, 0)).Append(text.LocalMoveX(-1600, 10).SetEase(Ease.Linear)).SetLoops(-1, LoopType.Restart);
    }

    private void clearInput()
    {
        if (inputField is not null) inputField.Text = "";
    }

    private static TextLabel? ChildText(Button? button) => button is null ? null : UiKit.ChildText(button);
}
