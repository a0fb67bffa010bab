using System.Xml;
using GameStruct;

namespace Game.Tables;

// Costumes, weapon skins, vehicles and pets. Rows that are not enabled are read and dropped.
public sealed partial class CommonData
{
    private const int MaxCostumeAbilities = 3;

    // The order in which a costume is searched by id alone.
    private static readonly CostumeType[] CostumeSearchOrder = [CostumeType.COSTUME, CostumeType.VEHICLE, CostumeType.WEAPON];

    public Dictionary<CostumeType, Dictionary<int, CostumeData>> costumeData = new();
    public Dictionary<int, VehicleData> vehicleData = new();
    public Dictionary<int, PetData> petData = new();

    public int ReadCostume(XmlDocument document, bool versionOnly)
    {
        costumeData = new Dictionary<CostumeType, Dictionary<int, CostumeData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            CostumeType type = GameUtil.GetEnum<CostumeType>(row, "type");
            // The type is listed even when all its rows are disabled: its list is then empty, not absent.
            if (!costumeData.TryGetValue(type, out Dictionary<int, CostumeData>? costumes))
            {
                costumes = new Dictionary<int, CostumeData>();
                costumeData.Add(type, costumes);
            }
            var data = new CostumeData
            {
                Type = type,
                Id = GameUtil.GetInt(row, "data_id"),
                Enable = ReadEnable(row),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                SimpleIconImg = GameUtil.GetString(row, "simple_icon_img"),
                FaceIconImg = GameUtil.GetString(row, "face_icon"),
                SkinName = GameUtil.GetString(row, "skin_name"),
                AbilityList = ReadCostumeAbilities(row),
            };
            if (data.Enable != BoolState.ENABLE) continue;
            if (!costumes.TryAdd(data.Id, data)) throw new InvalidDataException($"costume {type} {data.Id} is listed twice");
        }
        return version;
    }

    public int ReadVehicle(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        vehicleData = new Dictionary<int, VehicleData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new VehicleData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                Enable = ReadEnable(row),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                EquipAbilityInfo = ReadAbilityInfo(row, EquipAbility),
                HoldingAbilityInfo = ReadAbilityInfo(row, HoldingAbility),
            };
            if (data.Enable != BoolState.ENABLE) continue;
            if (!vehicleData.TryAdd(data.Id, data)) throw new InvalidDataException($"vehicle {data.Id} is listed twice");
        }
        return version;
    }

    public int ReadPet(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        petData = new Dictionary<int, PetData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new PetData
            {
                Id = GameUtil.GetInt(row, "data_id"),
                Enable = ReadEnable(row),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                Morvel = GameUtil.GetString(row, "morvel"),
                EquipLevelUpValue = GameUtil.GetDouble(row, "equip_ability_levelup_value"),
                HoldingLevelUpValue = GameUtil.GetDouble(row, "holding_ability_levelup_value"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                BaseCost = GameUtil.GetInt(row, "base_cost"),
                LevelUpCost = GameUtil.GetInt(row, "level_up_cost"),
                EquipAbilityInfo = ReadAbilityInfo(row, EquipAbility),
                HoldingAbilityInfo = ReadAbilityInfo(row, HoldingAbility),
            };
            if (data.Enable != BoolState.ENABLE) continue;
            if (!petData.TryAdd(data.Id, data)) throw new InvalidDataException($"pet {data.Id} is listed twice");
        }
        return version;
    }

    /// <summary>A new list of the type's enabled costumes in table order; empty when all were disabled, null when the table has no row of the type.</summary>
    public List<CostumeData>? GetCostumeDatas(CostumeType type) =>
        costumeData.TryGetValue(type, out Dictionary<int, CostumeData>? costumes) ? new List<CostumeData>(costumes.Values) : null;

    public CostumeData? GetCostumeData(CostumeType type, int id) =>
        costumeData.TryGetValue(type, out Dictionary<int, CostumeData>? costumes) ? costumes.GetValueOrDefault(id) : null;

    /// <summary>The costume with the id under the first of costume, vehicle and weapon skin that holds it, or null.</summary>
    public CostumeData? GetCostumeData(int id)
    {
        foreach (CostumeType type in CostumeSearchOrder)
        {
            CostumeData? data = GetCostumeData(type, id);
            if (data is not null) return data;
        }
        return null;
    }

    /// <summary>A new list of the vehicles in table order.</summary>
    public List<VehicleData> GetVehicleDatas() => new(vehicleData.Values);

    /// <summary>The stored vehicle; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public VehicleData GetVehicleData(int id) =>
        vehicleData.TryGetValue(id, out VehicleData? data) ? data : throw new KeyNotFoundException($"vehicle has no row {id}");

    public int GetVehicleDataCounts() => vehicleData.Count;

    /// <summary>A new list of the pets in table order.</summary>
    public List<PetData> GetPetDatas() => new(petData.Values);

    /// <summary>The stored pet; an absent id throws <see cref="KeyNotFoundException"/>.</summary>
    public PetData GetPetData(int id) =>
        petData.TryGetValue(id, out PetData? data) ? data : throw new KeyNotFoundException($"pet has no row {id}");

    /// <summary>"enable" in lower case is "y"; anything else, a missing column too, disables the row.</summary>
    private static BoolState ReadEnable(XmlNode row) => GetFlag(row, "enable") ? BoolState.ENABLE : BoolState.DISABLE;

    // The triples "ability_type_i", "formula_type_i", "ability_value_i" end at the first one with a part missing.
    private static List<AbilityInfo> ReadCostumeAbilities(XmlNode row)
    {
        ReadOnlySpan<string> types = NumberedColumns.Names("ability_type_{0}", MaxCostumeAbilities);
        ReadOnlySpan<string> formulas = NumberedColumns.Names("formula_type_{0}", MaxCostumeAbilities);
        ReadOnlySpan<string> values = NumberedColumns.Names("ability_value_{0}", MaxCostumeAbilities);
        var abilities = new List<AbilityInfo>();
        for (int i = 0; i < MaxCostumeAbilities; i++)
        {
            string type = types[i], formula = formulas[i], value = values[i];
            if (GameUtil.GetString(row, type).Length == 0 || GameUtil.GetString(row, formula).Length == 0
                || GameUtil.GetString(row, value).Length == 0)
            {
                break;
            }
            abilities.Add(new AbilityInfo
            {
                Type = GameUtil.GetEnum<AbilityType>(row, type),
                FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, formula),
                Value = GameUtil.GetDouble(row, value),
            });
        }
        return abilities;
    }

    private static readonly AbilityInfoColumns EquipAbility = new("equip");
    private static readonly AbilityInfoColumns HoldingAbility = new("holding");

    // The columns "{use}_ability_type", "{use}_formula_type" and "{use}_ability_value".
    private sealed class AbilityInfoColumns(string use)
    {
        public readonly string Type = use + "_ability_type", Formula = use + "_formula_type", Value = use + "_ability_value";
    }

    private static AbilityInfo ReadAbilityInfo(XmlNode row, AbilityInfoColumns columns) => new()
    {
        Type = GameUtil.GetEnum<AbilityType>(row, columns.Type),
        FormulaType = GameUtil.GetEnum<AbilityFormulaType>(row, columns.Formula),
        Value = GameUtil.GetDouble(row, columns.Value),
    };
}
