/*
 * Gathers the screen definitions of the guild, chat and ranking popups into one read-only list,
 * built once when the class is initialised, so a screen missing here is not in what the catalog
 * receives.
 */
using Game.UI.Kit;

namespace Game.UI.Social;

/// <summary>The screens of the guild and chat module, for the screen catalog.</summary>
public static class SocialScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        GuildListPopup.Definition,
        GuildInvitationPopup.Definition,
        GuildCreationPopup.Definition,
        GuildMarkSelectionPopup.Definition,
        GuildPopup.Definition,
        GuildManagementPopup.Definition,
        GuildMemberManagementPopup.Definition,
        GuildBuffPopup.Definition,
        ChatManager.Definition,
        ChatViolationReport.Definition,
        ChatBlockUser.Definition,
        RankingPopup.Definition,
    ];
}
