namespace Game.Tables;

/// <summary>The difficulty of a content's stage rows and stage parameters.</summary>
public enum ContentsDifficulty
{
    NORMAL = 0,
    HARD = 1,
    NIGHTMARE = 2,
    HELL = 3,
    INFERNO = 4,
}
