using System.Xml;
using GameStruct;

namespace Game.Tables;

// Special rings and special accessories (ring, necklace and earrings slots) with their values per level.
public sealed partial class CommonData
{
    public const int SpecialAccessoryAbilityCount = 15;

    /// <summary>The abilities of the special ring ability table, one column each, in this order.</summary>
    public static readonly IReadOnlyList<AbilityType> SpecialRingAbilityTypes =
    [
        AbilityType.UPPER_CRITICAL_DAMAGE_ABILITY_UP, AbilityType.EQUIPMENT_WEAPON_ABILITY_UP,
        AbilityType.EQUIPMENT_HELMET_ABILITY_UP, AbilityType.EQUIPMENT_ARMOR_ABILITY_UP, AbilityType.SINGLE_SKILL_ABILITY_UP,
        AbilityType.EQUIPMENT_WEAPON_ABILITY_UP_2, AbilityType.EQUIPMENT_HELMET_ABILITY_UP_2, AbilityType.EQUIPMENT_ARMOR_ABILITY_UP_2,
    ];

    public Dictionary<int, SpecialRingData> specialRingData = new();
    public Dictionary<AbilityType, SpecialRingAbilityData> specialRingAbilityData = new();
    public Dictionary<AccessoryType, Dictionary<int, SpecialAccessoryData>> specialAccessoryData = new();
    public Dictionary<int, SpecialAccessoryAbilityData> specialAccessoryAbilityData = new();

    /// <summary>Only enabled rows are kept; two enabled rows with one id fail the read.</summary>
    public int ReadSpecialRing(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        specialRingData = new Dictionary<int, SpecialRingData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new SpecialRingData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                Enable = GetFlag(row, "enable") ? BoolState.ENABLE : BoolState.DISABLE,
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                HoldingAbilityType = GameUtil.GetEnum<AbilityType>(row, "holding_ability_type"),
                HoldingAbilityId = GameUtil.GetInt(row, "holding_ability_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                CostItemType = GameUtil.GetEnum<ItemType>(row, "cost_item_type"),
                CostItemId = GameUtil.GetInt(row, "cost_item_id"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
            };
            if (data.Enable != BoolState.ENABLE) continue;
            if (!specialRingData.TryAdd(data.Id, data)) throw new InvalidDataException($"special ring {data.Id} is listed twice");
        }
        return version;
    }

    /// <summary>Row k holds the level-k value of each ability of <see cref="SpecialRingAbilityTypes"/>.</summary>
    public int ReadSpecialRingAbility(XmlDocument document, bool versionOnly)
    {
        specialRingAbilityData = new Dictionary<AbilityType, SpecialRingAbilityData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        List<double>[] values = ColumnValues.Read(rows, ColumnValues.Named(SpecialRingAbilityTypes));
        for (int i = 0; i < SpecialRingAbilityTypes.Count; i++)
        {
            AbilityType type = SpecialRingAbilityTypes[i];
            specialRingAbilityData.Add(type, new SpecialRingAbilityData { AbilityType = type, LevelValues = values[i] });
        }
        return version;
    }

    /// <summary>
    /// Every row opens its slot, enabled or not; only enabled rows are kept, and two enabled rows with one id
    /// in one slot fail the read.
    /// </summary>
    public int ReadSpecialAccessory(XmlDocument document, bool versionOnly)
    {
        specialAccessoryData = new Dictionary<AccessoryType, Dictionary<int, SpecialAccessoryData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new SpecialAccessoryData
            {
                AccessoryType = GameUtil.GetEnum<AccessoryType>(row, "accessory_type"),
                Id = GameUtil.GetInt(row, "data_id"),
                Enable = GetFlag(row, "enable") ? BoolState.ENABLE : BoolState.DISABLE,
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                OpenPromotionId = GameUtil.GetInt(row, "open_promotion_id"),
                HoldingAbilityType = GameUtil.GetEnum<AbilityType>(row, "holding_ability_type"),
                AbilityId = GameUtil.GetInt(row, "ability_id"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                CostItemType = GameUtil.GetEnum<ItemType>(row, "cost_item_type"),
                CostItemId = GameUtil.GetInt(row, "cost_item_id"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
            };
            Dictionary<int, SpecialAccessoryData> slot = InnerMap(specialAccessoryData, data.AccessoryType);
            if (data.Enable != BoolState.ENABLE) continue;
            if (!slot.TryAdd(data.Id, data))
            {
                throw new InvalidDataException($"special accessory {data.AccessoryType} {data.Id} is listed twice");
            }
        }
        return version;
    }

    /// <summary>Row k holds the level-k value of ability rows 1 to 15; a missing column adds 0.</summary>
    public int ReadSpecialAccessoryAbility(XmlDocument document, bool versionOnly)
    {
        specialAccessoryAbilityData = new Dictionary<int, SpecialAccessoryAbilityData>(SpecialAccessoryAbilityCount);
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        List<double>[] values = ColumnValues.Read(rows, NumberedColumns.Names("ability_{0}", SpecialAccessoryAbilityCount));
        for (int id = 1; id <= SpecialAccessoryAbilityCount; id++)
        {
            specialAccessoryAbilityData.Add(id, new SpecialAccessoryAbilityData { DataId = id, LevelValues = values[id - 1] });
        }
        return version;
    }

    public List<SpecialRingData> GetSpecialRingDatas() => specialRingData.Values.ToList();

    /// <summary>The ring; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public SpecialRingData GetSpecialRingData(int id) => Required(specialRingData, id, "special ring");

    /// <summary>The ring values of an ability of <see cref="SpecialRingAbilityTypes"/>; any other throws <see cref="KeyNotFoundException"/>.</summary>
    public SpecialRingAbilityData GetSpecialRingAbilityData(AbilityType type) =>
        Required(specialRingAbilityData, type, "special ring ability");

    /// <summary>A new list of the slot's enabled accessories; a slot without any row throws <see cref="KeyNotFoundException"/>.</summary>
    public List<SpecialAccessoryData> GetSpecialAccessoryDatas(AccessoryType accessoryType) =>
        Required(specialAccessoryData, accessoryType, "special accessory slot").Values.ToList();

    public SpecialAccessoryData? GetSpecialAccessoryData(AccessoryType accessoryType, int id) =>
        specialAccessoryData.TryGetValue(accessoryType, out Dictionary<int, SpecialAccessoryData>? slot) ? slot.GetValueOrDefault(id) : null;

    /// <summary>Ability row 1 to 15; null for any other id.</summary>
    public SpecialAccessoryAbilityData? GetSpecialAccessoryAbilityData(int dataId) => specialAccessoryAbilityData.GetValueOrDefault(dataId);
}
