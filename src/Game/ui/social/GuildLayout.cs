using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>What the guild popups' templates share: a framed panel over a cover with its exit button, and the row parts.</summary>
internal static class GuildLayout
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly Color32 Frame = new(12, 16, 28, 230);

    /// <summary>A panel of the given size in the middle of a cover, with "Button_Exit" in its top right corner.</summary>
    public static UiNode Framed(UiNode root, float width, float height)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(width, height);
        KitWidgets.Panel(panel);
        panel.Child("Button_Exit").Anchor(AnchorPreset.TopRight).Size(100, 100).At(-20, -20).Button("X", color: new Color32(150, 60, 60));
        return panel;
    }

    /// <summary>The exit button: the closing sound, then the popup hides.</summary>
    public static void BindExit(Button? exit, Game.Frame.PopupBase popup) => exit?.OnClick.AddListener(() =>
    {
        UiKit.PlaySound(UiKit.PopupCloseSound);
        popup.Hide(false);
    });

    /// <summary>An emblem frame: a dark square at the row's left with the emblem image "Icon" inside.</summary>
    public static UiNode MarkFrame(UiNode row, string name, float size, float x)
    {
        UiNode frame = row.Child(name).Anchor(AnchorPreset.MiddleLeft).Size(size, size).At(x, 0).Image(Frame);
        frame.Child("Icon").Stretch(10, 10, 10, 10).Image(Color32.Clear, raycastTarget: false);
        return frame;
    }

    /// <summary>
    /// Shows the emblem on <paramref name="icon"/>; an emblem the tables lack leaves the image as it was. An image
    /// without a sprite stays clear rather than a blank square.
    /// </summary>
    public static void ShowMark(Image? icon, Game.Tables.CommonData? tables, int emblemId)
    {
        if (icon is null || tables?.GetGuildEmblemData(emblemId) is null) return;
        ShowSprite(icon, RankIcons.GuildMark(tables, emblemId));
    }

    /// <summary>Puts <paramref name="sprite"/> on the image, which stays clear without one.</summary>
    public static void ShowSprite(Image? icon, Engine.Assets.Sprite? sprite)
    {
        if (icon is null) return;
        icon.Sprite = sprite;
        icon.Color = sprite is null ? Color32.Clear : Color32.White;
    }

    /// <summary>
    /// A popup nested under <paramref name="root"/> as its child <paramref name="name"/>: stretched, hidden, laid out
    /// by <paramref name="layout"/> and carrying <typeparamref name="TPopup"/>, set up at its first showing.
    /// </summary>
    public static UiNode Nest<TPopup>(UiNode root, string name, Action<UiNode> layout) where TPopup : Component, new()
    {
        UiNode nested = root.Child(name).Stretch().Active(false);
        layout(nested);
        nested.Add<TPopup>();
        return nested;
    }

    /// <summary>A caption over a field, anchored at the panel's left edge.</summary>
    public static void Caption(UiNode panel, string name, float y) =>
        panel.Child(name).Anchor(AnchorPreset.TopLeft).Size(880, 60).At(60, y).Label("", panel.Theme.BodySize, panel.Theme.TextMuted, HorizontalTextAlignment.Left);

    /// <summary>An option button with its label in "Text" and the "Disabled" shade over it while the option is not chosen.</summary>
    public static void Option(UiNode panel, string name, float x, float y, float width)
    {
        Engine.Assets.Sprite? sprite = UiKit.KitSprite("button_blue_normal");
        UiNode button = panel.Child(name).Anchor(AnchorPreset.TopLeft).Size(width, 100).At(x, y);
        button.Button("", sprite: sprite, color: sprite is null ? panel.Theme.Button : null);
        button.Child("Disabled").Stretch().Image(new Color32(0, 0, 0, 150), raycastTarget: false).Active(false);
    }

    /// <summary>Of a pair of options, the one not chosen shows its "Disabled" shade.</summary>
    public static void Choose(Button? first, Button? second, bool firstChosen)
    {
        ShowDisabled(first, !firstChosen);
        ShowDisabled(second, firstChosen);
    }

    /// <summary>Shows or hides the child "Disabled" of a button.</summary>
    public static void ShowDisabled(Button? button, bool shown) => ChildPath.Object(button?.Transform, "Disabled")?.SetActive(shown);

    /// <summary>The button sound, then the action.</summary>
    public static void Bind(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        UiKit.PlayButtonSound();
        action();
    });

    /// <summary>The action, then the button sound.</summary>
    public static void BindThenSound(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        action();
        UiKit.PlayButtonSound();
    });

    public static TextLabel? ChildLabel(Component? owner, string path) => ChildPath.Get<TextLabel>(owner?.Transform, path);

    public static void SetText(TextLabel? label, string alias)
    {
        if (label is not null) label.Text = UiKit.Text(alias);
    }

    /// <summary>The guild screens' toasts: the text of <paramref name="alias"/>, queued for half a second.</summary>
    public static void Toast(string alias) => Game.Frame.Popup.Notification(UiKit.Text(alias), 0.5f);

    /// <summary>
    /// The OK/Cancel question of a guild action (leaving, disbanding) over everything, the texts of
    /// <paramref name="titleAlias"/> and <paramref name="descAlias"/>; OK runs <paramref name="ok"/>.
    /// </summary>
    public static void Confirm(string titleAlias, string descAlias, Action ok) =>
        Game.Frame.Popup.ShowOKCancel(Game.Frame.Popup.DefaultSize, UiKit.Text(titleAlias), UiKit.Text(descAlias), HorizontalTextAlignment.Center,
            ok, null, "TEXT_OK", "TEXT_CANCEL", defaultCancelAction: true);

    /// <summary>True when the tables call <paramref name="text"/> insulting; then the refusal toast.</summary>
    public static bool RefusedAsInsult(string text)
    {
        if (text.Length == 0 || Game.Frame.FrameLookups.Tables()?.IsInsultText(text) != true) return false;
        Toast(GuildCreationPopup.ProfanityAlias);
        return true;
    }

    /// <summary>A page of one text entry: "Text_Desc" over "InputField" (its hint in "Placeholder") and "Button_Confirm".</summary>
    public static void EntryPage(UiNode page, float inputHeight, int characterLimit)
    {
        page.Child("Text_Desc").Anchor(AnchorPreset.TopCenter).Size(860, 120).At(0, -30).Label("", page.Theme.BodySize);
        UiNode input = page.Child("InputField").Anchor(AnchorPreset.TopCenter).Size(860, inputHeight).At(0, -180).InputField("", characterLimit);
        input.Get<InputField>().TextComponent!.Wrap = true;
        KitWidgets.Button(page, "Button_Confirm", "green", 400, 120, 0, 20);
    }

    /// <summary>A one-line label anchored at the row's top left; a longer text (a name of wide letters) draws smaller to keep to its line.</summary>
    public static UiNode RowText(UiNode row, string name, float x, float y, float width, float? size = null, Color32? colour = null)
    {
        float shown = size ?? row.Theme.BodySize;
        UiNode text = row.Child(name).Anchor(AnchorPreset.TopLeft).Size(width, 60).At(x, y)
            .Label("", shown, colour, HorizontalTextAlignment.Left).Shrink(shown * 0.6f);
        text.Get<TextLabel>().Wrap = false;
        return text;
    }

    /// <summary>A button with its label in "Text", its right edge <paramref name="x"/> (negative) from the row's right.</summary>
    public static UiNode RowButton(UiNode row, string name, string colour, float width, float height, float x, float y)
    {
        UiNode button = KitWidgets.Button(row, name, colour, width, height, 0, 0);
        return button.Anchor(AnchorPreset.MiddleRight).At(x, y);
    }
}
