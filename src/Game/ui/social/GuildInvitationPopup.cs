/*
 * Lists the player's guild invitations in a fixed set of rows and sends the answer to one of them.
 * Layout builds the rows, Created wraps them in a RowList and ties both buttons of a row to its
 * index, and updateItemList fills them from the guild model's InvitationList. A click turns the
 * row index back into a guild number through invitationAt and sends the request. Either answer
 * redraws the list from the model, so no copy of the invitations is kept here; joining a guild
 * also closes the popup.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>The guild invitations the player received, each accepted (an application by invitation) or refused.</summary>
public sealed class GuildInvitationPopup : PopupScreen
{
    public const string Key = "GuildInvitationPopup";
    /// <summary>
    /// Layout and Created both count on this. Rows are 216 apart and 200 high, so six end at 5 *
    /// 216 + 200 = 1280 within the 1320 of "Rows"; a seventh would end at 1496.
    /// </summary>
    public const int RowCount = 6;
    public const string EmptyAlias = "TEXT_GUILD_INVITATIONS_EMPTY";

    public static readonly ScreenDefinition<GuildInvitationPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1500);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 90).At(0, -30).Label("", root.Theme.TitleSize);
        UiNode rows = panel.Child("Rows").Anchor(AnchorPreset.TopCenter).Size(920, 1320).At(0, -140);
        EmptyListText.Layout(rows);
        for (int i = 0; i < RowCount; i++)
        {
            UiNode row = rows.Child($"Row{i}").Anchor(AnchorPreset.TopCenter).Size(920, 200).At(0, -i * 216).Image(root.Theme.Field);
            GuildLayout.MarkFrame(row, "MarkFrame", 150, 20);
            GuildLayout.RowText(row, "GuildName", 190, -30, 330, root.Theme.BodySize, root.Theme.TextGold);
            GuildLayout.RowText(row, "RegistrationDate", 190, -110, 330, root.Theme.SmallSize * 0.85f);
            // Measured from the right edge, Refuse covers 20 to 190 and Accept 205 to 375. Accept
            // thus starts at 545 of 920, clear of the texts, which end at 190 + 330 = 520.
            GuildLayout.RowButton(row, "Button_Refuse", "grey", 170, 100, -20, 0);
            GuildLayout.RowButton(row, "Button_Accept", "blue", 170, 100, -205, 0);
        }
    }

    /// <summary>One invitation row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// The paths repeat the names given in Layout and have to change with them.
        /// </summary>
        public readonly GameObject parent = row.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(row, "MarkFrame/Icon");
        public readonly TextLabel? guildName = ChildPath.Get<TextLabel>(row, "GuildName");
        public readonly TextLabel? registrationDate = ChildPath.Get<TextLabel>(row, "RegistrationDate");
        public readonly Button? actionAcceptBtn = ChildPath.Get<Button>(row, "Button_Accept");
        public readonly TextLabel? actionAcceptText = ChildPath.Get<TextLabel>(row, "Button_Accept/Text");
        public readonly Button? actionRefuseBtn = ChildPath.Get<Button>(row, "Button_Refuse");
        public readonly TextLabel? actionRefuseText = ChildPath.Get<TextLabel>(row, "Button_Refuse/Text");
    }

    private RowList<ItemWiget> itemList = null!;
    private Button? exitBtn;
    private TextLabel? title;
    private TextLabel? emptyText;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        itemList = RowList<ItemWiget>.Fixed("GuildInvitations",
            Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(panel, $"Rows/Row{i}")), row => new ItemWiget(row));
        for (int i = 0; i < itemList.Count; i++)
        {
            // A copy for each pass: the listeners would otherwise share the loop variable and all
            // report its final value, which is past the last row.
            int index = i;
            itemList[i].actionAcceptBtn?.OnClick.AddListener(() => accetpAdmission(index));
            itemList[i].actionRefuseBtn?.OnClick.AddListener(() => refuseAdmission(index));
        }
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");
        title = ChildPath.Get<TextLabel>(panel, "Title");
        emptyText = ChildPath.Get<TextLabel>(panel, "Rows/" + EmptyListText.Name);
        GuildLayout.BindExit(exitBtn, this);
        Requests.On(PROTOCOL.REFUSE_GUILD_INVITATION_RES, _ => updateItemList())
            .On(PROTOCOL.APPLY_GUILD_RES, _ => joined());
    }

    /// <summary>
    /// Filled at each showing, since the invitations may have changed while the popup was hidden.
    /// </summary>
    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(title, "TEXT_GUILD_INVITATION");
        for (int i = 0; i < itemList.Count; i++)
        {
            if (itemList[i].actionAcceptText is { } accept) accept.Text = UiKit.Text("TEXT_GUILD_JOIN_APPROVE");
            if (itemList[i].actionRefuseText is { } refuse) refuse.Text = UiKit.Text("TEXT_GUILD_JOIN_REFUSE");
        }
    }

    public void updateItemList()
    {
        CommonData? tables = FrameLookups.Tables();
        // Without a guild model the list counts as empty, which leaves the rows unfilled and lets
        // the empty text appear.
        itemList.Fill(Guild.Instance?.InvitationList ?? [], (row, invitation, _) =>
        {
            GuildLayout.ShowMark(row.icon, tables, invitation.EmblemId);
            if (row.registrationDate is not null)
                row.registrationDate.Text = $"{UiKit.Text("TEXT_GUILD_INVITATION_REGISTRATION")}: " +
                    invitation.Prop!.InvitedDate.ToString(GuildLayout.DateFormat, System.Globalization.CultureInfo.InvariantCulture);
            if (row.guildName is not null) row.guildName.Text = UiKit.PlayerText(invitation.GuildName);
        });
        // Comes after Fill, because it goes by the number of rows now shown.
        EmptyListText.Show(emptyText, itemList.Shown, EmptyAlias);
    }

    public void accetpAdmission(int index)
    {
        // The row is looked up at the click; if it no longer has an invitation, nothing is sent.
        // The guild number is fixed here, so a later change of the list can't redirect the
        // request.
        if (invitationAt(index) is not { } guildNo) return;
        Requests.Send(itemList.At(index)?.actionAcceptBtn, () => SendPacket.Guild.ApplyGuildReq(guildNo, 1), PROTOCOL.APPLY_GUILD_RES);
    }

    public void refuseAdmission(int index)
    {
        if (invitationAt(index) is not { } guildNo) return;
        Requests.Send(itemList.At(index)?.actionRefuseBtn, () => SendPacket.Guild.RefuseGuildInvitationReq(guildNo), PROTOCOL.REFUSE_GUILD_INVITATION_RES);
    }

    /// <summary>
    /// Relies on rows following the list's order. With two invitations, indices 0 and 1 give their
    /// guild numbers, while 2 or -1 gives null.
    /// </summary>
    private static long? invitationAt(int index) =>
        Guild.Instance?.InvitationList is { } invitations && index >= 0 && index < invitations.Count ? invitations[index].Prop!.GuildNo : null;

    // An application from the guild list that waits for the guild's decision says nothing here.
    private void joined()
    {
        // Redrawn before the membership test, so the rows follow the model even when the answer
        // brought no guild.
        updateItemList();
        // A guild number of 0 or less, or no player, means not a member yet, so there is neither a
        // toast nor a closing.
        if ((Game.PlayerModel.Player.Instance?.UserProperty.GuildNo ?? 0) <= 0) return;
        Popup.Notification(UiKit.Text("TEXT_GUILD_JOIN_OK"), 0.5f);
        // The same answer can follow an application made elsewhere, when this popup is not open.
        if (GameObject.ActiveSelf) Hide(false);
    }
}
