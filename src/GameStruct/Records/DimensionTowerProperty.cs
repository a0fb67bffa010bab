[Serializable]
public sealed partial class DimensionTowerProperty
{
    public long UserNo;
    public int DataId;
    /// <summary>
    /// UpdateDimensionTower overwrites this without comparing, so the caller must pass the maximum.
    /// </summary>
    public short MaxKill;
}
