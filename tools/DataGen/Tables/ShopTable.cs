using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// The in-game shops. Equipment draw rows are base + draw-type offset + draw level: the small draw from
/// base 101, the large one from base 1101. Costume, weapon skin, vehicle and pet rows are keyed by the id
/// of what they sell; weapon skins are the costume id + 1000.
/// </summary>
public static class ShopTable
{
    public const int SmallDrawBase = 101;
    public const int LargeDrawBase = 1101;
    public const int CostumeCount = 4;
    public const int WeaponSkinOffset = 1000;
    public const int VehicleCount = 4;
    public const int PetCount = 4;
    /// <summary>The event shop sells one costume and its weapon skin (the costume id + 1000).</summary>
    public static readonly int[] EventCostumes = [5];

    public sealed record Row(ShopType Type, int Id, string Name, ItemType PriceType, int PriceId, int Price,
        ItemType RewardType, int RewardId, double RewardValue,
        ContentQuotaType Quota = ContentQuotaType.NONE, short QuotaSubType = 0, int LevelLimit = 0);

    /// <summary>Goods of the ruby shop: (item, amount, price in jade), each limited by its own daily quota.</summary>
    public static readonly (int Item, int Amount, int Price)[] RubyGoods =
    [
        (Amulet, 50, 20), (GrindingStone, 100, 20), (SoulPowder, 30, 30), (GoldenKey, 1, 50), (FlameOrb, 100, 30), (HeavenPeach, 1, 40),
    ];

    /// <summary>The pieces of equipment one free draw of the weekly attendance gives.</summary>
    public const int WeeklyDrawPieces = 10;

    /// <summary>The price in jade of each equipment box of the ruby shop.</summary>
    public const int RubyBoxPrice = 100;

    /// <summary>Event shop goods paid in event lanterns: (reward kind, id, amount, price).</summary>
    public static readonly (ItemType Type, int Id, int Amount, int Price)[] EventGoods =
    [
        (ItemType.DIAMOND, 0, 100, 20), (ItemType.GROCERY, Jade, 10, 10), (ItemType.GROCERY, GoldenKey, 2, 15), (ItemType.GROCERY, Amulet, 50, 10),
    ];

