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
    public static void ShowMark(Image? icon, GameStruct.CommonData? tables, int emblemId)
    {
        if (icon is null || tables?.GetGuildEmblemData(emblemId) is null) return;
        icon.Sprite = RankIcons.GuildMark(tables, emblemId);
        icon.Color = icon.Sprite is null ? Color32.Clear : Color32.White;
    }

    /// <summary>A one-line label anchored at the row's top left.</summary>
    public static UiNode RowText(UiNode row, string name, float x, float y, float width, float? size = null, Color32? colour = null) =>
        row.Child(name).Anchor(AnchorPreset.TopLeft).Size(width, 60).At(x, y)
            .Label("", size, colour, HorizontalTextAlignment.Left);

    /// <summary>A button with its label in "Text", its right edge <paramref name="x"/> (negative) from the row's right.</summary>
    public static UiNode RowButton(UiNode row, string name, string colour, float width, float height, float x, float y)
    {
        UiNode button = KitWidgets.Button(row, name, colour, width, height, 0, 0);
        return button.Anchor(AnchorPreset.MiddleRight).At(x, y);
    }
}
