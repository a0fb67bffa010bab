namespace DataGen.Tables;

/// <summary>The texts of the event dungeon popup, the followers page and the monster race that no other screen uses.</summary>
public static class ContentsGameTexts
{
    public const string Lines = """
        EVENT_DUNGEON_HOW_TO_PROCEED_TITLE|How to play
        EVENT_DUNGEON_CLEAR_RANDOM_REWARD|Rewards for each wave cleared
        TEXT_QUEST_GRADE_NORMAL|Normal
        TEXT_QUEST_GRADE_INTERMEDIATE|Intermediate
        TEXT_QUEST_GRADE_ADVANCED|Advanced
        TEXT_QUEST_GRADE_SPECIAL|Special
        TEXT_QUEST_GRADE_LEGEND|Legend
        TEXT_FOLLOWER_RECRUIT|Recruit
        TEXT_FOLLOWER_HIRE|Hire
        TEXT_FOLLOWER_RECRUITMENT_TITLE|Choose a follower to hire
        TEXT_MONSTER_RACE_START|Start
        TEXT_MONSTER_RACE_GO|Go!
        """;
}
