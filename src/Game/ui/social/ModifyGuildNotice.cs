using Game.Net.Protocol;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>The notice page of the management popup: a manager replaces the guild notice every member reads.</summary>
public sealed class ModifyGuildNotice : ScreenBase
{
    public static void Layout(Engine.UI.UiNode page) => GuildLayout.EntryPage(page, 600, 0);

    private GuildEntryFields fields = null!;

    protected override void Created()
    {
        fields = new GuildEntryFields(Transform, confirmAction);
        Requests.On(PROTOCOL.CHANGE_GUILD_NOTICE_RES, _ => GuildLayout.Toast("TEXT_GUILD_MODIFY_NOTICE_OK"))
            .OnFailure(RecvFailPacketHandler);
    }

    protected override void Shown() => fields.Text = Guild.Instance?.GuildProp.Notice ?? "";

    protected override void RefreshTexts() => fields.SetTexts("TEXT_GUILD_MODIFY_NOTICE_DESC", "TEXT_GUILD_MODIFY_NOTICE_DESC_2", "TEXT_OK");

    /// <summary>Managers only; an empty notice sends nothing, and only the server limits the length.</summary>
    public void confirmAction()
    {
        if (!GuildRoles.AllowsManagers()) return;
        string notice = fields.Text;
        if (notice.Length == 0 || GuildLayout.RefusedAsInsult(notice)) return;
        Requests.Send(fields.confirmBtn, () => SendPacket.Guild.ChangeGuildNoticeReq(notice), PROTOCOL.CHANGE_GUILD_NOTICE_RES);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result) => fields.Text = "";
}
