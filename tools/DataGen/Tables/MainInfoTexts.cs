namespace DataGen.Tables;

/// <summary>The fixed texts of the main screen's item and help popups, the stage picker, the offline reward, the notice and the tutorial quests.</summary>
internal static class MainInfoTexts
{
    public const string Lines = """
        TEXT_HELP|Help|도움말
        """;
}
