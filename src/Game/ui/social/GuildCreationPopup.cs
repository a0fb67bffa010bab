/*
 * Founds a guild from a popup whose tree the guild window can also nest. Layout builds the named
 * widgets; Created finds them by those names, hands the fields to a GuildForm and registers the
 * answer handlers. The form holds what the player entered, and confirmAction reads it, then either
 * refuses with a toast or sends the request. The answer leads to created, which announces the
 * guild and hides the popup, or to RecvFailPacketHandler, which empties the field at fault. The
 * form exists only once Created has run, so members that go through it must not be used earlier.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

/// <summary>
/// Founding a guild: a name, an introduction, an emblem from its own chooser, whether the guild is listed and
/// whether joining needs approval. The inputs and the diamonds are checked here and the request sent; the guild
/// model takes the cost and keeps the new guild when the answer arrives.
/// </summary>
public sealed class GuildCreationPopup : PopupScreen
{
    public const string Key = "GuildCreationPopup";
    /// <summary>
    /// Checked in confirmAction and quoted in the form's hint; the input itself accepts 100
    /// characters, so a text of 81 to 100 can be typed and is refused only on confirming.
    /// </summary>
    public const int MaxIntroductionLength = 80;
    public const string InvalidIntroductionAlias = "COMMON_GUILD_FAIL_INVALID_NOTICE";
    public const string ProfanityAlias = "TEXT_PROFANITY_CANNOT_BE_USED";

    public static readonly ScreenDefinition<GuildCreationPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1640);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 100).At(0, -30).Label("", root.Theme.TitleSize);
        GuildForm.Layout(panel, -170);
        UiNode confirm = KitWidgets.Button(panel, "Button_Confirm", "green", 520, 130, 0, 50);
        // The caption's margin of 150 keeps it clear of the cost, which takes 130 plus its offset
        // of 16, 146 in all.
        UiNode.Of(ChildPath.Object(confirm.GameObject.Transform, "Text")!, root.Theme).Stretch(20, 150, 8, 8);
        confirm.Child("Cost").Anchor(AnchorPreset.MiddleRight).Size(130, 100).At(-16, 0).Label("", root.Theme.BodySize, root.Theme.TextGold);
        // GuildForm looks the chooser up by this name directly under the popup's root, not under
        // the panel.
        GuildLayout.Nest<GuildMarkSelectionPopup>(root, "GuildMarkPopup", GuildMarkSelectionPopup.Layout);
    }

    private TextLabel? titleText;
    private GuildForm form = null!;
    private Button? confirmBtn;
    private Button? exitBtn;

    public GuildOpenType OpenType => form.OpenType;

    public GuildJoinType JoinType => form.JoinType;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        form = new GuildForm(panel, Transform);
        confirmBtn = ChildPath.Get<Button>(panel, "Button_Confirm");
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");

        Requests.On(PROTOCOL.CREATE_GUILD_RES, _ => created()).OnFailure(RecvFailPacketHandler);
        // The event belongs to the chooser's type, not to one chooser, so updateMark takes no
        // value from it and reads this form's own choice.
        GuildMarkSelectionPopup.GuildMarkChangedEvent += updateMark;
        GuildLayout.Bind(confirmBtn, confirmAction);
        GuildLayout.BindExit(exitBtn, this);
        // Sets the stored options and their shades together; Layout leaves both shades of a pair
        // hidden, which would show no choice.
        selectOpenType(GuildOpenType.OPEN_PUBLIC);
        selectJoinType(GuildJoinType.JOIN_FREE);
    }

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(titleText, "TEXT_GUILD_CREATION");
        form.RefreshTexts();
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_GUILD_CREATION");
        if (GuildLayout.ChildLabel(confirmBtn, "Cost") is { } cost) cost.Text = CreationCost().ToString(CultureInfo.InvariantCulture);
    }

    public void selectOpenType(GuildOpenType openType) => form.SelectOpenType(openType);

    public void selectJoinType(GuildJoinType joinType) => form.SelectJoinType(joinType);

    public void updateMark() => form.ShowMark(form.ChosenMark);

    /// <summary>The checks in order, the first failing one refused with its toast; then the request. The cost is taken on the answer.</summary>
    public void confirmAction()
    {
        string name = form.Name;
        string introduction = form.Introduction;
        CommonData? tables = FrameLookups.Tables();
        // Bounds are inclusive and an empty introduction passes. A valid name with an 85-character
        // introduction gets InvalidIntroductionAlias even if no emblem is chosen, as that check
        // comes later. Without a player the diamonds count as 0.
        string? refusal =
            name.Length is < GuildListPopup.MinNameLength or > GuildListPopup.MaxNameLength ? GuildListPopup.InvalidNameAlias
            : tables?.IsInsultText(name) == true ? ProfanityAlias
            : introduction.Length > MaxIntroductionLength ? InvalidIntroductionAlias
            : introduction.Length > 0 && tables?.IsInsultText(introduction) == true ? ProfanityAlias
            : form.ChosenMark < 1 ? GuildMarkSelectionPopup.SelectAlias
            : (Player.Instance?.UserProperty.Diamond ?? 0) < CreationCost() ? Guild.NotEnoughDiamondAlias
            : null;
        if (refusal is not null)
        {
            Popup.Notification(UiKit.Text(refusal), 0.5f);
            return;
        }
        short emblem = (short)form.ChosenMark;
        byte openType = (byte)form.OpenType, joinType = (byte)form.JoinType;
        Requests.Send(confirmBtn, () => SendPacket.Guild.CreateGuildReq(name, emblem, openType, joinType, introduction),
            PROTOCOL.CREATE_GUILD_RES);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        // Only the rejected input is emptied, so the player keeps the rest of the form; other
        // results change nothing here.
        switch (result)
        {
            case PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_GUILD_NAME or PACKET_RESULT.CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME:
                GuildForm.Clear(form.guildNameInputField);
                break;
            case PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_NOTICE:
                GuildForm.Clear(form.introductionInputField);
                break;
        }
    }

    private void created()
    {
        Popup.Notification(UiKit.Text("GUILD_CREATION_COMPLITED"), 0.5f);
        // The answer may arrive after the popup was closed; the toast still shows, but only an
        // open popup is hidden.
        if (GameObject.ActiveSelf) Hide(false);
    }

    private static long CreationCost() => (long)(FrameLookups.Tables()?.GetRuleServer(Guild.CreationCostRule) ?? 0);
}
