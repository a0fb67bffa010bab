using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// The ability entries that a record store's collections and option pages hold, each walked by its own rule and
/// listed in table order, for the computations that weigh them: the hero's stats, the content bonuses and the
/// player's reward bonuses. Values are in percent, as the tables and records keep them.
/// </summary>
public static class OwnedAbilitySources
{
    public const int NormalAssistSlots = 9;
    public const int AdvancedAssistSlots = 7;
    public const int EmblemTypes = 5;

    private static readonly CostumeType[] AbilityCostumes = [CostumeType.COSTUME, CostumeType.WEAPON];

    /// <summary>Every ability entry of the owned costumes and weapon skins.</summary>
    public static List<AbilityInfo> Costumes(CommonData tables, PropertyStorage records)
    {
        var entries = new List<AbilityInfo>();
        foreach (CostumeType type in AbilityCostumes)
        {
            foreach (CostumeData row in tables.GetCostumeDatas(type) ?? [])
            {
                if (records.GetCostume(type, row.Id) is not null)
                    entries.AddRange(row.AbilityList ?? []);
            }
        }
        return entries;
    }

    /// <summary>Every medal of the kind at level 1 or more, with the value of its level.</summary>
    public static List<(AbilityType Type, double Value)> Medals(
        MedalType type, Dictionary<AbilityType, MedalAbilityData> rows, PropertyStorage records, StatFaults faults)
    {
        var entries = new List<(AbilityType, double)>();
        foreach (MedalAbilityData row in rows.Values)
        {
            if (records.GetMedal(type, row.AbilityType) is { Level: >= 1 } record)
                entries.Add((row.AbilityType, faults.At(row.LevelValues, record.Level - 1, $"{type} medal {row.AbilityType}")));
        }
        return entries;
    }

    /// <summary>The tattoos of pages 0 to <paramref name="lastPage"/>; a page counts its rows up to the first one without a record.</summary>
    public static List<(AbilityType Type, double Value)> Tattoos(CommonData tables, PropertyStorage records, TattooType type, int lastPage)
    {
        var entries = new List<(AbilityType, double)>();
        if (!tables.tattooData.TryGetValue(type, out Dictionary<int, TattooData>? rows))
            return entries;
        for (int page = 0; page <= lastPage; page++)
        {
            foreach (TattooData row in rows.Values)
            {
                if (records.GetTattoo(type, page, row.Id) is not { } record)
                    break;
                entries.Add((row.AbilityType, record.AbilityValue));
            }
        }
        return entries;
    }

    /// <summary>The bagua of pages 0 to <paramref name="lastPage"/>; a page counts every row that has a record.</summary>
    public static List<(AbilityType Type, double Value)> Bagua(CommonData tables, PropertyStorage records, BaguaType type, int lastPage)
    {
        var entries = new List<(AbilityType, double)>();
        if (!tables.baguaData.TryGetValue(type, out Dictionary<int, BaguaData>? rows))
            return entries;
        for (int page = 0; page <= lastPage; page++)
        {
            foreach (BaguaData row in rows.Values)
            {
                if (records.GetBagua(type, page, row.Id) is { } record)
                    entries.Add((row.AbilityType, record.AbilityValue));
            }
        }
        return entries;
    }

    /// <summary>The assist options of one page, slot by slot up to the first empty slot; an option without a row is noted and skipped.</summary>
    public static List<(AbilityType Type, double Value)> AssistOptions(
        CommonData tables, PropertyStorage records, AssistOptType type, int page, int slots, StatFaults faults)
    {
        var entries = new List<(AbilityType, double)>();
        for (int slot = 0; slot < slots; slot++)
        {
            if (records.GetAssistOptionByIndex(type, page, slot) is not { } record)
                break;
            if (tables.GetAssistOptionData(type, record.DataId) is { } row)
                entries.Add((row.AbilityType, record.AbilityValue));
            else
                faults.Note($"{type} assist option {record.DataId}: no row");
        }
        return entries;
    }

    /// <summary>The constellations of pages 0 to <paramref name="lastPage"/>; rows without a record are skipped.</summary>
    public static List<(AbilityType Type, double Value)> Constellations(CommonData tables, PropertyStorage records, int lastPage)
    {
        var entries = new List<(AbilityType, double)>();
        for (int page = 0; page <= lastPage; page++)
        {
            foreach (ConstellationData row in tables.GetConstellationDatas(page) ?? [])
            {
                if (records.GetConstellation(page, row.Id) is { } record)
                    entries.Add((row.AbilityType, record.AbilityValue));
            }
        }
        return entries;
    }

    /// <summary>
    /// The owned emblems of types 1 to 5, up to the first type without rows, with the value of their level (emblem
    /// levels count from 0, so the level is the index). An emblem whose ability has no row is skipped.
    /// </summary>
    public static List<(int TypeNumber, EmblemInfoData Row, double Value)> Emblems(CommonData tables, PropertyStorage records, StatFaults faults)
    {
        var entries = new List<(int, EmblemInfoData, double)>();
        for (int i = 1; i <= EmblemTypes; i++)
        {
            var type = (EmblemType)i;
            if (tables.GetEmblemInfoDatas(type) is not { } rows)
                break;
            foreach (EmblemInfoData row in rows)
            {
                if (records.GetEmblem(type, row.Id) is { } record && tables.GetEmblemAbilityData(row.AbilityType) is { } ability)
                    entries.Add((i, row, faults.At(ability.LevelValues, record.Level, $"emblem {type} {row.Id}")));
            }
        }
        return entries;
    }
}
