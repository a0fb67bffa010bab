using Engine.Core;
using Engine.UI;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// The leader's actions on one member, opened from the member's row of the guild window: a grade from leader
/// (handing over the leadership) to member, or banishment. The member's current grade is chosen when it opens;
/// the guild window's rows change when the server's member list follows.
/// </summary>
public sealed class GuildMemberManagementPopup : PopupScreen
{
    public const string Key = "GuildMemberManagementPopup";
    public const string SelectGradeAlias = "SELECT_GUILD_MEMBER_GRADE_TO_CHANGE";
    public const string BanishAlias = "TEXT_GUILD_BANISH_MEMBER";
    public const string TitleAlias = "TEXT_GUILD_MANAGE_MEMBER_NAMED";

    public enum ActionType
    {
        INVALID = -1,
        DELEGATE_LEADER = 0,
        APPOINT_CO_LEADER = 1,
        ELITE = 2,
        ADVANCED = 3,
        INTERMEDIATE = 4,
        MEMBER = 5,
        BANISH_MEMBER = 6,
    }

    private const int ActionCount = 7;

    public static readonly ScreenDefinition<GuildMemberManagementPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window: the seven action buttons in order, each with its "Disabled" shade.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 860, 1320);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(600, 100).At(0, -30).Label("", root.Theme.TitleSize);
        for (int k = 0; k < ActionCount; k++)
            GuildLayout.Option(panel, $"Button_Action{k}", 130, -160 - k * 130, 600);
        KitWidgets.Button(panel, "Button_Confirm", "green", 400, 120, 0, 50);
    }

    private readonly List<Button?> actionBtnList = [];
    private Button? confirmBtn;
    private Button? exitBtn;
    private TextLabel? titleText;
    private ActionType currentType = ActionType.INVALID;

    /// <summary>The member acted on.</summary>
    public long targetUserNo;
    private string targetName = "";

    public ActionType CurrentType => currentType;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        confirmBtn = ChildPath.Get<Button>(panel, "Button_Confirm");
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");
        for (int k = 0; k < ActionCount; k++)
        {
            ActionType type = (ActionType)k;
            Button? button = ChildPath.Get<Button>(panel, $"Button_Action{k}");
            actionBtnList.Add(button);
            GuildLayout.Bind(button, () => selectAction(type));
        }
        GuildLayout.Bind(confirmBtn, confirmAction);
        GuildLayout.BindExit(exitBtn, this);
        Requests.On(PROTOCOL.BANISH_GUILD_MEMBER_RES, _ => done("TEXT_ACTION_COMPLETED"))
            .On(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES, msg =>
                done(msg.TryPop(out ChangeGuildMemberGradeResPacket answer) && answer.GradeToChange == (byte)GuildMemberGrade.LEADER
                    ? "DELEGATE_GUILD_COMPLETED"
                    : "CHANGE_GUILD_MEMBER_GRADE_COMPLETED"));
    }

    protected override void Shown() => showChoice();

    protected override void RefreshTexts()
    {
        showTitle();
        for (int k = 0; k < actionBtnList.Count; k++)
            GuildLayout.SetText(GuildLayout.ChildLabel(actionBtnList[k], "Text"),
                k == (int)ActionType.BANISH_MEMBER ? BanishAlias : GradeAlias((GuildMemberGrade)(k + 1)));
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_OK");
    }

    /// <summary>The text alias of a grade's name, e.g. "TEXT_GUILD_MEMBER_GRADE_LEADER".</summary>
    public static string GradeAlias(GuildMemberGrade grade) => $"TEXT_GUILD_MEMBER_GRADE_{grade}";

    /// <summary>The member to act on, named in the title, and the grade they hold now, which starts as the choice.</summary>
    public void SetData(long userNo, string? userName, int grade)
    {
        targetUserNo = userNo;
        targetName = userName ?? "";
        showTitle();
        selectAction((ActionType)(grade - 1));
    }

    private void showTitle()
    {
        if (titleText is not null)
            titleText.Text = targetName.Length == 0 ? UiKit.Text("TEXT_GUILD_MEMBER_MANAGEMENT") : UiKit.TextValue(TitleAlias, UiKit.PlayerText(targetName));
    }

    public void selectAction(ActionType type)
    {
        currentType = type;
        showChoice();
    }

    public void confirmAction()
    {
        switch (currentType)
        {
            case >= ActionType.DELEGATE_LEADER and <= ActionType.MEMBER:
                byte grade = (byte)(currentType + 1);
                Requests.Send(confirmBtn, () => SendPacket.Guild.ChangeGuildMemberGradeReq(targetUserNo, grade), PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES);
                break;
            case ActionType.BANISH_MEMBER:
                Requests.Send(confirmBtn, () => SendPacket.Guild.BanishGuildMemberReq(targetUserNo), PROTOCOL.BANISH_GUILD_MEMBER_RES);
                break;
            case ActionType.INVALID:
                GuildLayout.Toast(SelectGradeAlias);
                break;
        }
    }

    // Every action but the chosen one shows its shade.
    private void showChoice()
    {
        for (int k = 0; k < actionBtnList.Count; k++) GuildLayout.ShowDisabled(actionBtnList[k], k != (int)currentType);
    }

    private void done(string alias)
    {
        GuildLayout.Toast(alias);
        if (GameObject.ActiveSelf) Hide(false);
    }
}
