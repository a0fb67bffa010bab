using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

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

    public const string InvalidCharactersAlias = "TEXT_GUILD_NOTICE_INVALID_CHARACTERS";

    /// <summary>
    /// Managers only; an empty notice sends nothing, and only the server limits the length. A notice with control
    /// characters (a pasted text may bring them) is refused here with its own text, so the server's refusal of the
    /// notice speaks only of its length.
    /// </summary>
    public void confirmAction()
    {
        if (!GuildRoles.AllowsManagers()) return;
        string notice = fields.Text;
        if (notice.Length == 0 || GuildLayout.RefusedAsInsult(notice)) return;
        if (HasControlCharacters(notice))
        {
            GuildLayout.Toast(InvalidCharactersAlias);
            return;
        }
        Requests.Send(fields.confirmBtn, () => SendPacket.Guild.ChangeGuildNoticeReq(notice), PROTOCOL.CHANGE_GUILD_NOTICE_RES);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result) => fields.Text = "";

    /// <summary>Control characters but the line breaks and tabs a notice may hold.</summary>
    public static bool HasControlCharacters(string notice)
    {
        foreach (char c in notice)
        {
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t')) return true;
        }
        return false;
    }
}
