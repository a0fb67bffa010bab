using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Main.Settings;

/// <summary>What the settings popups share: a dimmed cover with a framed panel, its title and close button, and their bindings.</summary>
internal static class SettingsLayout
{
    public static readonly Color32 OnColour = new(60, 170, 90);
    public static readonly Color32 OffColour = new(110, 110, 120);

    /// <summary>
    /// A cover over the canvas that takes every press, with a framed panel <paramref name="panelName"/> in its middle, a
    /// "Title" label at its top and, unless told otherwise, the close button "Button_Exit" in its top-right corner.
    /// </summary>
    public static UiNode Framed(UiNode root, string panelName, float width, float height, bool closeButton = true)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = KitWidgets.Panel(root.Child(panelName).Size(width, height));
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(width - 240, 100).At(0, -30).Label("", root.Theme.TitleSize);
        if (!closeButton) return panel;
        Engine.Assets.Sprite? close = UiKit.KitSprite("icon_close");
        panel.Child("Button_Exit").Anchor(AnchorPreset.TopRight).Size(100, 100).At(-20, -20)
            .Button(close is null ? "X" : null, sprite: close, color: close is null ? new Color32(150, 60, 60) : null);
        return panel;
    }

    /// <summary>A wrapping text block across the panel, <paramref name="height"/> tall, its top at <paramref name="y"/>.</summary>
    public static UiNode Paragraph(UiNode panel, string name, float width, float height, float y)
    {
        UiNode node = panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(width, height).At(0, y)
            .Label("", panel.Theme.BodySize, panel.Theme.TextMuted, HorizontalTextAlignment.Center, VerticalTextAlignment.Top);
        node.Get<TextLabel>().Wrap = true;
        return node;
    }

    /// <summary>A text field across the panel with its "Placeholder" and "Text".</summary>
    public static UiNode Field(UiNode panel, string name, float width, float y, int characterLimit) =>
        panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(width, 110).At(0, y).InputField("", characterLimit);

    /// <summary>The close button: the popup hides, then the closing sound.</summary>
    public static void BindExit(Button? exit, PopupBase popup) => exit?.OnClick.AddListener(() =>
    {
        popup.Hide(false);
        UiKit.PlaySound(UiKit.PopupCloseSound);
    });

    /// <summary>A button that runs <paramref name="action"/> followed by the button sound.</summary>
    public static void BindThenSound(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        action();
        UiKit.PlayButtonSound();
    });

    public static void SetText(TextLabel? label, string alias)
    {
        if (label is not null) label.Text = UiKit.Text(alias);
    }

    public static void SetChildText(Component? owner, string alias)
    {
        if (owner is not null) SetText(UiKit.ChildText(owner), alias);
    }

    /// <summary>Shows the popup object, made by key under its canvas on first use; false (with a log line) when no screen has that key yet.</summary>
    public static bool ShowByKey(ref GameObject? popup, string key)
    {
        if (popup is null || !popup)
        {
            if (!ScreenRegistry.IsRegistered(key))
            {
                Engine.Diagnostics.Log.Info($"settings: \"{key}\" is not available yet");
                return false;
            }
            popup = ScreenRegistry.Open(key);
        }
        popup.SetActive(true);
        return true;
    }
}
