namespace Game.Frame;

/// <summary>The client settings record of its owner, or the record's defaults while no owner exists.</summary>
internal static class StoredSettings
{
    private static readonly ClientStoredData Defaults = new();

    public static ClientStoredData Record => ClientStoredDataOwner.Current?.StoredData ?? Defaults;
}
