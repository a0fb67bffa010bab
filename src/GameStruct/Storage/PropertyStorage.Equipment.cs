/*
 * Stores equipment in one map per EquipmentType, keyed by DataId. Step and count updates add to
 * the stored numbers and report whether the piece exists, raising the EQUIPMENT flag only if it
 * does. The worn piece is found by scanning for a nonzero EquipState, and ChangeEquipped relies on
 * that scan to take off the old piece before it puts on the new one.
 */
namespace GameStruct;

public sealed partial class PropertyStorage
{
    public bool AddEquipment(EquipmentProperty prop) =>
        AddRecord(Held(EquipmentList).Open(prop.Type), prop.DataId, prop, PropertySyncType.EQUIPMENT);

    public EquipmentProperty? GetEquipment(EquipmentType type, int dataId) => Held(EquipmentList).Find(type, dataId);

    /// <summary>
    /// Adds equipmentStep to the current step: 4 with an argument of 1 gives 5. False means that
    /// the piece is not held and nothing changed.
    /// </summary>
    public bool UpdateEquipmentStep(EquipmentType type, int dataId, int equipmentStep)
    {
        if (GetEquipment(type, dataId) is not { } piece)
            return false;
        piece.EnhancementStep += equipmentStep;
        setDataChanged(PropertySyncType.EQUIPMENT);
        return true;
    }

    // The count may go negative; a piece is never removed.
    public bool UpdateEquipmentCount(EquipmentType type, int dataId, int equipmentCount)
    {
        if (GetEquipment(type, dataId) is not { } piece)
            return false;
        piece.Count += equipmentCount;
        setDataChanged(PropertySyncType.EQUIPMENT);
        return true;
    }

    public EquipmentProperty? GetEquipped(EquipmentType type)
    {
        if (!Held(EquipmentList).TryGetValue(type, out var pieces))
            return null;
        foreach (var piece in pieces.Values)
        {
            if (piece.EquipState != 0)
                return piece;
        }
        return null;
    }

    /// <summary>
    /// Top means the highest DataId; EnhancementStep is not looked at. For ids 3, 7 and 5 the
    /// result is 7, and for an empty map null.
    /// </summary>
    public EquipmentProperty? GetTopLevelEquipment(EquipmentType type)
    {
        if (!Held(EquipmentList).TryGetValue(type, out var pieces))
            return null;
        EquipmentProperty? top = null;
        foreach (var piece in pieces.Values)
        {
            if (top is null || piece.DataId >= top.DataId)
                top = piece;
        }
        return top;
    }

    // Takes off the worn piece, then wears the named one if it exists; flags in either case.
    public void ChangeEquipped(EquipmentType type, int dataId)
    {
        // Must come before the new piece is marked, or the scan could find and clear that one.
        // Naming the piece already worn clears it and then sets it again; naming one not held
        // leaves the type with nothing worn.
        if (GetEquipped(type) is { } worn)
            worn.EquipState = 0;
        if (GetEquipment(type, dataId) is { } piece)
            piece.EquipState = 1;
        setDataChanged(PropertySyncType.EQUIPMENT);
    }
}
