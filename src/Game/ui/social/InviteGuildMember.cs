using Engine.UI;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>The invitation page of the management popup: a manager invites a player by nickname.</summary>
public sealed class InviteGuildMember : ScreenBase
{
    public static void Layout(UiNode page) => GuildLayout.EntryPage(page, 100, 20);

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
        Requests.On(PROTOCOL.INVITE_GUILD_RES, _ =>
            {
                clearInput();
                GuildLayout.Toast("TEXT_GUILD_INVITE_USER_OK");
            })
            .OnFailure(_ => clearInput());
    }

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(descText, "TEXT_GUILD_INVITE_USER_DESC");
        GuildLayout.SetText(placeholderText, "TEXT_GUILD_INVITE_USER_DESC_2");
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_GUILD_MANAGEMENT_MENU_3");
    }

    /// <summary>Managers only; an empty name sends nothing.</summary>
    public void confirmAction()
    {
        if (!GuildRoles.AllowsManagers()) return;
        string name = inputField?.Text ?? "";
        if (name.Length == 0) return;
        Requests.Send(confirmBtn, () => SendPacket.Guild.InviteGuildReq(name), PROTOCOL.INVITE_GUILD_RES);
    }

    private void clearInput()
    {
        if (inputField is not null) inputField.Text = "";
    }
}
