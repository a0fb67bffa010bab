using Engine.UI;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>The notice page of the management popup: a manager replaces the guild notice every member reads.</summary>
public sealed class ModifyGuildNotice : ScreenBase
{
    public static void Layout(UiNode page) => GuildLayout.EntryPage(page, 600, 0);

    private TextLabel? descText;
    private TextLabel? placeholderText;
    private InputField? inputField;
    private Button? confirmBtn;

    protected override void Created()
    {
        descText = ChildPath.Get<TextLabel>(Transform, "Text_Desc");
        placeholderText = ChildPath.Get<TextLabel>(Transform, "InputField/Placeholder");
        inputField = ChildPath.Get<InputField>(Transform, "InputField");
        confirmBtn = ChildPath.Get<Button>(Transform, "Button_Confirm");
        GuildLayout.BindThenSound(confirmBtn, confirmAction);
        Requests.On(PROTOCOL.CHANGE_GUILD_NOTICE_RES, _ => GuildLayout.Toast("TEXT_GUILD_MODIFY_NOTICE_OK"))
            .OnFailure(RecvFailPacketHandler);
    }

    protected override void Shown()
    {
        if (inputField is not null) inputField.Text = Guild.Instance?.GuildProp.Notice ?? "";
    }

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(descText, "TEXT_GUILD_MODIFY_NOTICE_DESC");
        GuildLayout.SetText(placeholderText, "TEXT_GUILD_MODIFY_NOTICE_DESC_2");
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_OK");
    }

    /// <summary>Managers only; an empty notice sends nothing, and only the server limits the length.</summary>
    public void confirmAction()
    {
        if (!GuildRoles.AllowsManagers()) return;
        string notice = inputField?.Text ?? "";
        if (notice.Length == 0 || GuildLayout.RefusedAsInsult(notice)) return;
        Requests.Send(confirmBtn, () => SendPacket.Guild.ChangeGuildNoticeReq(notice), PROTOCOL.CHANGE_GUILD_NOTICE_RES);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        if (inputField is not null) inputField.Text = "";
    }
}
