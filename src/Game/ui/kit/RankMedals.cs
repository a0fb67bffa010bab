using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>
/// The gold, silver and bronze of the three best places: the medal beside a ranked row ("rank_medal_{place}") and the
/// badge under a podium's place number ("rank_badge_{place}") of "UI_CommonIcon", in the metal's plain colour where the
/// atlas is not loaded.
/// </summary>
public static class RankMedals
{
    public const string Atlas = UiKit.CommonIconAtlas;
    public const int Places = 3;

    public static readonly Color32[] Colours = [new(236, 190, 60), new(196, 204, 214), new(196, 124, 70)];

    /// <summary>Puts the medal of <paramref name="place"/> (1 to 3) on the image.</summary>
    public static void ShowMedal(Image? image, int place) => Show(image, "rank_medal_", place);

    /// <summary>Puts the podium badge of <paramref name="place"/> (1 to 3) on the image.</summary>
    public static void ShowBadge(Image? image, int place) => Show(image, "rank_badge_", place);

    /// <summary>A template image showing the medal of <paramref name="place"/>.</summary>
    public static UiNode Medal(UiNode node, int place)
    {
        node.Image(Color32.White, raycastTarget: false);
        ShowMedal(node.Get<Image>(), place);
        return node;
    }

    /// <summary>A template image showing the podium badge of <paramref name="place"/>.</summary>
    public static UiNode Badge(UiNode node, int place)
    {
        node.Image(Color32.White, raycastTarget: false);
        ShowBadge(node.Get<Image>(), place);
        return node;
    }

    private static void Show(Image? image, string prefix, int place)
    {
        if (image is null || place < 1 || place > Places) return;
        Engine.Assets.Sprite? sprite = UiKit.Sprite(Atlas, prefix + place.ToString(System.Globalization.CultureInfo.InvariantCulture));
        image.Sprite = sprite;
        image.Color = sprite is null ? Colours[place - 1] : Color32.White;
    }
}
