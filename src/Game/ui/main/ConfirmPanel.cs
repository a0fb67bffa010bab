using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The small popup that announces a newly opened content. OK (or the back key) tells every menu which content it
/// was about through <see cref="ContentsOpenEvent"/>, so that they switch to its tab; Cancel only closes it. Each
/// announcement has its own panel, made from the resource "ConfirmPanel" under "Canvas Top".
/// </summary>
public sealed class ConfirmPanel : PopupScreen
{
    public const string Key = "ConfirmPanel";

    public delegate void ContentsOpenHandler(NotificationType type);

    private static readonly StaticEvent<ContentsOpenHandler> contentsOpenListeners = new();

    /// <summary>Raised when a panel is confirmed, with the opened content's kind; listeners of destroyed objects never run.</summary>
    public static event ContentsOpenHandler ContentsOpenEvent
    {
        add => contentsOpenListeners.Add(value);
        remove => contentsOpenListeners.Remove(value);
    }

    public static readonly ScreenDefinition<ConfirmPanel> Definition = new(Key, CanvasLayer.Top, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(860, 520);
        KitWidgets.Panel(panel);
        panel.Child("Text_Desc").Stretch(50, 50, 50, 190).Label("");
        KitWidgets.Button(panel, "Button_Cancel", "grey", 320, 120, -190, 50);
        KitWidgets.Button(panel, "Button_Confirm", "blue", 320, 120, 190, 50);
    });

    private TextLabel? descText;
    private Button? btnConfrim;
    private TextLabel? btnConfrimText;
    private Button? btnCancel;
    private TextLabel? btnCancelText;
    private string descStr = string.Empty;
    private NotificationType notificationType;

    /// <summary>Makes a panel under "Canvas Top" announcing <paramref name="desc"/> for the content kind <paramref name="type"/>.</summary>
    public static ConfirmPanel Open(string desc, NotificationType type)
    {
        ConfirmPanel panel = ScreenRegistry.Open(Key).GetComponent<ConfirmPanel>()!;
        panel.SetData(desc, type);
        return panel;
    }

    public NotificationType NotificationType => notificationType;

    /// <summary>Stores the announcement; called right after the panel is made, before its first frame.</summary>
    public void SetData(string desc, NotificationType type)
    {
        descStr = desc;
        notificationType = type;
    }

    protected override void Created()
    {
        descText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Desc");
        btnConfrim = ChildPath.Get<Button>(Transform, "Panel/Button_Confirm");
        btnConfrimText = ChildPath.Get<TextLabel>(Transform, "Panel/Button_Confirm/Text");
        btnCancel = ChildPath.Get<Button>(Transform, "Panel/Button_Cancel");
        btnCancelText = ChildPath.Get<TextLabel>(Transform, "Panel/Button_Cancel/Text");
        btnConfrim?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlayButtonSound();
        });
        btnCancel?.OnClick.AddListener(() =>
        {
            cancel();
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void FirstFrame()
    {
        if (descText is null) return;
        descText.Text = descStr;
        // a panel is always given its announcement; one made without it shows no empty line
        descText.GameObject.SetActive(descStr.Length > 0);
    }

    protected override void RefreshTexts()
    {
        if (btnConfrimText is not null) btnConfrimText.Text = UiKit.Text("TEXT_OK");
        if (btnCancelText is not null) btnCancelText.Text = UiKit.Text("TEXT_CANCEL");
    }

    /// <summary>Closes the panel and tells the menus which content opened; <paramref name="force"/>: the stack has already dropped it (the back key).</summary>
    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        contentsOpenListeners.Raise(notificationType, static (handler, type) => handler(type));
        EngineObject.Destroy(GameObject);
    }

    private void cancel()
    {
        PopSelf();
        EngineObject.Destroy(GameObject);
    }
}
