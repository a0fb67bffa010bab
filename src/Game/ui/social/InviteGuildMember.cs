/*
 * Sends a guild invitation for the name typed into the entry fields. Created binds confirmAction
 * to those fields and registers the reply handlers; the reply then empties the field, whether the
 * invitation succeeded or failed, and only success adds a toast.
 */
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>The invitation page of the management popup: a manager invites a player by nickname.</summary>
public sealed class InviteGuildMember : ScreenBase
{
    public static void Layout(Engine.UI.UiNode page) => GuildLayout.EntryPage(page, 100, 20);

    private GuildEntryFields fields = null!;

    protected override void Created()
    {
        fields = new GuildEntryFields(Transform, confirmAction);
        Requests.On(PROTOCOL.INVITE_GUILD_RES, _ =>
            {
                fields.Text = "";
                GuildLayout.Toast("TEXT_GUILD_INVITE_USER_OK");
            })
            .OnFailure(_ => fields.Text = "");
    }

    protected override void RefreshTexts() => fields.SetTexts("TEXT_GUILD_INVITE_USER_DESC", "TEXT_GUILD_INVITE_USER_DESC_2", "TEXT_GUILD_MANAGEMENT_MENU_3");

    /// <summary>Managers only; an empty name sends nothing.</summary>
    public void confirmAction()
    {
        // The grade check comes first, so a member without authority gets its toast even when the
        // field is empty.
        if (!GuildRoles.AllowsManagers()) return;
        string name = fields.Text;
        if (name.Length == 0) return;
        Requests.Send(fields.confirmBtn, () => SendPacket.Guild.InviteGuildReq(name), PROTOCOL.INVITE_GUILD_RES);
    }
}
