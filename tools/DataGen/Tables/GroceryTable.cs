/*
 * Defines the ids of the grocery items and writes one grocery row for each. The constants are the
 * shared vocabulary: FollowerQuestTable imports them to name its rewards, while Items ties each id
 * to the alias from which Build derives the text keys and the icon name. A new item therefore
 * needs both a constant and an entry in Items, or its id would be used without a row behind it.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The countable items: materials, keys and the event currency. Gold and diamonds are item kinds of their own.</summary>
public static class GroceryTable
{
    /// <summary>
    /// These ids are written into other tables as well, such as a follower quest's reward_data_id,
    /// so renumbering one changes what those rows refer to.
    /// </summary>
    public const int Amulet = 1;
    public const int GrindingStone = 2;
    public const int AdvancedGrindingStone = 3;
    public const int SoulPowder = 4;
    public const int AdvancedSoulPowder = 5;
    public const int Jade = 6;
    public const int FlameOrb = 7;
    public const int DevilHorn = 8;
    public const int DevilStone = 9;
    public const int SealStone = 10;
    public const int HeavenPeach = 11;
    public const int DevilSoul = 12;
    public const int GoldenKey = 13;
    public const int DimensionStone = 14;
    public const int EventLantern = 15;

    public static readonly (int Id, string Alias)[] Items =
    [
        (Amulet, "ITEM_AMULET"),
        (GrindingStone, "ITEM_GRINDING_STONE"),
        (AdvancedGrindingStone, "ITEM_ADVANCED_GRINDING_STONE"),
        (SoulPowder, "ITEM_SOUL_POWDER"),
        (AdvancedSoulPowder, "ITEM_ADVANCED_SOUL_POWDER"),
        (Jade, "ITEM_JADE"),
        (FlameOrb, "ITEM_FLAME_ORB"),
        (DevilHorn, "ITEM_DEVIL_HORN"),
        (DevilStone, "ITEM_DEVIL_STONE"),
        (SealStone, "ITEM_SEAL_STONE"),
        (HeavenPeach, "ITEM_HEAVEN_PEACH"),
        (DevilSoul, "ITEM_DEVIL_SOUL"),
        (GoldenKey, "ITEM_GOLDEN_KEY"),
        (DimensionStone, "ITEM_DIMENSION_STONE"),
        (EventLantern, "ITEM_EVENT_LANTERN"),
    ];

    /// <summary>The item's sprite in the "UI_Item" atlas: ITEM_GOLDEN_KEY -> "icon_golden_key".</summary>
    public static string Icon(string alias) => "icon_" + alias["ITEM_".Length..].ToLowerInvariant();

    public static Table Build()
    {
        var table = new Table("grocery", 1);
        foreach ((int id, string alias) in Items)
        {
            // Everything but the id and the type follows from the alias: ITEM_JADE gives
            // TEXT_ITEM_JADE, TEXT_ITEM_JADE_DESC and icon_jade. Icon cuts the prefix off by
            // length without checking it, so an alias has to begin with "ITEM_".
            table.Row(
                ("idalias", alias),
                ("item_type", nameof(ItemType.GROCERY)),
                ("namealias", "TEXT_" + alias),
                ("descalias", "TEXT_" + alias + "_DESC"),
                ("icon", Icon(alias)),
                ("id", id));
        }
        return table;
    }
}
