using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.UI.Kit;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The player's mails, one row each with its attachment, and their collection one by one or all at once. The server
/// delivers the attachments; the player model grants them and drops the mails when it answers, and the list is then
/// rebuilt from the records. A single claim removes its row at once; the get-all button stays off until its answer.
/// </summary>
public sealed class MailPopup : PopupScreen
{
    public const string Key = "MailPopup";
    public const string RowAsset = "MailListItem";
    public const string EmptyAlias = "TEXT_MAILBOX_EMPTY";
    public const string ExpiredDateFormat = "yyyy-MM-dd HH:mm:ss";

    public static readonly ScreenDefinition<MailPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    static MailPopup() => Templates.Register(RowAsset, BuildRow);

    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 1600);
        UiNode list = panel.Child("Scroll View").Anchor(AnchorPreset.TopCenter).Size(920, 1180).At(0, -230);
        list.ScrollView(12, new Padding(10, 10, 10, 10));
        EmptyListText.Layout(list);
        RewardLayout.Button(panel, "Button_GetAll", "green", 400, 120).Anchor(AnchorPreset.BottomCenter).At(0, 40);
    }

    /// <summary>One mail's row: the attachment's icon and amount, the mail's title, its end and the claim button.</summary>
    private static GameObject BuildRow()
    {
        UiNode row = UiNode.Of(new GameObject(RowAsset)).Size(880, 200).LayoutSize(preferredHeight: 200).Image(UiTheme.Default.Field);
        RewardLayout.IconFrame(row, "IconFrame", 160, 20, -20, count: true);
        RewardLayout.Text(row, "Content", 200, -30, 440).Get<TextLabel>().Literal = true;
        UiNode bottom = row.Child("BottomFrame").Anchor(AnchorPreset.BottomLeft).Size(440, 60).At(200, 24);
        bottom.Child("Expired").Stretch().Label("", row.Theme.SmallSize, row.Theme.TextMuted, Engine.Text.HorizontalTextAlignment.Left);
        RewardLayout.Button(row, "Button_Get", "blue", 190, 110, "Text_Name").Anchor(AnchorPreset.MiddleRight).At(-20, 0);
        return row.GameObject;
    }

    private Button? btnExit;
    private Button? btnGetAll;
    private TextLabel? btnGetAllText;
    private Transform? itemList;
    private TextLabel? emptyText;
    private readonly List<GameObject> rows = [];
    private bool claimingAll;

    /// <summary>The rows of the last fill that are still there.</summary>
    public IReadOnlyList<GameObject> Rows => rows;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        btnGetAll = ChildPath.Get<Button>(panel, "Button_GetAll");
        btnGetAllText = ChildPath.Get<TextLabel>(panel, "Button_GetAll/Text");
        itemList = ChildPath.Get<Transform>(panel, "Scroll View/Viewport/Content");
        emptyText = ChildPath.Get<TextLabel>(panel, "Scroll View/" + EmptyListText.Name);
        RewardLayout.BindExit(btnExit, this);
        RewardLayout.Bind(btnGetAll, getItemAll, UiKit.GetItemSound);
        Player.MailChangedEvent += mailChanged;
        ListenFailure(_ => claimFailed());
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(ChildPath.Get<TextLabel>(Transform, "Panel/Title"), "TEXT_MAILBOX");
        RewardLayout.SetAlias(ChildPath.Get<TextLabel>(Transform, "Panel/Desc"), "TEXT_MAILBOX_DESC");
        RewardLayout.SetAlias(btnGetAllText, "TEXT_RECEIVE_ALL");
        EmptyListText.Show(emptyText, rows.Count, EmptyAlias);
        foreach (GameObject row in rows)
            RewardLayout.SetAlias(ChildPath.Get<TextLabel>(row.Transform, "Button_Get/Text_Name"), "TEXT_RECEIVE");
    }

    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        claimingAll = false;
        removeItems();
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Rebuilds the rows from the held mails, in the records' order.</summary>
    public void updateItemList()
    {
        removeItems();
        if (Player.Instance is not { } player || itemList is null) return;
        foreach (MailProperty mail in player.propStorage.GetAllMail())
        {
            GameObject row = Templates.Instantiate(RowAsset, itemList);
            fillRow(row.Transform, mail);
            rows.Add(row);
        }
        EmptyListText.Show(emptyText, rows.Count, EmptyAlias);
        updateGetAll();
    }

    /// <summary>Destroys every row of the last fill.</summary>
    public void removeItems()
    {
        foreach (GameObject row in rows)
            if (row) EngineObject.Destroy(row);
        rows.Clear();
    }

    /// <summary>Asks for one mail's attachment and takes its row away at once; the mail stays held until the answer.</summary>
    public void getItem(GameObject row, MailProperty mail)
    {
        SendPacket.User.ReceiveMailItemReq([mail]);
        rows.Remove(row);
        EngineObject.Destroy(row);
        EmptyListText.Show(emptyText, rows.Count, EmptyAlias);
    }

    /// <summary>
    /// Asks for every held mail's attachment in one request. The button stays off until the model takes the answer
    /// in (the mails change) or a failure arrives, so repeated presses send one request.
    /// </summary>
    public void getItemAll()
    {
        if (claimingAll || Player.Instance is not { } player || player.propStorage.GetMailCount() == 0) return;
        claimingAll = true;
        updateGetAll();
        SendPacket.User.ReceiveMailItemReq([.. player.propStorage.GetAllMail()]);
    }

    private void mailChanged()
    {
        claimingAll = false;
        updateItemList();
    }

    private void claimFailed()
    {
        claimingAll = false;
        updateGetAll();
    }

    /// <summary>
    /// The title as the player reads it. The server titles its own mails (raid rewards, lottery prizes) with a text
    /// alias, since it does not know the language the player reads; the client titles its mails in that language.
    /// </summary>
    public static string ShownTitle(string? title) =>
        title is not null && title.StartsWith(ServerTitlePrefix, StringComparison.Ordinal) && DataText.Instance?.Contain(title) == true
            ? UiKit.Text(title)
            : title ?? string.Empty;

    public const string ServerTitlePrefix = "TEXT_MAIL_TITLE_";

    private void fillRow(Transform row, MailProperty mail)
    {
        RewardLayout.ShowSprite(ChildPath.Get<Image>(row, "IconFrame/Icon"), DataGame.Instance?.GetItemIconSprite(mail.AttachItemType, mail.AttachItemId));
        RewardLayout.SetText(ChildPath.Get<TextLabel>(row, "IconFrame/Count"), "x" + mail.Value.ToMoneyString());
        RewardLayout.SetText(ChildPath.Get<TextLabel>(row, "Content"), ShownTitle(mail.Title));
        RewardLayout.SetText(ChildPath.Get<TextLabel>(row, "BottomFrame/Expired"),
            UiKit.TextValue("TEXT_EXPIRED_DATE", mail.ExpiredTime.ToString(ExpiredDateFormat, CultureInfo.InvariantCulture)));
        RewardLayout.SetAlias(ChildPath.Get<TextLabel>(row, "Button_Get/Text_Name"), "TEXT_RECEIVE");
        GameObject rowObject = row.GameObject;
        RewardLayout.Bind(ChildPath.Get<Button>(row, "Button_Get"), () => getItem(rowObject, mail));
    }

    private void updateGetAll()
    {
        if (Player.Instance is not { } player) return;
        RewardLayout.SetInteractable(btnGetAll, !claimingAll && player.propStorage.GetMailCount() > 0);
    }
}
