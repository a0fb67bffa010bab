/*
 * Keeps the option slots of each page, in two shapes. Tattoos, bagua and constellations are maps
 * in which a slot is found by its DataId, and a second record with the same DataId on a page is
 * refused. Assist options are lists in which a slot is found by position. Adding checks the page
 * range first, and updates and locks reach the slot through the getter, so an unknown slot is left
 * unflagged. A shell storage throws from Held.
 */
namespace GameStruct;

// Option slots kept per page: tattoos, bagua, assist options and constellations. The type and the
// page come from the caller, not from the record; a page out of range is refused before any map is made.
public sealed partial class PropertyStorage
{
    /// <summary>
    /// The last page limits are inclusive and pages count from 0, so 4 allows five tattoo pages, 0
    /// to 4.
    /// </summary>
    private const int LastTattooPage = 4;
    private const int LastBaguaPage = 2;
    private const int LastAssistOptionPage = 2;
    private const int LastConstellationPage = 3;

    public bool AddTattoo(TattooType type, int pageIndex, TattooProperty prop)
    {
        if (!IsPage(pageIndex, LastTattooPage))
            return false;
        // The DataId needs to be free only within this type and page; the same DataId can be
        // stored again on another page. A taken one returns false and keeps the stored slot.
        return AddRecord(Held(TattooList).Open(type).Open(pageIndex), prop.DataId, prop, PropertySyncType.TATTOO);
    }

    public TattooProperty? GetTattoo(TattooType type, int pageIndex, int dataId) =>
        Held(TattooList).Find(type, pageIndex, dataId);

    /// <summary>
    /// Grade and value are written into the stored object. The DataId is its key in the page's map,
    /// so it is not among the values that can be changed here.
    /// </summary>
    public void UpdateTattoo(TattooType type, int pageIndex, int dataId, short grade, int abilityValue)
    {
        if (GetTattoo(type, pageIndex, dataId) is not { } slot)
            return;
        slot.Grade = grade;
        slot.AbilityValue = abilityValue;
        setDataChanged(PropertySyncType.TATTOO);
    }

    /// <summary>
    /// Touches the lock alone, so the grade and value of the slot survive. The kind is flagged even
    /// when the lock already had this value.
    /// </summary>
    public void UpdateTattooLock(TattooType type, int pageIndex, int dataId, byte locked)
    {
        if (GetTattoo(type, pageIndex, dataId) is not { } slot)
            return;
        slot.Locked = locked;
        setDataChanged(PropertySyncType.TATTOO);
    }

    public bool AddBagua(BaguaType type, int pageIndex, BaguaProperty prop)
    {
        if (!IsPage(pageIndex, LastBaguaPage))
            return false;
        // False has two causes the caller can't tell apart: a page outside 0 to 2, or a DataId
        // already on that page.
        return AddRecord(Held(BaguaList).Open(type).Open(pageIndex), prop.DataId, prop, PropertySyncType.BAGUA);
    }

    public BaguaProperty? GetBagua(BaguaType type, int pageIndex, int dataId) =>
        Held(BaguaList).Find(type, pageIndex, dataId);

    public void UpdateBagua(BaguaType type, int pageIndex, int dataId, short grade, int abilityValue)
    {
        if (GetBagua(type, pageIndex, dataId) is not { } slot)
            return;
        slot.Grade = grade;
        slot.AbilityValue = abilityValue;
        setDataChanged(PropertySyncType.BAGUA);
    }

    public void UpdateBaguaLock(BaguaType type, int pageIndex, int dataId, byte locked)
    {
        if (GetBagua(type, pageIndex, dataId) is not { } slot)
            return;
        slot.Locked = locked;
        setDataChanged(PropertySyncType.BAGUA);
    }

    // Appends to the page's list: a record's slot is its position there, whatever its SlotIndex says.
    public bool AddAssistOption(AssistOptType type, int pageIndex, AssistOptionProperty prop)
    {
        if (!IsPage(pageIndex, LastAssistOptionPage))
            return false;
        // There is no duplicate check: adding two records with the same DataId fills two slots.
        // The third record added to a page is reached with slotIndex 2.
        Held(AssistOptionList).Open(type).Open(pageIndex).Add(prop);
        setDataChanged(PropertySyncType.ASSIST_OPTION);
        return true;
    }

    /// <summary>
    /// TryGetValue is used so that asking for a type with no pages gives null and leaves no empty
    /// entry in the list.
    /// </summary>
    public AssistOptionProperty? GetAssistOptionByIndex(AssistOptType type, int pageIndex, int slotIndex) =>
        Held(AssistOptionList).TryGetValue(type, out var pages) ? pages.Find(pageIndex).At(slotIndex) : null;

    public void UpdateAssistOption(AssistOptType type, int pageIndex, int slotIndex, int dataId, short grade, int abilityValue)
    {
        if (GetAssistOptionByIndex(type, pageIndex, slotIndex) is not { } slot)
            return;
        // The DataId can be replaced in place because the slot is found by position, not by a key
        // made from it. The record's own SlotIndex is not touched.
        slot.DataId = dataId;
        slot.Grade = grade;
        slot.AbilityValue = abilityValue;
        setDataChanged(PropertySyncType.ASSIST_OPTION);
    }

    public void UpdateAssistOptionLock(AssistOptType type, int pageIndex, int slotIndex, byte locked)
    {
        if (GetAssistOptionByIndex(type, pageIndex, slotIndex) is not { } slot)
            return;
        slot.Locked = locked;
        setDataChanged(PropertySyncType.ASSIST_OPTION);
    }

    public bool AddConstellation(int pageIndex, ConstellationProperty prop)
    {
        if (!IsPage(pageIndex, LastConstellationPage))
            return false;
        // Constellations have no type level: the page is the outer key and the DataId the inner
        // one.
        return AddRecord(Held(ConstellationList).Open(pageIndex), prop.DataId, prop, PropertySyncType.CONSTELLATION);
    }

    public ConstellationProperty? GetConstellation(int pageIndex, int dataId) =>
        Held(ConstellationList).Find(pageIndex, dataId);

    public void UpdateConstellation(int pageIndex, int dataId, short grade, int abilityValue)
    {
        if (GetConstellation(pageIndex, dataId) is not { } slot)
            return;
        slot.Grade = grade;
        slot.AbilityValue = abilityValue;
        setDataChanged(PropertySyncType.CONSTELLATION);
    }

    public void UpdateConstellationLock(int pageIndex, int dataId, byte locked)
    {
        if (GetConstellation(pageIndex, dataId) is not { } slot)
            return;
        slot.Locked = locked;
        setDataChanged(PropertySyncType.CONSTELLATION);
    }

    /// <summary>
    /// Both ends are included: with lastPage 2, pages 0, 1 and 2 pass, while -1 and 3 fail.
    /// </summary>
    private static bool IsPage(int pageIndex, int lastPage) => pageIndex >= 0 && pageIndex <= lastPage;
}
