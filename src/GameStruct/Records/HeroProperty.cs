// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class HeroProperty
{
    public long UserNo;
    public byte DataId;
    public short StatusStr;
    public short StatusHp;
    public short StatusLuck;
    public short StatusCri;
    public short StatusStr2;
    public short StatusHp2;
    public short StatusLuck2;
    public short StatusCri2;
    public short StatusStr3;
    public short StatusHp3;
    public short StatusLuck3;
    public short StatusCri3;
    public short StatusStr4;
    public short StatusHp4;
    public short StatusLuck4;
    public short StatusCri4;
}
