using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>The content-bound progression values of a record store: artifacts and ring collections.</summary>
public static class ContentSources
{
    /// <summary>Every artifact the store has at a level above 0, with its value, in table order.</summary>
    public static List<(AbilityType Type, double Value)> Artifacts(CommonData tables, PropertyStorage records, StatFaults faults)
    {
        var artifacts = new List<(AbilityType, double)>();
        faults.Read("artifacts", () =>
        {
            foreach (ArtifactAbilityData row in tables.GetArtifactAbilityDatas().Values)
            {
                if (records.GetArtifact(row.AbilityType) is { Level: > 0 } record)
                    artifacts.Add((row.AbilityType, faults.At(row.LevelValues, record.Level - 1, $"artifact {row.AbilityType}")));
            }
        });
        return artifacts;
    }

    /// <summary>Every ring collection the store has at a level above 0 whose level row exists, with its value, in table order.</summary>
    public static List<(RingCollectionData Row, double Value)> RingCollections(CommonData tables, PropertyStorage records, StatFaults faults)
    {
        var collections = new List<(RingCollectionData, double)>();
        faults.Read("ring collections", () =>
        {
            foreach (RingCollectionData row in tables.GetRingCollections().Values)
            {
                if (records.GetRingCollection(row.Id) is { Level: > 0 } record
                    && tables.GetRingCollectionAbilityData(row.Id, record.Level) is { } ability)
                {
                    collections.Add((row, ability.AbilityValue));
                }
            }
        });
        return collections;
    }
}
