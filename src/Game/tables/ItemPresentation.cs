using GameStruct;

namespace Game.Tables;

/// <summary>An item's name alias (or literal fallback name), icon name and icon atlas, by kind and id.</summary>
public readonly record struct ItemLook(string NameAlias, string FallbackName, string IconName, string? Atlas)
{
    public static readonly ItemLook None = new(string.Empty, string.Empty, string.Empty, null);

    private static ItemLook Missing(string fallbackFormat, int id, string? atlas) =>
        new(string.Empty, string.Format(fallbackFormat, id), string.Empty, atlas);

    /// <summary>Looks the item up in <paramref name="data"/>; an id the kind's table lacks gives the kind's fallback name.</summary>
    public static ItemLook Of(CommonData data, ItemType type, int id)
    {
        switch (type)
        {
            case ItemType.GOLD:
                return new("TEXT_GOLD", string.Empty, "icon_coin", ItemAtlases.Item);
            case ItemType.DIAMOND:
                return new("TEXT_DIAMOND", string.Empty, ItemAtlases.DiamondIcon, ItemAtlases.Item);
            case ItemType.RANDOM_BOX:
                RandomBoxData? box = data.randomBoxData.GetValueOrDefault(id);
                return box is null ? Missing("randombox{0}", id, null) : new(box.NameAlias, string.Empty, box.Icon, null);
            case ItemType.GROCERY:
                GroceryData? grocery = data.GetGroceryData(id);
                return grocery is null ? Missing("grocery{0}", id, ItemAtlases.Item) : new(grocery.NameAlias, string.Empty, grocery.Icon, ItemAtlases.Item);
            case ItemType.EQUIPMENT:
                EquipmentData equipment = data.GetEquipmentData(id);
                return equipment.Id != id || equipment.GearIconList is not { Count: > 0 }
                    ? Missing("equipment{0}", id, ItemAtlases.Equipment)
                    : new(equipment.PartsNameAlias, string.Empty, equipment.GearIconList[0], ItemAtlases.Equipment);
            case ItemType.RING:
                RingData? ring = data.GetRingDatas().GetValueOrDefault(id);
                return ring is null ? Missing("ring{0}", id, null) : new(ring.NameAlias, string.Empty, string.Empty, null);
            case ItemType.TREASURE_PLATE:
                TreasurePlateData? plate = data.GetTreasurePlateDatas().GetValueOrDefault(id);
                return new(string.Empty, string.Empty, plate?.IconImg ?? string.Empty, ItemAtlases.TreasurePlate);
            default:
                return None;
        }
    }
}

/// <summary>The icon atlases the item lookups draw from.</summary>
public static class ItemAtlases
{
    public const string Item = "UI_Item";
    public const string Equipment = "UI_Equipment";
    public const string TreasurePlate = "UI_TreasurePlate";

    /// <summary>The diamond's icon in <see cref="Item"/>; the gold coin is "icon_coin".</summary>
    public const string DiamondIcon = "icon_gold";
}
