using GameStruct;

namespace Game.Tables;

/// <summary>
/// The parsed game tables and their lookups. Each table kind has a reader (document, versionOnly) -> version
/// that first replaces its container, so after a version-only read the container is empty.
/// Readers catch nothing: a bad column or a broken key rule ends the load with an exception.
/// </summary>
public sealed partial class CommonData
{
    public void Init()
    {
        aliasData = new Dictionary<string, Dictionary<Language, string>>();
        levelStatValueList = new Dictionary<StatType, List<double>>();
    }

    /// <summary>Empties every table container that exists.</summary>
    public void Release()
    {
        ReleaseTexts();
        ReleaseLevels();
    }
}
