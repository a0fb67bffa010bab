/*
 * Stores and updates medals, artifacts and elixirs. Medals and elixirs sit two levels deep, by
 * type and then by ability kind, while artifacts are keyed by ability kind alone. The add methods
 * take their keys from the record itself. The update methods find the stored object through the
 * matching getter, write into it and flag its kind as changed, or do nothing when there is no such
 * record. Held guards every path, so a shell storage throws InvalidOperationException.
 */
namespace GameStruct;

// Medals, artifacts and elixirs: records keyed by their ability kind.
public sealed partial class PropertyStorage
{
    /// <summary>
    /// False means the pair of type and ability kind was already taken: the stored medal stays and
    /// nothing is flagged.
    /// </summary>
    public bool AddMedal(MedalProperty prop) =>
        AddRecord(Held(MedalList).Open((MedalType)prop.Type), (AbilityType)prop.AbilityType, prop, PropertySyncType.MEDAL);

    public MedalProperty? GetMedal(MedalType type, AbilityType abilityType) => Held(MedalList).Find(type, abilityType);

    public void UpdateMedal(MedalType type, AbilityType abilityType, short level)
    {
        if (GetMedal(type, abilityType) is not { } medal)
            return;
        medal.Level = level;
        setDataChanged(PropertySyncType.MEDAL);
    }

    public void ResetNormalMedal()
    {
        // Without a NORMAL group nothing is flagged; with one, the kind is flagged even if the
        // levels were already 0. Other medal types are left alone.
        if (!Held(MedalList).TryGetValue(MedalType.NORMAL, out var medals))
            return;
        foreach (var medal in medals.Values)
            medal.Level = 0;
        setDataChanged(PropertySyncType.MEDAL);
    }

    public bool AddArtifact(ArtifactProperty prop) =>
        AddRecord(Held(ArtifactList), (AbilityType)prop.AbilityType, prop, PropertySyncType.ARTIFACT);

    public ArtifactProperty? GetArtifact(AbilityType type) => Held(ArtifactList).Find(type);

    public void UpdateArtifact(AbilityType type, short level, int count)
    {
        if (GetArtifact(type) is not { } artifact)
            return;
        artifact.Level = level;
        artifact.Count = count;
        setDataChanged(PropertySyncType.ARTIFACT);
    }

    public bool AddElixir(ElixirProperty prop) =>
        AddRecord(Held(ElixirList).Open((ElixirType)prop.Type), (AbilityType)prop.AbilityType, prop, PropertySyncType.ELIXIR);

    public ElixirProperty? GetElixir(ElixirType type, AbilityType abilityType) => Held(ElixirList).Find(type, abilityType);

    public void UpdateElixir(ElixirType type, AbilityType abilityType, short level)
    {
        if (GetElixir(type, abilityType) is not { } elixir)
            return;
        elixir.Level = level;
        setDataChanged(PropertySyncType.ELIXIR);
    }
}
