/*
 * Keeps progress records for four kinds of content, each in its own map keyed by DataId and with
 * its own change flag. Records enter through the Add methods, which pass them to AddRecord, and
 * are found again by the Get methods. The Update methods change an existing record only: for an
 * unknown id they return without creating one or raising a flag. Stored values are replaced, never
 * compared with the old ones, so deciding what counts as progress is left to the caller.
 */
namespace GameStruct;

// Progress in dungeons, devil challenges, the dimension tower and dimension plunder.
public sealed partial class PropertyStorage
{
    public bool AddDungeon(DungeonProperty prop) => AddRecord(Held(DungeonList), prop.DataId, prop, PropertySyncType.DUNGEON);

    public DungeonProperty? GetDungeon(int dataId) => Held(DungeonList).Find(dataId);

    /// <summary>
    /// With ClearStage at 12, passing 8 stores 8, so a caller replaying an earlier stage must not
    /// pass that stage on.
    /// </summary>
    public void UpdateDungeon(int dataId, short stage)
    {
        if (GetDungeon(dataId) is not { } dungeon)
            return;
        dungeon.ClearStage = stage;
        setDataChanged(PropertySyncType.DUNGEON);
    }

    public bool AddDevilChallenge(DevilChallengeProperty prop) =>
        AddRecord(Held(DevilChallengeList), prop.DataId, prop, PropertySyncType.DEVIL_CHALLENGE);

    public DevilChallengeProperty? GetDevilChallenge(int dataId) => Held(DevilChallengeList).Find(dataId);

    /// <summary>
    /// The two damages are independent inputs: maxDamage is not worked out from currentDamage, so
    /// the caller passes the old maximum again when it still stands.
    /// </summary>
    public void UpdateDevilChallenge(int dataId, double currentDamage, double maxDamage)
    {
        if (GetDevilChallenge(dataId) is not { } challenge)
            return;
        challenge.CurrentDamage = currentDamage;
        challenge.MaxDamage = maxDamage;
        setDataChanged(PropertySyncType.DEVIL_CHALLENGE);
    }

    public bool AddDimensionTower(DimensionTowerProperty prop) =>
        AddRecord(Held(DimensionTowerList), prop.DataId, prop, PropertySyncType.DIMENSION_TOWER);

    public DimensionTowerProperty? GetDimensionTower(int id) => Held(DimensionTowerList).Find(id);

    /// <summary>
    /// Takes the new best count itself, not the kills to add.
    /// </summary>
    public void UpdateDimensionTower(int id, short maxKill)
    {
        if (GetDimensionTower(id) is not { } tower)
            return;
        tower.MaxKill = maxKill;
        setDataChanged(PropertySyncType.DIMENSION_TOWER);
    }

    public bool AddDimensionPlunder(DimensionPlunderProperty prop) =>
        AddRecord(Held(DimensionPlunderList), prop.DataId, prop, PropertySyncType.DIMENSION_PLUNDER);

    public DimensionPlunderProperty? GetDimensionPlunder(int dataId) => Held(DimensionPlunderList).Find(dataId);

    /// <summary>
    /// Takes the level to store, not an increase.
    /// </summary>
    public void UpdateDimensionPlunder(int dataId, short level)
    {
        if (GetDimensionPlunder(dataId) is not { } plunder)
            return;
        plunder.Level = level;
        setDataChanged(PropertySyncType.DIMENSION_PLUNDER);
    }
}
