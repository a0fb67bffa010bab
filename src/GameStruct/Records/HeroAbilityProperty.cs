[Serializable]
public sealed partial class HeroAbilityProperty
{
    public long UserNo;
    public byte DataId;
    public byte AbilityType;
    public int AbilityValue;
}
