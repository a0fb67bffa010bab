using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>
/// A label in an item grade's colour. The top class's colour is near black, unreadable on the dark rows, so such a
/// text stands on the kit's light panel: a plate made just before the label (so drawn behind it), placed over the
/// label's text when shown.
/// </summary>
public static class GradeText
{
    private const float Padding = 10;

    // Below this weighted brightness (0 to 255) a text does not read on the dark rows.
    private const int DarkBrightness = 60;

    /// <summary>The hidden plate named <paramref name="name"/>, for the label made next under the same parent.</summary>
    public static UiNode Plate(UiNode parent, string name)
    {
        UiNode plate = parent.Child(name);
        if (UiKit.KitSprite("panel_light") is { } light) plate.Image(light, ImageType.Sliced, raycastTarget: false);
        else plate.Image(new Color32(236, 230, 214), raycastTarget: false);
        return plate.Active(false);
    }

    /// <summary>
    /// Gives the left-aligned <paramref name="label"/> the colour and, while the colour is too dark to read, shows
    /// <paramref name="plate"/> behind its text.
    /// </summary>
    public static void Show(TextLabel? label, Image? plate, Color32 colour)
    {
        if (label is null) return;
        label.Color = colour;
        if (plate is null) return;
        bool dark = IsDark(colour);
        if (dark && plate.Transform is RectTransform back && label.Transform is RectTransform box) PlaceBehind(back, box, label);
        if (plate.GameObject.ActiveSelf != dark) plate.GameObject.SetActive(dark);
    }

    public static bool IsDark(Color32 colour) => colour.A > 0 && (299 * colour.R + 587 * colour.G + 114 * colour.B) / 1000 < DarkBrightness;

    // From the label's left edge, as wide as its text and a little taller than a line, on the label's middle. The
    // plate is anchored where the label's left edge and middle are, so the layout keeps it there as the row is sized.
    private static void PlaceBehind(RectTransform back, RectTransform box, TextLabel label)
    {
        Vector2 min = box.AnchorMin, max = box.AnchorMax, low = box.OffsetMin, high = box.OffsetMax;
        float width = min.X == max.X ? MathF.Min(label.PreferredWidth, high.X - low.X) : label.PreferredWidth;
        back.AnchorMin = back.AnchorMax = new Vector2(min.X, (min.Y + max.Y) / 2);
        back.Pivot = new Vector2(0, 0.5f);
        back.SizeDelta = new Vector2(width + 2 * Padding, label.FontSize + 12);
        back.AnchoredPosition = new Vector2(low.X - Padding, (low.Y + high.Y) / 2);
    }
}
