namespace Game.Tables;

/// <summary>The difficulty of a follower quest. "LOW" and "NORMAL" name the same grade.</summary>
public enum FollowerQuestGrade
{
    LOW = 0,
    NORMAL = 0,
    INTERMEDIATE = 1,
    ADVANCED = 2,
    SPECIAL = 3,
    LEGEND = 4,
}
