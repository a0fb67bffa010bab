using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Shop.Rewards;

/// <summary>What the reward popups' templates and screens share: a framed panel with its title, text and exit button, and the row parts.</summary>
internal static class RewardLayout
{
    public const float ToastSeconds = 0.5f;

    /// <summary>
    /// A panel of the given size in the middle of a cover: "Title" at its top, "Desc" below it (when the popup has
    /// one) and "Button_Exit" in its top right corner (when the popup has one).
    /// </summary>
    public static UiNode Framed(UiNode root, float width, float height, bool exit = true, bool desc = true)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(width, height);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(width - 260, 100).At(0, -30).Label("", root.Theme.TitleSize, root.Theme.TextGold);
        if (desc)
            panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(width - 80, 80).At(0, -130).Label("", root.Theme.SmallSize, root.Theme.TextMuted);
        if (exit)
            panel.Child("Button_Exit").Anchor(AnchorPreset.TopRight).Size(100, 100).At(-20, -20).Button("X", color: new Color32(150, 60, 60));
        return panel;
    }

    /// <summary>A one-line label anchored at its parent's top left.</summary>
    public static UiNode Text(UiNode parent, string name, float x, float y, float width, float? size = null, Color32? colour = null,
        HorizontalTextAlignment horizontal = HorizontalTextAlignment.Left) =>
        parent.Child(name).Anchor(AnchorPreset.TopLeft).Size(width, 60).At(x, y).Label("", size, colour, horizontal)
            .Shrink((size ?? parent.Theme.BodySize) * Contents.ContentsLayout.ShrinkFactor);

    /// <summary>An item icon: a dark square "IconFrame" with the image "Icon" and, when asked, the amount "Count" at its foot.</summary>
    public static UiNode IconFrame(UiNode parent, string name, float size, float x, float y, bool count)
    {
        UiNode frame = parent.Child(name).Anchor(AnchorPreset.TopLeft).Size(size, size).At(x, y).Image(new Color32(12, 16, 28, 230));
        // a count stands under the art, never over it
        float art = count ? size - 60 : size - 24;
        frame.Child("Icon").Anchor(AnchorPreset.TopCenter).Size(art, art).At(0, -12).Image(Color32.Clear, raycastTarget: false);
        if (count)
        {
            TextLabel label = frame.Child("Count").Anchor(AnchorPreset.StretchBottom).Size(-8, 40).At(0, 4)
                .Label("", frame.Theme.SmallSize).Shrink(frame.Theme.SmallSize * 0.6f).Get<TextLabel>();
            label.Wrap = false;
        }
        return frame;
    }

    /// <summary>A button of the kit's colour ("blue", "green", "grey") with its label in the child <paramref name="label"/>.</summary>
    public static UiNode Button(UiNode parent, string name, string colour, float width, float height, string label = "Text")
    {
        Engine.Assets.Sprite? sprite = UiKit.KitSprite($"button_{colour}_normal");
        UiNode button = parent.Child(name).Size(width, height);
        button.Button(null, sprite: sprite, color: sprite is null ? Colour(colour) : null);
        button.Child(label).Stretch(8, 8, 4, 4).Label("");
        return button;
    }

    private static Color32 Colour(string colour) => colour switch
    {
        "green" => new Color32(60, 160, 80),
        "grey" => new Color32(120, 120, 120),
        _ => new Color32(60, 120, 200),
    };

    /// <summary>The exit button: the closing sound, then the popup hides.</summary>
    public static void BindExit(Button? exit, PopupBase popup) => exit?.OnClick.AddListener(() =>
    {
        popup.Hide(false);
        UiKit.PlaySound(UiKit.PopupCloseSound);
    });

    /// <summary>The action, then the button sound.</summary>
    public static void Bind(Button? button, Action action, string sound = UiKit.ButtonSound) => button?.OnClick.AddListener(() =>
    {
        action();
        UiKit.PlaySound(sound);
    });

    public static void SetText(TextLabel? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }

    public static void SetAlias(TextLabel? label, string alias) => SetText(label, UiKit.Text(alias));

    public static void SetActive(Component? widget, bool active)
    {
        if (widget is not null && widget.GameObject.ActiveSelf != active) widget.GameObject.SetActive(active);
    }

    public static void SetActive(GameObject? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active) node.SetActive(active);
    }

    public static void SetInteractable(Selectable? button, bool interactable)
    {
        if (button is not null) button.Interactable = interactable;
    }

    /// <summary>Puts <paramref name="sprite"/> on the image, which stays clear without one.</summary>
    public static void ShowSprite(Image? icon, Engine.Assets.Sprite? sprite)
    {
        if (icon is null) return;
        icon.Sprite = sprite;
        icon.Color = sprite is null ? Color32.Clear : Color32.White;
    }

    /// <summary>The reward popups' toasts: the text of <paramref name="alias"/>, queued for half a second.</summary>
    public static void Toast(string alias) => Popup.Notification(UiKit.Text(alias), ToastSeconds);
}
