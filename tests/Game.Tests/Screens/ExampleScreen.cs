using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.UI.Kit;

namespace Game.Tests.Screens;

/// <summary>
/// The shape every screen follows, kept small: a definition that lays out the named children and binds the
/// screen class under its key, a creation step that finds the widgets by child path and subscribes, texts
/// written in <see cref="RefreshTexts"/>, and a refresh from the player model's event.
/// </summary>
public sealed class UIExample : ScreenBase
{
    public const string Key = "UIExample";

    public static readonly ScreenDefinition<UIExample> Definition = new(Key, CanvasLayer.Main, root =>
    {
        root.Child("Title").Anchor(AnchorPreset.TopCenter).Size(800, 100).At(0, -60).Label("");
        root.Child("Text_Nickname").Anchor(AnchorPreset.TopCenter).Size(800, 80).At(0, -180).Label("");
        KitWidgets.Button(root, "Button_Close", "blue", 300, 110, 0, 80);
    });

    private TextLabel? titleText;
    private TextLabel? nicknameText;
    private Button? btnClose;

    public int Refreshes { get; private set; }

    public int BackPresses { get; private set; }

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Title");
        nicknameText = ChildPath.Get<TextLabel>(Transform, "Text_Nickname");
        btnClose = ChildPath.Get<Button>(Transform, "Button_Close");
        Player.NicknameChangedEvent += UpdateNickname;
    }

    protected override void FirstFrame()
    {
        btnClose?.OnClick.AddListener(() =>
        {
            EngineObject.Destroy(GameObject);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        UpdateNickname();
    }

    protected override void RefreshTexts()
    {
        if (titleText is not null) titleText.Text = UiKit.Text("TEXT_SELECT_LANGUAGE");
        if (btnClose is not null && UiKit.ChildText(btnClose) is { } close) close.Text = UiKit.Text("TEXT_OK");
    }

    protected override bool OnBackKey()
    {
        BackPresses++;
        return true;
    }

    private void UpdateNickname()
    {
        Refreshes++;
        if (nicknameText is not null) nicknameText.Text = Player.Instance?.UserName ?? "";
    }
}
