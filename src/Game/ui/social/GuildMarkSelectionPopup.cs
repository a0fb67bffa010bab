using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>
/// The guild emblem chooser: every emblem of the table in a frame; pressing one marks it, the select button
/// confirms it (<see cref="GuildMarkChangedEvent"/>) and closes. The choice lives as long as the chooser object;
/// the creation popup and the guild info page each hold their own chooser and read its <see cref="SelectedMark"/>.
/// </summary>
public sealed class GuildMarkSelectionPopup : PopupScreen
{
    public const string Key = "GuildMarkSelectionPopup";
    public const string SelectAlias = "PLEASE_SELECT_GUILD_EMBLEM";

    public delegate void GuildMarkChangedHandler();

    private static readonly StaticEvent<GuildMarkChangedHandler> guildMarkChangedListeners = new();

    /// <summary>Raised when an emblem is confirmed in any chooser; each listener reads its own chooser.</summary>
    public static event GuildMarkChangedHandler GuildMarkChangedEvent
    {
        add => guildMarkChangedListeners.Add(value);
        remove => guildMarkChangedListeners.Remove(value);
    }

    public static readonly ScreenDefinition<GuildMarkSelectionPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The chooser's tree, also nested as a child by the screens that hold a chooser.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 940, 1260);
        UiNode marks = panel.Child("Marks").Anchor(AnchorPreset.TopCenter).Size(860, 880).At(0, -140)
            .Grid(new System.Numerics.Vector2(200, 200), new System.Numerics.Vector2(20, 20), columns: 4, alignment: TextAnchor.UpperCenter);
        UiNode frame = marks.Child("MarkFrame").Size(200, 200).Image(root.Theme.Field);
        frame.Add<Button>();
        frame.Child("Icon").Stretch(20, 20, 20, 20).Image(Engine.Rendering.Color32.Clear, raycastTarget: false);
        frame.Child("Selected").Stretch().Image(new Engine.Rendering.Color32(255, 216, 76, 110), raycastTarget: false).Active(false);
        KitWidgets.Button(panel, "Button_Select", "blue", 360, 120, 0, 60);
    }

    public sealed class ItemWiget(Transform frame)
    {
        public readonly Button? button = frame.GameObject.GetComponent<Button>();
        public readonly Image? icon = ChildPath.Get<Image>(frame, "Icon");
        public readonly Image? selected = ChildPath.Get<Image>(frame, "Selected");
    }

    private Button? btnSelect;
    private Button? btnExit;
    private RowList<ItemWiget>? itemList;
    private readonly List<Image?> selectedList = [];
    private int selectedMark;
    private int prevSelectedMark;

    /// <summary>The chosen emblem id; 0 while none is chosen.</summary>
    public int SelectedMark => selectedMark;

    protected override void Created()
    {
        btnSelect = ChildPath.Get<Button>(Transform, "Panel/Button_Select");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnSelect?.OnClick.AddListener(() =>
        {
            UiKit.PlayButtonSound();
            if (selectedMark <= 0)
            {
                Popup.Notification(UiKit.Text(SelectAlias), 0.5f);
                return;
            }
            guildMarkChangedListeners.Raise(static h => h());
            Hide(false);
        });
        GuildLayout.BindExit(btnExit, this);
    }

    // The frames are made at the first showing, one per emblem in table order; emblem id k is frame k - 1.
    protected override void Shown()
    {
        if (itemList is not null || ChildPath.Object(Transform, "Panel/Marks/MarkFrame") is not { } template) return;
        CommonData? tables = FrameLookups.Tables();
        List<GuildEmblemData> emblems = tables?.GetGuildEmblemDatas() ?? [];
        itemList = RowList<ItemWiget>.FromTemplate(template, frame => new ItemWiget(frame));
        itemList.Fill(emblems, (frame, emblem, _) =>
        {
            GuildLayout.ShowMark(frame.icon, tables, emblem.DataId);
            int dataId = emblem.DataId;
            frame.button?.OnClick.AddListener(() =>
            {
                selectMark(dataId);
                UiKit.PlayButtonSound();
            });
            selectedList.Add(frame.selected);
        });
    }

    protected override void RefreshTexts()
    {
        if (btnSelect is not null && UiKit.ChildText(btnSelect) is { } label) label.Text = UiKit.Text("TEXT_SELECT_MARK");
    }

    public void selectMark(int dataId)
    {
        if (prevSelectedMark > 0) showMarker(prevSelectedMark, false);
        selectedMark = dataId;
        showMarker(selectedMark, true);
        prevSelectedMark = selectedMark;
    }

    private void showMarker(int dataId, bool shown)
    {
        if (dataId >= 1 && dataId <= selectedList.Count && selectedList[dataId - 1] is { } marker) marker.GameObject.SetActive(shown);
    }
}
