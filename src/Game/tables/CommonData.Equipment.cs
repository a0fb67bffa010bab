/*
 * Loads four equipment tables from XML into dictionaries and answers lookups on them. Each reader
 * replaces its dictionary, takes the version from the rows and, unless only the version was asked
 * for, turns the rows into stored objects. The lookups read those dictionaries, so they find
 * nothing until the matching reader has run in full. Pieces sit in equipmentData by type and then
 * id, where the draw of random boxes picks from them too. A repeated key keeps its first row,
 * except for enhancement steps, where it throws.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// The equipment pieces, their collections, the chance of each enhancement step and the values by step.
public sealed partial class CommonData
{
    /// <summary>
    /// Passed for the gear id columns and again for the gear icon columns, so the limit counts each
    /// kind separately.
    /// </summary>
    private const int MaxGearColumns = 2;
    private const int MaxCollectionPieces = 6;
    /// <summary>
    /// Shared by the "e_" and "h_" columns, so the equip and holding values of a piece are read up
    /// to the same step limit.
    /// </summary>
    private const int MaxUpgradeSteps = 100;

    /// <summary>
    /// Keyed by the collection's own id, not by the ids of the pieces it lists.
    /// </summary>
    public Dictionary<int, EquipmentCollectionData> equipmentCollectionData = new();
    public Dictionary<int, EquipmentEnhancementProbData> equipmentEnhancementProbData = new();
    /// <summary>
    /// Keyed by "data_id", which GetEquipmentUpgradeAbility matches against an equipment id.
    /// </summary>
    public Dictionary<int, EquipmentUpgradeAbilityData> equipmentUpgradeAbilityData = new();

    /// <summary>Grouped by equipment type in the order each type first occurs; inside a type the first row of an id wins.</summary>
    public int ReadEquipment(XmlDocument document, bool versionOnly)
    {
        // Replaced before the rows are fetched, so a failure from here on leaves an empty or
        // partly filled table, never the previous one.
        equipmentData = new Dictionary<EquipmentType, Dictionary<int, EquipmentData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        // A version-only call stops with the dictionary already emptied; a full read must follow
        // before pieces can be looked up or drawn.
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            EquipmentType type = GameUtil.GetEnum<EquipmentType>(row, "equipment_type");
            // The outer entry is made on the first row of a type, and later rows of that type join
            // it even when other types lie between. Rows HELMET, ARMOR, HELMET give two entries,
            // HELMET first.
            if (!equipmentData.TryGetValue(type, out Dictionary<int, EquipmentData>? pieces))
            {
                pieces = new Dictionary<int, EquipmentData>();
                equipmentData.Add(type, pieces);
            }
            var data = new EquipmentData
            {
                EquipmentType = type,
                Id = GameUtil.GetInt(row, "data_id"),
                Grade = GameUtil.GetEnum<ItemGrade>(row, "grade"),
                WeaponHand = GameUtil.GetEnum<WeaponHand>(row, "weapon_hand"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, "formula_type"),
                EquipValue = GameUtil.GetDouble(row, "equip_value"),
                HoldingValue = GameUtil.GetDouble(row, "holding_value"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "levelup_cost"),
                ClassNameAlias = GameUtil.GetString(row, "class_name_alias"),
                PartsNameAlias = GameUtil.GetString(row, "parts_name_alias"),
                GearIdList = new List<int>(),
                GearIconList = new List<string>(),
            };
            // Ids and icons are gathered in two separate passes, so the same index in both lists
            // means the same gear only if the row has both columns for it.
            foreach (string column in NumberedColumns.Present(row, "gear_{0}_id", MaxGearColumns))
            {
                data.GearIdList.Add(GameUtil.GetInt(row, column));
            }
            foreach (string column in NumberedColumns.Present(row, "gear_{0}_icon", MaxGearColumns))
            {
                data.GearIconList.Add(GameUtil.GetString(row, column));
            }
            // Ids need to be unique only within a type: HELMET 7 and ARMOR 7 are both kept, while
            // a second HELMET 7 is dropped without an error.
            pieces.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadEquipmentCollection(XmlDocument document, bool versionOnly)
    {
        // Fetched before the dictionary is replaced, because the row count sets its capacity; if
        // this throws, the previous collections stay in place.
        List<XmlElement> rows = TableXml.Rows(document);
        equipmentCollectionData = new Dictionary<int, EquipmentCollectionData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new EquipmentCollectionData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                Grade = GameUtil.GetEnum<ItemGrade>(row, "grade"),
                SkillId = GameUtil.GetInt(row, "skill_id"),
                AbilityType = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                BaseValue = GameUtil.GetDouble(row, "base_value"),
                LevelUpValue = GameUtil.GetDouble(row, "level_up_value"),
                BaseCost = GameUtil.GetDouble(row, "base_cost"),
                LevelUpCost = GameUtil.GetDouble(row, "level_up_cost"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                EquipmentIdList = new List<int>(),
            };
            // The piece ids are not checked against equipmentData, so this table can be read
            // before or after the equipment table, and a listed id may have no stored piece.
            foreach (string column in NumberedColumns.Present(row, "equipment_{0}", MaxCollectionPieces))
            {
                data.EquipmentIdList.Add(GameUtil.GetInt(row, column));
            }
            equipmentCollectionData.TryAdd(data.Id, data);
        }
        return version;
    }

    public int ReadEquipmentEnhancementProb(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        equipmentEnhancementProbData = new Dictionary<int, EquipmentEnhancementProbData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new EquipmentEnhancementProbData
            {
                Step = GameUtil.GetInt(row, "step"),
                Prob = GameUtil.GetInt(row, "enhancement_prob"),
            };
            // A repeated step stops the load instead of being dropped, since a step must have
            // exactly one probability. The rows before it stay stored when this throws.
            if (!equipmentEnhancementProbData.TryAdd(data.Step, data))
            {
                throw new InvalidDataException($"equipment enhancement step {data.Step} is listed twice");
            }
        }
        return version;
    }

    public int ReadEquipmentUpgradeAbility(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        equipmentUpgradeAbilityData = new Dictionary<int, EquipmentUpgradeAbilityData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            // The two lists are read independently and may differ in length, so check an index
            // against the list it is used on.
            var data = new EquipmentUpgradeAbilityData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                EquipValueList = NumberedRuns.Doubles(row, "e_{0}", MaxUpgradeSteps),
                HoldingValueList = NumberedRuns.Doubles(row, "h_{0}", MaxUpgradeSteps),
            };
            equipmentUpgradeAbilityData.TryAdd(data.Id, data);
        }
        return version;
    }

    /// <summary>The stored piece of the type; a fresh default piece (not stored) when the type or id is absent.</summary>
    public EquipmentData GetEquipmentData(EquipmentType type, int id) =>
        equipmentData.TryGetValue(type, out Dictionary<int, EquipmentData>? pieces) && pieces.TryGetValue(id, out EquipmentData? data)
            ? data
            : new EquipmentData();

    /// <summary>The first stored piece with the id, searching the types in table order; a fresh default piece when none.</summary>
    public EquipmentData GetEquipmentData(int id)
    {
        // An id used by several types resolves to the type whose first row came earliest. If the
        // table opens with a HELMET row and both HELMET and ARMOR have a piece 7, the helmet is
        // returned; pass the type to reach the armor.
        foreach (Dictionary<int, EquipmentData> pieces in equipmentData.Values)
        {
            if (pieces.TryGetValue(id, out EquipmentData? data)) return data;
        }
        // Callers get no null to test for, and anything written to this object is lost to later
        // lookups.
        return new EquipmentData();
    }

    /// <summary>The stored step; an absent step throws <see cref="KeyNotFoundException"/>.</summary>
    public EquipmentEnhancementProbData GetEquipmentEnhancementProbData(int step) =>
        equipmentEnhancementProbData.TryGetValue(step, out EquipmentEnhancementProbData? data)
            ? data
            : throw new KeyNotFoundException($"equipment_enhancement_prob has no step {step}");

    /// <summary>The piece's values by step, or null.</summary>
    public EquipmentUpgradeAbilityData? GetEquipmentUpgradeAbility(int equipmentId) =>
        equipmentUpgradeAbilityData.GetValueOrDefault(equipmentId);
}
