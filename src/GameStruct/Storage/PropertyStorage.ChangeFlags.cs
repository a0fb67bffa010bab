namespace GameStruct;

public sealed partial class PropertyStorage
{
    public bool DataChanged(PropertySyncType type) =>
        dataChanged.TryGetValue(type, out var changed) && changed;

    public void ResetDataChanged(PropertySyncType type)
    {
        if (dataChanged.ContainsKey(type))
            dataChanged[type] = false;
    }

    public void SetAllDataChanged()
    {
        for (var kind = PropertySyncType.USER; kind < PropertySyncType.PROPERTY_SYNC_END; kind++)
            setDataChanged(kind);
    }

    /// <summary>Flags one kind for the next save, as a change of it would.</summary>
    public void SetDataChanged(PropertySyncType type) => setDataChanged(type);

    // Progress counts change without a flag; the player model calls this periodically to have them saved.
    public void SetAchievementDataChanged() => setDataChanged(PropertySyncType.ACHIEVEMENT);

    // The only place the change event is raised.
    public void SendAll() => PropertyChangedEvent?.Invoke(PropertySyncType.SEND_ALL, 0, 0, 0);

    private void setDataChanged(PropertySyncType type)
    {
        if (dataChanged.ContainsKey(type))
            dataChanged[type] = true;
    }
}
