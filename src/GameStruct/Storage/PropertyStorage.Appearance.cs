/*
 * Stores costumes in one map per CostumeType and pets in a single map, both keyed by DataId.
 * Adding hands the record to AddRecord, while updates look it up, do nothing if it is missing, and
 * otherwise write the field and raise the COSTUME or PET flag. What is worn is not stored
 * separately: it is found by scanning for a nonzero EquipState.
 */
namespace GameStruct;

// Costumes (also vehicles and weapon looks) and pets.
public sealed partial class PropertyStorage
{
    public bool AddCostume(CostumeProperty prop) =>
        AddRecord(Held(CostumeList).Open((CostumeType)prop.Type), prop.DataId, prop, PropertySyncType.COSTUME);

    public CostumeProperty? GetCostume(CostumeType type, int dataId) => Held(CostumeList).Find(type, dataId);

    /// <summary>
    /// Changes only the named costume. To switch from 3 to 5, the caller passes 0 for 3 and a
    /// nonzero state for 5; otherwise both count as worn.
    /// </summary>
    public void UpdateCostume(CostumeType type, int dataId, byte equipState)
    {
        if (GetCostume(type, dataId) is not { } costume)
            return;
        costume.EquipState = equipState;
        setDataChanged(PropertySyncType.COSTUME);
    }

    // 0 when nothing of the type is worn.
    public int GetEquippedCostumeId(CostumeType type)
    {
        if (!Held(CostumeList).TryGetValue(type, out var costumes))
            return 0;
        // Stops at the first worn costume, so the answer is definite only while at most one of the
        // type is worn.
        foreach (var costume in costumes.Values)
        {
            if (costume.EquipState != 0)
                return costume.DataId;
        }
        return 0;
    }

    public bool AddPet(PetProperty prop) => AddRecord(Held(PetList), prop.DataId, prop, PropertySyncType.PET);

    public PetProperty? GetPet(int id) => Held(PetList).Find(id);

    public void UpdatePet(int id, short level)
    {
        if (GetPet(id) is not { } pet)
            return;
        pet.Level = level;
        setDataChanged(PropertySyncType.PET);
    }

    /// <summary>
    /// Leaves the other pets as they are, so the caller must also clear the pet in use before.
    /// </summary>
    public void UpdateEquippedPet(int id, byte equipState)
    {
        if (GetPet(id) is not { } pet)
            return;
        pet.EquipState = equipState;
        setDataChanged(PropertySyncType.PET);
    }

    // 0 when no pet is in use.
    public int GetEquippedPetId()
    {
        foreach (var pet in Held(PetList).Values)
        {
            if (pet.EquipState != 0)
                return pet.DataId;
        }
        return 0;
    }
}
