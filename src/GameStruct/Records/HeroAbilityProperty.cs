// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class HeroAbilityProperty
{
    public long UserNo;
    public byte DataId;
    public byte AbilityType;
    public int AbilityValue;
}
