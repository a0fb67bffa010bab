using GameStruct;

namespace Game.Tables;

// The equipment pieces by slot, which the draw by grade picks from. The equipment table's reader fills them.
public sealed partial class CommonData
{
    /// <summary>Slot -> (id -> piece), each in table order.</summary>
    public Dictionary<EquipmentType, Dictionary<int, EquipmentData>> equipmentData = new();

    /// <summary>The stored pieces of the slot, or null when the table has none.</summary>
    public Dictionary<int, EquipmentData>? GetEquipmentData(EquipmentType type) => equipmentData.GetValueOrDefault(type);
}
