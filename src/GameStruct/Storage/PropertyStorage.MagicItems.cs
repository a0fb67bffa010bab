/*
 * Keeps several kinds of collectable, each with its own map and change flag. Plates, rings, their
 * collections and special rings are keyed by DataId alone, while accessories, dimension swords and
 * emblems have one inner map per type. Add methods hand the record to AddRecord; Update methods
 * change a held record and ignore an unknown one without raising a flag. Levels are replaced,
 * whereas counts are replaced or added to according to the replace argument.
 */
namespace GameStruct;

// Treasure plates, rings, special rings and accessories, dimension swords and emblems.
public sealed partial class PropertyStorage
{
    public bool AddTreasurePlate(TreasurePlateProperty prop) =>
        AddRecord(Held(TreasurePlateList), prop.DataId, prop, PropertySyncType.TREASURE_PLATE);

    public TreasurePlateProperty? GetTreasurePlate(int dataId) => Held(TreasurePlateList).Find(dataId);

    // A count of 0 or less removes nothing.
    public void UpdateTreasurePlate(int dataId, int count, bool replace)
    {
        if (GetTreasurePlate(dataId) is not { } plate)
            return;
        // From a count of 5, passing 3 gives 3 with replace and 8 without.
        plate.Count = replace ? count : plate.Count + count;
        setDataChanged(PropertySyncType.TREASURE_PLATE);
    }

    /// <summary>
    /// Collections have their own map and flag, so adding one touches neither the plate's count nor
    /// the TREASURE_PLATE flag.
    /// </summary>
    public bool AddTreasurePlateCollection(TreasurePlateCollectionProperty prop) =>
        AddRecord(Held(TreasurePlateCollectionList), prop.DataId, prop, PropertySyncType.TREASURE_PALTE_COLLECTION);

    public TreasurePlateCollectionProperty? GetTreasurePlateCollection(int dataId) =>
        Held(TreasurePlateCollectionList).Find(dataId);

    /// <summary>
    /// Changes only the level; any plates used up for it must be taken off through
    /// UpdateTreasurePlate.
    /// </summary>
    public void UpdateTreasurePlateCollection(int dataId, short level)
    {
        if (GetTreasurePlateCollection(dataId) is not { } collection)
            return;
        collection.Level = level;
        setDataChanged(PropertySyncType.TREASURE_PALTE_COLLECTION);
    }

    public bool AddRing(RingProperty prop) => AddRecord(Held(RingList), prop.DataId, prop, PropertySyncType.RING);

    public RingProperty? GetRing(int dataId) => Held(RingList).Find(dataId);

    // A count of 0 or less removes nothing.
    public void UpdateRing(int dataId, int count, bool replace)
    {
        if (GetRing(dataId) is not { } ring)
            return;
        // Same rule as for plates: without replace, count is a change and may be negative.
        ring.Count = replace ? count : ring.Count + count;
        setDataChanged(PropertySyncType.RING);
    }

    public bool AddRingCollection(RingCollectionProperty prop) =>
        AddRecord(Held(RingCollectionList), prop.DataId, prop, PropertySyncType.RING_COLLECTION);

    public RingCollectionProperty? GetRingCollection(int dataId) => Held(RingCollectionList).Find(dataId);

    /// <summary>
    /// Leaves the ring of the same id as it is; its count changes only through UpdateRing.
    /// </summary>
    public void UpdateRingCollection(int dataId, short level)
    {
        if (GetRingCollection(dataId) is not { } collection)
            return;
        collection.Level = level;
        setDataChanged(PropertySyncType.RING_COLLECTION);
    }

    public bool AddSpecialRing(SpecialRingProperty prop) =>
        AddRecord(Held(SpecialRingList), prop.DataId, prop, PropertySyncType.SPECIAL_RING);

    public SpecialRingProperty? GetSpecialRing(int id) => Held(SpecialRingList).Find(id);

    /// <summary>
    /// Stores the level as passed, so raising 4 by one means passing 5.
    /// </summary>
    public void UpdateSpecialRing(int id, short level)
    {
        if (GetSpecialRing(id) is not { } ring)
            return;
        ring.Level = level;
        setDataChanged(PropertySyncType.SPECIAL_RING);
    }

    // Keyed by the given type; the record's own AccessoryType is not read.
    public bool AddSpecialAccessory(AccessoryType type, SpecialAccessoryProperty prop) =>
        AddRecord(Held(SpecialAccessoryList).Open(type), prop.DataId, prop, PropertySyncType.SPECIAL_ACCESSORY);

    /// <summary>
    /// Pass the type that was given to AddSpecialAccessory, since that chose the inner map; an id
    /// filed under another type is not found.
    /// </summary>
    public SpecialAccessoryProperty? GetSpecialAccessory(AccessoryType type, int id) =>
        Held(SpecialAccessoryList).Find(type, id);

    /// <summary>
    /// Finds the accessory by type and id together, as the same id may occur under more than one
    /// type.
    /// </summary>
    public void UpdateSpecialAccessory(AccessoryType type, int id, short level)
    {
        if (GetSpecialAccessory(type, id) is not { } accessory)
            return;
        accessory.Level = level;
        setDataChanged(PropertySyncType.SPECIAL_ACCESSORY);
    }

    /// <summary>
    /// The byte Type is cast to DimensionSwordType without a check that the enum defines it, and
    /// Open creates that type's map on first use.
    /// </summary>
    public bool AddDimensionSword(DimensionSwordProperty prop) =>
        AddRecord(Held(DimensionSwordList).Open((DimensionSwordType)prop.Type), prop.DataId, prop, PropertySyncType.DIMENSION_SWORD);

    public DimensionSwordProperty? GetDimensionSword(DimensionSwordType type, int dataId) =>
        Held(DimensionSwordList).Find(type, dataId);

    public void UpdateDimensionSword(DimensionSwordType type, int dataId, short level)
    {
        // Null covers both a type with no swords yet and an unknown id, and the lookup creates no
        // map for either.
        if (GetDimensionSword(type, dataId) is not { } sword)
            return;
        sword.Level = level;
        setDataChanged(PropertySyncType.DIMENSION_SWORD);
    }

    /// <summary>
    /// Filed by the record's own Type, so Type and DataId must stay as they are afterwards or
    /// lookups would miss the record.
    /// </summary>
    public bool AddEmblem(EmblemProperty prop) =>
        AddRecord(Held(EmblemList).Open((EmblemType)prop.Type), prop.DataId, prop, PropertySyncType.EMBLEM);

    public EmblemProperty? GetEmblem(EmblemType type, int dataId) => Held(EmblemList).Find(type, dataId);

    /// <summary>
    /// The replace argument governs only the count. Level is overwritten in both cases, so a caller
    /// changing just the count must pass the current level: at level 2 with count 5, passing 2, -1
    /// and false leaves level 2 and count 4. A count of 0 or less keeps the emblem.
    /// </summary>
    public void UpdateEmblem(EmblemType type, int dataId, short level, int count, bool replace)
    {
        if (GetEmblem(type, dataId) is not { } emblem)
            return;
        emblem.Level = level;
        emblem.Count = replace ? count : emblem.Count + count;
        setDataChanged(PropertySyncType.EMBLEM);
    }
}
