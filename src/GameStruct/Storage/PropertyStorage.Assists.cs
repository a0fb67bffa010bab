namespace GameStruct;

// Assist creatures: one list per creature type, in the order they were obtained.
public sealed partial class PropertyStorage
{
    public bool AddAssist(AssistProperty prop)
    {
        var assists = Held(AssistList).Open((CreatureType)prop.CreatureType);
        if (assists.Exists(a => a.DataId == prop.DataId))
            return false;
        assists.Add(prop);
        setDataChanged(PropertySyncType.ASSIST);
        return true;
    }

    public AssistProperty? GetAssist(CreatureType type, int dataId) =>
        Held(AssistList).Find(type)?.Find(a => a.DataId == dataId);

    public AssistProperty? GetAssistEquipped(CreatureType type) =>
        Held(AssistList).Find(type)?.Find(a => a.EquipState != 0);

    // The latest one obtained, which need not have the highest DataId.
    public AssistProperty? GetTopLevelAssist(CreatureType type) =>
        Held(AssistList).Find(type) is { Count: > 0 } assists ? assists[^1] : null;

    public void ChangeAssistEquipped(CreatureType type, int dataId)
    {
        if (GetAssistEquipped(type) is { } used)
            used.EquipState = 0;
        if (GetAssist(type, dataId) is { } assist)
            assist.EquipState = 1;
        setDataChanged(PropertySyncType.ASSIST);
    }
}
