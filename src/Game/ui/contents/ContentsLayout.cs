using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>The pieces the contents screens are laid out from (wrapped labels, popup panels, item lines and covers) and the label, sprite and button helpers they share.</summary>
public static class ContentsLayout
{
    public static readonly Color32 RowColour = new(36, 44, 68, 235);
    /// <summary>Wholly opaque, so a lock text is not read over the faint texts of what it locks.</summary>
    public static readonly Color32 CoverColour = new(14, 16, 26);
    public static readonly Color32 IconColour = new(200, 170, 90);

    /// <summary>The atlas of the content bosses' pictures (the racers, the raid boss, the tower's guardian).</summary>
    public const string BossAtlas = "UI_Boss";

    /// <summary>A label that fits its rect: wrapped, middle aligned, drawn smaller where a longer text needs it.</summary>
    public static UiNode Text(UiNode node, float size, HorizontalTextAlignment align = HorizontalTextAlignment.Center, Color32? colour = null, string text = "-")
    {
        node.Label(text, size, colour, align).Shrink(size * ShrinkFactor);
        node.Get<TextLabel>().Wrap = true;
        return node;
    }

    /// <summary>How much smaller than its size a fitted label may draw.</summary>
    public const float ShrinkFactor = 0.65f;

    /// <summary>A popup: a dim cover over the canvas and a framed "Panel" of the size given, which it answers.</summary>
    public static UiNode Popup(UiNode root, float width, float height)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.MiddleCenter).Size(width, height).At(0, 0);
        KitWidgets.Panel(panel);
        return panel;
    }

    /// <summary>An item line: "Icon" with "Name" to its right and "Count" under the name.</summary>
    public static UiNode ItemLine(UiNode parent, string name, float width, float y)
    {
        UiNode line = parent.Child(name).Anchor(AnchorPreset.TopCenter).Size(width, 120).At(0, y).Image(new Color32(0, 0, 0, 110), raycastTarget: false);
        line.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(96, 96).At(24, 0).Image(IconColour, raycastTarget: false);
        Text(line.Child("Name").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(width - 160, 50).At(140, 24), 32, HorizontalTextAlignment.Left);
        Text(line.Child("Count").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(width - 160, 50).At(140, -26), 32, HorizontalTextAlignment.Left, new Color32(255, 216, 76));
        return line;
    }

    /// <summary>A cover over the whole node with its condition text in "Text"; it swallows presses.</summary>
    public static UiNode Cover(UiNode parent, string name)
    {
        UiNode cover = parent.Child(name).Stretch().Image(CoverColour).Mark(LayoutMark.Overlay).Active(false);
        Text(cover.Child("Text").Stretch(20, 20, 10, 10), 32);
        return cover;
    }

    /// <summary>Sets a label's text only when it changes, so an unchanged label is not laid out again.</summary>
    public static void Set(TextLabel? label, string text)
    {
        if (label is not null && label.Text != text) label.Text = text;
    }

    /// <summary>Writes a button's label (its child "Text") from an alias, only when it changed.</summary>
    public static void Label(Button? button, string alias)
    {
        if (button is not null) Set(UiKit.ChildText(button), UiKit.Text(alias));
    }

    /// <summary>Makes a button run <paramref name="action"/>, then play the button sound.</summary>
    public static void Bind(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        action();
        UiKit.PlayButtonSound();
    });

    /// <summary>A picture of the template: the atlas sprite, or the plain colour where the atlas is not loaded.</summary>
    public static UiNode Picture(UiNode node, string atlas, string name, Color32 fallback)
    {
        Engine.Assets.Sprite? sprite = UiKit.Sprite(atlas, name);
        return node.Image(sprite, color: sprite is null ? fallback : null, raycastTarget: false).Mark(LayoutMark.Picture);
    }

    /// <summary>Shows the sprite on the image, or a plain icon colour when the atlas lacks it.</summary>
    public static void SetSprite(Image? image, Engine.Assets.Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Color = sprite is null ? IconColour : Color32.White;
    }
}
