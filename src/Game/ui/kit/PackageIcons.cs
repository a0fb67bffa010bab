using Engine.Core;
using Engine.UI;
using Game.Tables;
using GameStruct;

namespace Game.UI.Kit;

/// <summary>
/// The icon rule of package rows: the box picture (the product's <c>IconImg</c> in "UI_CommonIcon"), then the
/// contents in up to four slots in order (diamonds when the product gives any, jade when it gives extra jade, then
/// each reward of the package that is an item), the other slots hidden; and the badges (new, one-plus, and free
/// when the one-plus badge is not shown).
/// </summary>
public static class PackageIcons
{
    public const string BoxAtlas = UiKit.CommonIconAtlas;
    public const string JadeAlias = "ITEM_JADE";

    /// <summary>The items the slots show, in slot order, at most <paramref name="slotCount"/>.</summary>
    public static List<(ItemType Type, int DataId)> Contents(IapData product, PackageData? package, CommonData tables, int slotCount = 4)
    {
        var contents = new List<(ItemType, int)>();
        if (product.Value > 0) contents.Add((ItemType.DIAMOND, 0));
        if (product.ExtraRuby > 0 && tables.GetGroceryData(JadeAlias) is { } jade) contents.Add((ItemType.GROCERY, jade.Id));
        foreach (RewardData reward in package?.RewardList ?? [])
            if (reward.ItemType != ItemType.NONE) contents.Add((reward.ItemType, reward.DataId));
        return contents.Count > slotCount ? contents.GetRange(0, slotCount) : contents;
    }

    /// <summary>Fills the box image and the slot images, hiding the slots left over.</summary>
    public static void Fill(Image? box, IReadOnlyList<Image?> slots, IapData product, PackageData? package, CommonData tables)
    {
        if (box is not null) Show(box, UiKit.Sprite(BoxAtlas, product.IconImg));
        List<(ItemType Type, int DataId)> contents = Contents(product, package, tables, slots.Count);
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } slot) continue;
            bool used = i < contents.Count;
            if (used) Show(slot, DataGame.Instance?.GetItemIconSprite(contents[i].Type, contents[i].DataId));
            if (slot.GameObject.ActiveSelf != used) slot.GameObject.SetActive(used);
        }
    }

    // A picture shows in its own colours; a slot whose atlas is missing keeps the template's plain colour.
    private static void Show(Image image, Engine.Assets.Sprite? sprite)
    {
        image.Sprite = sprite;
        if (sprite is not null) image.Color = Engine.Rendering.Color32.White;
    }

    /// <summary>Shows the new and one-plus badges; the free badge follows a zero price only while the one-plus badge is hidden.</summary>
    public static void Badges(GameObject? newBadge, GameObject? onePlusBadge, GameObject? freeBadge, IapData product)
    {
        newBadge?.SetActive(product.IsNew);
        onePlusBadge?.SetActive(product.IsOnePlus);
        if (onePlusBadge is not null && onePlusBadge.ActiveSelf) return;
        freeBadge?.SetActive(product.PriceKR == 0);
    }
}
