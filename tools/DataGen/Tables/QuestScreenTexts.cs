namespace DataGen.Tables;

/// <summary>The fixed texts of the quest popup that the other text lists leave out: its tab labels.</summary>
internal static class QuestScreenTexts
{
    public const string Lines = """
        TEXT_MENU_QUEST_1|Daily
        TEXT_MENU_QUEST_2|Repeat
        TEXT_MENU_QUEST_3|Achievements
        """;
}
