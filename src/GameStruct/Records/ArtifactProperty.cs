// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ArtifactProperty
{
    public long UserNo;
    public byte AbilityType;
    public short Level;
    public int Count;
}
