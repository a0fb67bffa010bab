/*
 * Builds a full PropertyStorage for the storage tests and reads or clears its change flags by
 * walking the kinds from USER up to, but not including, PROPERTY_SYNC_END.
 */
namespace GameStruct.Tests.Storage;

internal static class StorageFixture
{
    /// <summary>
    /// Not zero, so it differs from the UserNo of a newly built storage.
    /// </summary>
    public const long Owner = 7001;

    // A full storage of account Owner with every flag cleared.
    public static PropertyStorage Full()
    {
        var storage = new PropertyStorage(true);
        storage.UserProp!.UserNo = Owner;
        return storage;
    }

    /// <summary>
    /// Kinds come out in ascending enum order, so an expected list must be in that order too.
    /// </summary>
    public static IReadOnlyList<PropertySyncType> FlaggedKinds(PropertyStorage storage)
    {
        var flagged = new List<PropertySyncType>();
        for (var kind = PropertySyncType.USER; kind < PropertySyncType.PROPERTY_SYNC_END; kind++)
        {
            if (storage.DataChanged(kind))
                flagged.Add(kind);
        }
        return flagged;
    }

    public static void ClearFlags(PropertyStorage storage)
    {
        for (var kind = PropertySyncType.USER; kind < PropertySyncType.PROPERTY_SYNC_END; kind++)
            storage.ResetDataChanged(kind);
    }
}