    public static IEnumerable<Row> Rows()
    {
        foreach (DrawType drawType in new[] { DrawType.DRAW_WEAPON, DrawType.DRAW_HELMET, DrawType.DRAW_TREASURE_PLATE, DrawType.DRAW_ARMOR })
        {
            int offset = ((int)drawType - 1) * 100;
            string kind = drawType.ToString()["DRAW_".Length..];
            for (int level = 0; level < RandomBoxTable.DrawLevels; level++)
            {
                int box = RandomBoxTable.DrawBox(drawType, level);
                yield return new(ShopType.SHOP_EQUIPMENT_DRAW, SmallDrawBase + offset + level, $"DRAW_{kind}_11",
                    ItemType.DIAMOND, 0, 300, ItemType.RANDOM_BOX, box, 11);
                yield return new(ShopType.SHOP_EQUIPMENT_DRAW, LargeDrawBase + offset + level, $"DRAW_{kind}_55",
                    ItemType.DIAMOND, 0, 1500, ItemType.RANDOM_BOX, box, 55);
            }
        }

        for (int i = 0; i < RubyGoods.Length; i++)
        {
            (int item, int amount, int price) = RubyGoods[i];
            yield return new(ShopType.SHOP_RUBY, i + 1, $"RUBY_{i + 1}", ItemType.GROCERY, Jade, price, ItemType.GROCERY, item, amount,
                ContentQuotaType.SHOP_ITEM, (short)(i + 1));
        }
        // Equipment boxes of the ruby shop: one piece of the first draw level's box.
        yield return new(ShopType.SHOP_RUBY, RubyGoods.Length + 1, $"RUBY_{RubyGoods.Length + 1}", ItemType.GROCERY, Jade, RubyBoxPrice, ItemType.RANDOM_BOX,
            RandomBoxTable.DrawBox(DrawType.DRAW_WEAPON, 0), 1);
        yield return new(ShopType.SHOP_RUBY, RubyGoods.Length + 2, $"RUBY_{RubyGoods.Length + 2}", ItemType.GROCERY, Jade, RubyBoxPrice, ItemType.RANDOM_BOX,
            RandomBoxTable.DrawBox(DrawType.DRAW_ARMOR, 0), 1);
        // The weekly attendance draws: free.
        yield return new(ShopType.SHOP_RUBY, 21, "WEEKLY_WEAPON_DRAW", ItemType.NONE, 0, 0, ItemType.RANDOM_BOX,
            RandomBoxTable.DrawBox(DrawType.DRAW_WEAPON, 0), WeeklyDrawPieces);
        yield return new(ShopType.SHOP_RUBY, 22, "WEEKLY_ARMOR_DRAW", ItemType.NONE, 0, 0, ItemType.RANDOM_BOX,
            RandomBoxTable.DrawBox(DrawType.DRAW_ARMOR, 0), WeeklyDrawPieces);

        yield return new(ShopType.SHOP_ARTIFACT_DRAW, 1, "ARTIFACT_DRAW_1", ItemType.DIAMOND, 0, 500, ItemType.RANDOM_BOX, RandomBoxTable.ArtifactBox, 1);
        yield return new(ShopType.SHOP_ARTIFACT_DRAW, 2, "ARTIFACT_DRAW_10", ItemType.DIAMOND, 0, 4500, ItemType.RANDOM_BOX, RandomBoxTable.ArtifactBox, 10);

        int tattoo = RandomBoxTable.OptionBox("TATTOO"), tattooAdvanced = RandomBoxTable.OptionBox("TATTOO_ADVANCED");
        yield return new(ShopType.SHOP_TATTOO_DRAW, 1, "TATTOO_DRAW_1", ItemType.GROCERY, Jade, 10, ItemType.RANDOM_BOX, tattoo, 1);
        yield return new(ShopType.SHOP_TATTOO_DRAW, 2, "TATTOO_DRAW_11", ItemType.GROCERY, Jade, 100, ItemType.RANDOM_BOX, tattoo, 11);
        yield return new(ShopType.SHOP_TATTOO_DRAW, 11, "TATTOO_ADVANCED_DRAW_1", ItemType.GROCERY, SealStone, 10, ItemType.RANDOM_BOX, tattooAdvanced, 1);
        yield return new(ShopType.SHOP_TATTOO_DRAW, 12, "TATTOO_ADVANCED_DRAW_11", ItemType.GROCERY, SealStone, 100, ItemType.RANDOM_BOX, tattooAdvanced, 11);

        // The first event row's price names the event currency that field monsters drop.
        for (int i = 0; i < EventGoods.Length; i++)
        {
            (ItemType type, int id, int amount, int price) = EventGoods[i];
            yield return new(ShopType.SHOP_EVENT_ITEM, i + 1, $"EVENT_ITEM_{i + 1}", ItemType.GROCERY, EventLantern, price, type, id, amount,
                ContentQuotaType.SHOP_EVENT_ITEM, (short)(i + 1));
        }
        yield return new(ShopType.SHOP_EVENT_DRAW, 1, "EVENT_DRAW", ItemType.GROCERY, EventLantern, 5, ItemType.RANDOM_BOX, RandomBoxTable.EventDrawBox, 1);

        int assist = RandomBoxTable.OptionBox("ASSIST_OPTION"), assistAdvanced = RandomBoxTable.OptionBox("ASSIST_OPTION_ADVANCED");
        yield return new(ShopType.SHOP_ASSIST_OPTION_DRAW, 1, "ASSIST_OPTION_DRAW", ItemType.GROCERY, HeavenPeach, 1, ItemType.RANDOM_BOX, assist, 1);
        yield return new(ShopType.SHOP_ASSIST_OPTION_DRAW, 2, "ASSIST_OPTION_ADVANCED_DRAW", ItemType.GROCERY, DevilSoul, 1, ItemType.RANDOM_BOX, assistAdvanced, 1);

        for (int id = 1; id <= CostumeCount; id++)
        {
            yield return new(ShopType.SHOP_COSTUME, id, $"COSTUME_{id}", ItemType.DIAMOND, 0, 1000 * id, ItemType.COSTUME, id, 1);
            yield return new(ShopType.SHOP_COSTUME_WEAPON, WeaponSkinOffset + id, $"WEAPON_SKIN_{id}", ItemType.DIAMOND, 0, 800 * id,
                ItemType.COSTUME, WeaponSkinOffset + id, 1);
        }
        foreach (int id in EventCostumes)
        {
            yield return new(ShopType.SHOP_EVENT_COSTUME, id, $"COSTUME_{id}", ItemType.GROCERY, EventLantern, 300, ItemType.COSTUME, id, 1);
            yield return new(ShopType.SHOP_EVENT_COSTUME_WEAPON, WeaponSkinOffset + id, $"WEAPON_SKIN_{id}", ItemType.GROCERY, EventLantern, 200,
                ItemType.COSTUME, WeaponSkinOffset + id, 1);
        }
        for (int id = 1; id <= VehicleCount; id++)
        {
            yield return new(ShopType.SHOP_VEHICLE, id, $"VEHICLE_{id}", ItemType.DIAMOND, 0, 1500 * id, ItemType.VEHICLE, id, 1, LevelLimit: 50 * id);
        }
        for (int id = 1; id <= PetCount; id++)
        {
            yield return new(ShopType.SHOP_PET, id, $"PET_{id}", ItemType.DIAMOND, 0, 1200 * id, ItemType.PET, id, 1, LevelLimit: 30 * id);
        }

        // each draw is paid in the material its page shows: flame orbs for rings, heaven peaches and devil souls for the bagua
        yield return new(ShopType.SHOP_RING, 1, "RING_DRAW", ItemType.GROCERY, FlameOrb, 20, ItemType.RANDOM_BOX, RandomBoxTable.RingBox, 1);
        yield return new(ShopType.SHOP_BAGUA_DRAW, 1, "BAGUA_DRAW", ItemType.GROCERY, HeavenPeach, 1, ItemType.RANDOM_BOX, RandomBoxTable.OptionBox("BAGUA"), 1);
        yield return new(ShopType.SHOP_BAGUA_DRAW, 11, "BAGUA_ADVANCED_DRAW", ItemType.GROCERY, DevilSoul, 1, ItemType.RANDOM_BOX,
            RandomBoxTable.OptionBox("BAGUA_ADVANCED"), 1);
        for (EmblemType type = EmblemType.EMBLEM_FIRE; type < EmblemType.EMBLEM_End; type++)
        {
            yield return new(ShopType.SHOP_EMBLEM, (int)type, type.ToString() + "_DRAW", ItemType.DIAMOND, 0, 200, ItemType.RANDOM_BOX,
                RandomBoxTable.EmblemBox(type), 1);
        }
        yield return new(ShopType.SHOP_FOLLOWER, 1, "FOLLOWER_RECRUIT", ItemType.DIAMOND, 0, 300, ItemType.RANDOM_BOX, RandomBoxTable.FollowerBox, 1);
        // a star is drawn with the material of the dimensions, which open with the same promotion rank
        yield return new(ShopType.SHOP_CONSTELLATION_DRAW, 1, "CONSTELLATION_DRAW", ItemType.GROCERY, DimensionStone, 10, ItemType.RANDOM_BOX,
            RandomBoxTable.OptionBox("CONSTELLATION"), 1);
    }

    public static Table Build()
    {
        var table = new Table("shop_global", 3);
        foreach (Row row in Rows())
        {
            table.Row(
                ("shop_type", row.Type.ToString()),
                ("data_id", row.Id),
                ("level_limit", row.LevelLimit),
                ("name_alias", "TEXT_SHOP_" + row.Name),
                ("desc_alias", "TEXT_SHOP_" + row.Name + "_DESC"),
                ("price_type", row.PriceType == ItemType.NONE ? "" : row.PriceType.ToString()),
                ("price_data_id", row.PriceId),
                ("price_value", row.Price),
                ("content_quota_type", row.Quota == ContentQuotaType.NONE ? "" : row.Quota.ToString()),
                ("content_quota_sub_type", row.QuotaSubType),
                ("icon_img", "icon_shop_" + row.Name.ToLowerInvariant()),
                ("available", "y"),
                ("reward_type", row.RewardType == ItemType.NONE ? "" : row.RewardType.ToString()),
                ("reward_data_id", row.RewardId),
                ("reward_value", row.RewardValue));
        }
        return table;
    }
}
