namespace DataGen.Tables;

/// <summary>The fixed texts of the main screen's item and help popups, the stage picker, the offline reward, the notice and the tutorial quests.</summary>
internal static class MainInfoTexts
{
    /// <summary>
    /// The raw string strips the indentation of its closing quotes from the lines, so an entry
    /// starts directly at its key; a line indented less than those quotes would not compile. No
    /// line break follows the last entry. Keep a long text on one source line, since a break would
    /// leave its rest on a line without a key.
    /// </summary>
    public const string Lines = """
        TEXT_HELP|Help
        TEXT_MOVE_STAGE_TITLE|Move stage
        TEXT_FIELD_HUNTING_INFO|A field boss appears after every @0 monsters defeated in the hunt.
        TEXT_MOVE|Move
        TEXT_STAGE_MONSTER_NAME|Monsters: @0
        TEXT_THIS_STAGE_DOES_NOT_EXIST|This stage does not exist.
        TEXT_HAVE_NOT_CLEAR_BOSS_YET|Defeat this stage's boss first.
        TEXT_CANNOT_MOVE_STAGE|You can move only while hunting.
        TEXT_OFFLINE_REWARD_TITLE|Offline reward
        TEXT_OFFLINE_REWARD_TIME|Time away
        TEXT_ACQUIRED_EQUIPMENT|Equipment obtained
        TEXT_COUNT|@0 pcs
        TEXT_NOTICE_PRECAUTIONS|Precautions
        TEXT_NOTICE_DIMENSION|Dimensions
        TEXT_NOTICE_UPDATE|Update
        TEXT_NOTICE_PRECAUTIONS_DETAIL|Be kind in chat. Never share your account or personal details. Insults, spam and advertising can lead to a chat ban, and players can report any line to the operators.
        TEXT_NOTICE_DIMENSION_HELP|Every server is a dimension. Dimensions of a similar level are merged from time to time: their players then meet in one chat, one ranking and one guild list. Your hero and everything you own go with you.
        TEXT_ACQUIRED_ITEM|Items received
        TEXT_GETTING_ITEM|Got @0
        TEXT_DAILY_QUEST_REWARD_RECEIVE|Claim
        TEXT_TUTORIAL_TAP_TO_CONTINUE|Tap to continue
        TEXT_TUTORIAL_ALL_CLEAR_REWARD_TITLE|Tutorial complete!
        TEXT_TUTORIAL_ALL_CLEAR_REWARD_DESC|Well done, @0! You finished every tutorial quest. Here is your reward.
        """;
}
