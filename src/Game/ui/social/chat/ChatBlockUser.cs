/*
 * Shows the locally stored block list and lets the player remove names from it. Definition builds
 * the widget tree, and Created looks the widgets up by path, makes the rows and binds their
 * buttons. Shown, RefreshTexts and unblock all end in updateList, which reads the stored list
 * again and refills the rows, the empty text and the title. A row knows only its index, so row
 * order must match the stored list.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>The local block list: one row per blocked name, each with its unblock button.</summary>
public sealed class ChatBlockUser : PopupScreen
{
    public const string Key = "ChatBlockUser";
    public const string EmptyAlias = "TEXT_BLOCK_LIST_EMPTY";

    /// <summary>
    /// The child names here are the paths that Created and ItemWiget look up, so rename them in
    /// both places.
    /// </summary>
    public static readonly ScreenDefinition<ChatBlockUser> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiNode panel = GuildLayout.Framed(root, 900, 1500);
        // clear of the close button in the corner
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(620, 80).At(0, -30).Label("", root.Theme.TitleSize).Shrink(UiNode.ButtonLabelMinimumSize);
        UiNode list = panel.Child("Scroll View").Stretch(30, 30, 140, 30);
        UiNode content = list.ScrollView(spacing: 8, padding: Padding.All(8));
        EmptyListText.Layout(list);
        UiNode row = content.Child("ChatBlockUserListItem").Size(800, 100).LayoutSize(preferredWidth: 800, preferredHeight: 100).Image(root.Theme.Field);
        row.Child("UserName").Anchor(AnchorPreset.MiddleLeft).Size(520, 80).At(20, 0)
            .Label("", root.Theme.BodySize, horizontal: Engine.Text.HorizontalTextAlignment.Left, literal: true);
        KitWidgets.Button(row, "Button_Unblock", "grey", 220, 80, 0, 0).Anchor(AnchorPreset.MiddleRight).At(-10, 0);
        // The row is only the template for RowList, so it stays hidden itself.
        row.Active(false);
    });

    /// <summary>One row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? userName = ChildPath.Get<TextLabel>(row, "UserName");
        public readonly Button? btnUnblock = ChildPath.Get<Button>(row, "Button_Unblock");
        public readonly TextLabel? unblockText = ChildPath.Get<TextLabel>(row, "Button_Unblock/Text");
    }

    private RowList<ItemWiget> itemList = null!;
    private TextLabel? title;
    private TextLabel? emptyText;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        title = ChildPath.Get<TextLabel>(panel, "Title");
        emptyText = ChildPath.Get<TextLabel>(panel, "Scroll View/" + EmptyListText.Name);
        GuildLayout.BindExit(ChildPath.Get<Button>(panel, "Button_Exit"), this);
        GameObject template = ChildPath.Object(panel, "Scroll View/Viewport/Content/ChatBlockUserListItem")!;
        itemList = RowList<ItemWiget>.FromTemplate(template, row => new ItemWiget(row));
        // Rows for the full capacity are made first, so that the loop below can bind each button
        // once; updateList then only changes their content.
        itemList.Show(ClientStoredData.MAX_BLOCK_USER_COUNT);
        for (int i = 0; i < itemList.Count; i++)
        {
            // The handler needs its own copy: a for loop has one shared i, which would hold the
            // final count by the time of a click.
            int index = i;
            itemList[i].btnUnblock?.OnClick.AddListener(() => { unblock(index); UiKit.PlayButtonSound(); });
        }
        itemList.Show(0);
    }

    protected override void Shown() => updateList();

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++)
            if (itemList[i].unblockText is { } text) text.Text = UiKit.Text("TEXT_UNBLOCK");
        updateList();
    }

    /// <summary>
    /// Without stored data this gives a new empty list, so the popup shows no names and changes
    /// must go through StoredData.
    /// </summary>
    private static List<string> BlockList => ClientStoredDataOwner.Current?.StoredData.BlockUserList ?? [];

    public void updateList()
    {
        List<string> names = BlockList;
        itemList.Fill(names, (row, name, _) =>
        {
            if (row.userName is not null) row.userName.Text = name;
        });
        EmptyListText.Show(emptyText, names.Count, EmptyAlias);
        if (title is not null)
            title.Text = $"{UiKit.Text("TEXT_BLOCK_LIST")} ({names.Count}/{ClientStoredData.MAX_BLOCK_USER_COUNT})";
    }

    public void unblock(int index)
    {
        List<string> names = BlockList;
        // With 3 names only 0 to 2 pass. A null Current gives an empty list, so it also returns
        // here, which makes the null-forgiving access below hold.
        if (index < 0 || index >= names.Count) return;
        ClientStoredDataOwner.Current!.StoredData.RemoveBlockUser(names[index]);
        updateList();
    }
}
