// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class ElixirProperty
{
    public long UserNo;
    public byte Type;
    public byte AbilityType;
    public short Level;
}
