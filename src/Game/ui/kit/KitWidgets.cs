using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>Widgets drawn with the generated UI kit atlas, with a plain colour where the atlas is not loaded.</summary>
public static class KitWidgets
{
    /// <summary>The kit's frame of a skill slot (a nine-slice), in the skill screens and the battle's skill bar.</summary>
    public const string SkillSlotFrame = "frame_skill_slot";

    /// <summary>A button of the kit's colour ("blue", "green", "grey") anchored at the bottom centre of its parent, label in child "Text".</summary>
    public static UiNode Button(UiNode parent, string name, string colour, float width, float height, float x, float y)
    {
        UiNode node = parent.Child(name).Anchor(AnchorPreset.BottomCenter).Size(width, height).At(x, y);
        Sprite? sprite = UiKit.KitSprite($"button_{colour}_normal");
        node.Button("", sprite: sprite, color: sprite is null ? Colour(colour) : null);
        return node;
    }

    /// <summary>A button on the kit's <paramref name="sprite"/> (sliced by its border), or <paramref name="fallback"/> where the atlas is not loaded; label in child "Text" when given.</summary>
    public static UiNode SpriteButton(UiNode node, string sprite, string? text, Color32 fallback)
    {
        Sprite? art = UiKit.KitSprite(sprite);
        return node.Button(text, sprite: art, color: art is null ? fallback : null);
    }

    /// <summary>
    /// A check box toggle (<see cref="UiNode.Toggle"/>) drawn with the kit's empty box and, while on, its ticked box
    /// over it; both are picture slots, so a box left without its art is a layout fault.
    /// </summary>
    public static UiNode Toggle(UiNode node, string? label = null, bool isOn = false, ToggleGroup? group = null)
    {
        node.Toggle(label, isOn, group);
        Toggle toggle = node.Get<Toggle>();
        UiNode box = UiNode.Of(toggle.TargetGraphic!.GameObject);
        UiNode tick = UiNode.Of(toggle.Graphic!.GameObject);
        if (UiKit.KitSprite("checkbox_off") is { } off) box.Image(off);
        if (UiKit.KitSprite("checkbox_on") is { } on) tick.Stretch().Image(on, raycastTarget: false);
        box.Mark(LayoutMark.Picture);
        tick.Mark(LayoutMark.Picture);
        return node;
    }

    /// <summary>
    /// A notification dot <paramref name="name"/> of a tab or button, hidden until its flags show it: on the button's
    /// top-right corner, standing mostly above the top edge so that it never crosses the label below.
    /// </summary>
    public static UiNode CornerDot(UiNode button, string name, float size)
    {
        UiNode dot = button.Child(name).Anchor(AnchorPreset.TopRight).Size(size, size).At(-0.4f * size, 0.3f * size).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } sprite) dot.Image(sprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        return dot.Mark(LayoutMark.Badge);
    }

    /// <summary>A framed panel: the kit's dark panel, sliced, or the theme's panel colour; what is drawn under it keeps inside it.</summary>
    public static UiNode Panel(UiNode node)
    {
        if (UiKit.KitSprite("panel_dark") is { } back) node.Image(back, ImageType.Sliced);
        else node.Image(node.Theme.Panel);
        return node.Mark(LayoutMark.Frame);
    }

    /// <summary>An announcement's ribbon: the kit's banner <paramref name="sprite"/>, sliced, or <paramref name="fallback"/> where the atlas is not loaded.</summary>
    public static UiNode Banner(UiNode node, string sprite, Color32 fallback)
    {
        if (UiKit.KitSprite(sprite) is { } ribbon) return node.Image(ribbon, ImageType.Sliced, raycastTarget: false);
        return node.Image(fallback, raycastTarget: false);
    }

    private static Color32 Colour(string colour) => colour switch
    {
        "green" => new Color32(60, 160, 80),
        "grey" => new Color32(120, 120, 120),
        _ => new Color32(60, 120, 200),
    };
}
