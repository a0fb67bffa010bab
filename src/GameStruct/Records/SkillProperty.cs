[Serializable]
public sealed partial class SkillProperty
{
    public long UserNo;
    public int DataId;
    public short Level;
    /// <summary>
    /// Stored apart from Level and limited to 0 through 255 by its type.
    /// </summary>
    public byte TranscendenceLevel;
}
