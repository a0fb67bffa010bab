using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>
/// The pieces the product pages' rows share: the row panel, the buy button "Button_Purchase" with its caption
/// "Text_Name" and price "Text_Value", and the package box "IconFrame" with "Box", four item slots
/// "ItemList/Icon{1..4}" and the badges "New", "Free" and "OnePlus".
/// </summary>
public static class ProductRowLayout
{
    public const int IconSlots = 4;
    private static readonly Color32 RowColour = new(40, 48, 72, 235);

    public static string IconPath(int slot) => $"IconFrame/ItemList/Icon{slot}";

    public static UiNode Row(UiNode rows, string name, float height) =>
        rows.Child(name).LayoutSize(preferredHeight: height).Image(RowColour);

    /// <summary>The buy button at the row's right edge.</summary>
    public static UiNode BuyButton(UiNode row, float width = 240, float height = 100)
    {
        UiNode button = row.Child("Button_Purchase").Anchor(AnchorPreset.MiddleRight).Size(width, height).At(-20, 0);
        Sprite? back = UiKit.KitSprite("button_green_normal");
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(-10, height / 2).At(0, -4).Label("", 28);
        button.Child("Text_Value").Anchor(AnchorPreset.StretchBottom).Size(-10, height / 2).At(0, 4).Label("", 28, button.Theme.TextGold);
        return button;
    }

    /// <summary>A label anchored left of the buy button.</summary>
    public static UiNode Text(UiNode row, string name, float x, float y, float width, float height, int size, Color32? colour = null)
    {
        UiNode label = row.Child(name).Anchor(AnchorPreset.TopLeft).Size(width, height).At(x, y)
            .Label("", size, colour ?? row.Theme.Text, HorizontalTextAlignment.Left);
        label.Get<TextLabel>().Wrap = true;
        return label;
    }

    /// <summary>The package box at the row's left: the box picture, the four item slots below it and the badges.</summary>
    public static void IconFrame(UiNode row, float height)
    {
        UiNode frame = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(300, height - 20).At(16, 0);
        frame.Child("Box").Anchor(AnchorPreset.TopCenter).Size(110, 110).At(0, -4).Image(new Color32(90, 80, 60), raycastTarget: false);
        UiNode list = frame.Child("ItemList").Anchor(AnchorPreset.BottomCenter).Size(288, 66).At(0, 4).HorizontalLayout(spacing: 6);
        for (int slot = 1; slot <= IconSlots; slot++)
            list.Child($"Icon{slot}").LayoutSize(66, 66).Image(new Color32(70, 90, 130), raycastTarget: false);
        Badge(frame, "New", "NEW", new Color32(60, 160, 220), 0);
        Badge(frame, "Free", "FREE", new Color32(60, 170, 80), 1);
        Badge(frame, "OnePlus", "1+1", new Color32(220, 60, 60), 1);
    }

    private static void Badge(UiNode frame, string name, string text, Color32 colour, int slot)
    {
        UiNode badge = frame.Child(name).Anchor(AnchorPreset.TopLeft).Size(86, 40).At(0, -4 - slot * 44).Image(colour, raycastTarget: false).Active(false);
        badge.Child("Text").Stretch().Label(text, 24, literal: true);
    }
}
