[Serializable]
public sealed partial class GlobalProperty
{
    public int DataId;
    public Fixtures.Color Color;
    /// <summary>
    /// A list of its own type lets graphs of it nest.
    /// </summary>
    public List<GlobalProperty>? Children;
}
