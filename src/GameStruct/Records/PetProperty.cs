[Serializable]
public sealed partial class PetProperty
{
    public long UserNo;
    public int DataId;
    public short Level;
    /// <summary>
    /// A nonzero value counts as in use when GetEquippedPetId searches.
    /// </summary>
    public byte EquipState;
}
