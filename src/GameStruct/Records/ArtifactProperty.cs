[Serializable]
public sealed partial class ArtifactProperty
{
    public long UserNo;
    public byte AbilityType;
    public short Level;
    public int Count;
}
