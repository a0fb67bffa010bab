/*
 * Takes a player's name, typed or handed in through SetUser, and either reports it to the server
 * or adds it to the stored block list. Both actions first pass the name through checkUserName,
 * which shows its own toast on failure, and then apply their own limits in order. The block list
 * itself is a separate screen, opened on demand and kept.
 */
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Records;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>
/// Reports a player to the server for a chat violation, or blocks the name in the local block list. The name is
/// checked with its blanks removed and then used as typed.
/// </summary>
public sealed class ChatViolationReport : PopupScreen
{
    public const string Key = "ChatViolationReport";

    /// <summary>
    /// Created finds these nodes by name, so the names here and the paths there must stay the same.
    /// </summary>
    public static readonly ScreenDefinition<ChatViolationReport> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiNode panel = GuildLayout.Framed(root, 900, 900);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 80).At(0, -30).Label("", root.Theme.TitleSize);
        panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(800, 160).At(0, -140).Label("", root.Theme.BodySize);
        panel.Child("InputField_Name").Anchor(AnchorPreset.TopCenter).Size(760, 100).At(0, -340).InputField("", 20);
        KitWidgets.Button(panel, "Button_Report", "red", 240, 100, 0, 0).Anchor(AnchorPreset.BottomCenter).At(-260, 200);
        KitWidgets.Button(panel, "Button_Block", "blue", 240, 100, 0, 0).Anchor(AnchorPreset.BottomCenter).At(0, 200);
        KitWidgets.Button(panel, "Button_BlockList", "grey", 240, 100, 0, 0).Anchor(AnchorPreset.BottomCenter).At(260, 200);
    });

    private TextLabel? titleText, descText, placeholderText, violationReportText, blockText, blockUserListText;
    private InputField? inputField;
    private GameObject? chatBlockUser;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        descText = ChildPath.Get<TextLabel>(panel, "Desc");
        inputField = ChildPath.Get<InputField>(panel, "InputField_Name");
        placeholderText = ChildPath.Get<TextLabel>(panel, "InputField_Name/Placeholder");
        violationReportText = ChildPath.Get<TextLabel>(panel, "Button_Report/Text");
        blockText = ChildPath.Get<TextLabel>(panel, "Button_Block/Text");
        blockUserListText = ChildPath.Get<TextLabel>(panel, "Button_BlockList/Text");
        GuildLayout.BindExit(ChildPath.Get<Button>(panel, "Button_Exit"), this);
        ChildPath.Get<Button>(panel, "Button_Report")?.OnClick.AddListener(() => { reportViolation(); UiKit.PlayButtonSound(); });
        ChildPath.Get<Button>(panel, "Button_Block")?.OnClick.AddListener(() => { blockUser(); UiKit.PlayButtonSound(); });
        ChildPath.Get<Button>(panel, "Button_BlockList")?.OnClick.AddListener(() => { showBlockList(); UiKit.PlayButtonSound(); });
        // A failed request empties the name field, so the name has to be entered again.
        ListenFailure(_ => SetUser(""));
    }

    protected override void RefreshTexts()
    {
        Set(titleText, "TEXT_CHAT_REPORT_TITLE");
        Set(descText, "TEXT_CHAT_REPORT_DESC");
        Set(placeholderText, "TEXT_CHAT_REPORT_NICKNAME");
        Set(violationReportText, "TEXT_VIOLATION_REPORT");
        Set(blockText, "TEXT_BLOCK");
        Set(blockUserListText, "TEXT_BLOCK_LIST");
    }

    private static void Set(TextLabel? label, string alias)
    {
        if (label is not null) label.Text = UiKit.Text(alias);
    }

    /// <summary>
    /// Replaces whatever was typed before; a null name is stored as empty text.
    /// </summary>
    public void SetUser(string userName)
    {
        if (inputField is not null) inputField.Text = userName ?? "";
    }

    /// <summary>
    /// Blanks are removed only from the copy that is tested. "ab c" is matched as "abc", yet the
    /// callers go on with "ab c".
    /// </summary>
    public bool checkUserName(string userName)
    {
        string cleaned = GameLogic.Instance.RemoveWhiteSpace(userName);
        // The limit of one second makes a match that runs too long throw
        // RegexMatchTimeoutException instead of holding up the game.
        if (Regex.IsMatch(cleaned, GameLogic.Instance.GetNameRegexPattern(), RegexOptions.Singleline, TimeSpan.FromSeconds(1))) return true;
        Toast("TEXT_NOTIFICATION_CREATE_USER_WRONG_NAME");
        return false;
    }

    public void reportViolation()
    {
        string name = inputField?.Text ?? "";
        // An empty field ends here silently, before checkUserName could show its toast.
        if (name.Length == 0 || !checkUserName(name) || Player.Instance is not { } player) return;
        if (name == player.UserName)
        {
            Toast("TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_SELF_REPORT");
            return;
        }
        // Without tables or a rule the limit falls to 0. The limit itself is enough to pass: with
        // a limit of 10, level 9 gets the toast and level 10 goes on.
        int level = (int)(FrameLookups.Tables()?.GetRuleServer("CHAT_VIOLATION_REPORT_LEVEL_LIMIT") ?? 0);
        if (player.UserProperty.Level < level)
        {
            Popup.Notification(UiKit.TextValue("TEXT_NOTIFICATION_REPORT_CHAT_VIOLATION_FAIL_LEVEL_LIMIT", level), 0.5f);
            return;
        }
        // A player under a chat ban sends no report and sees no message.
        if (player.UserProperty.BlockReason == ChatSendRules.ChatBanReason) return;
        SendPacket.Chat.ReportChatViolationREq(name);
    }

    /// <summary>
    /// Works on the stored data alone and sends no request; without that data it ends without a
    /// toast.
    /// </summary>
    public void blockUser()
    {
        string name = inputField?.Text ?? "";
        if (name.Length == 0 || !checkUserName(name) || ClientStoredDataOwner.Current?.StoredData is not { } stored) return;
        // The order matters: AddBlockUser stands in the last condition, so the name is added only
        // when it is not the player's own, not yet blocked and the list is below its maximum.
        // Working out which toast to show is thus also what performs the block.
        Toast(name == Player.Instance?.UserName ? "TEXT_CHATTING_BLOCK_FAIL_DO_NOT_BLOCK_SELF"
            : stored.IsBlockUser(name) ? "TEXT_CHATTING_BLOCK_FAIL_ALREADY_BLOCKED"
            : stored.BlockUserList.Count >= ClientStoredData.MAX_BLOCK_USER_COUNT ? "TEXT_CHATTING_BLOCK_FAIL_BLOCK_LIMIT_EXCEEDED"
            : stored.AddBlockUser(name) ? "TEXT_CHATTING_BLOCK_SUCCESS" : "TEXT_CHATTING_BLOCK_FAIL");
    }

    public void showBlockList()
    {
        // Opened on the first click and reused afterwards, so later clicks only make it visible
        // again.
        chatBlockUser ??= ScreenRegistry.Open(ChatBlockUser.Key);
        chatBlockUser.SetActive(true);
    }

    private static void Toast(string alias) => Popup.Notification(UiKit.Text(alias), 0.5f);
}
