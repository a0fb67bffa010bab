namespace DataGen.Tables;

/// <summary>
/// The words of lists that have no rows yet, and the forms that numbered labels take in each language: a day of the
/// attendance calendar, a band of ranks, the offline reward's hours, a dimension, a guild's field limits.
/// </summary>
internal static class ListAndFormTexts
{
    public const string Lines = """
        TEXT_ATTENDANCE_DAY|Day @0
        TEXT_MAX_LEVEL_NUMBER|Max Lv.@0
        TEXT_RANK_RANGE|Rank @0-@1
        TEXT_OFFLINE_REWARD_MAX_HOURS|Up to @0 h
        TEXT_DIMENSION_NUMBER|Dimension @0-@1
        TEXT_GUILD_INTRODUCTION_RULE|Up to @0 characters
        TEXT_GUILD_REJOIN_TIME_LEFT|You can join a guild again in @0.
        TEXT_GUILD_MANAGE_MEMBER_NAMED|Manage @0
        TEXT_MAILBOX_EMPTY|No mail
        TEXT_RANKING_EMPTY|No one is ranked yet
        TEXT_GUILD_APPLICANTS_EMPTY|No applications
        TEXT_GUILD_INVITATIONS_EMPTY|No invitations
        TEXT_GUILD_LIST_EMPTY|No guilds to show
        TEXT_GUILD_NOTICE_EMPTY|No notice yet
        TEXT_RING_EMPTY|No rings yet
        TEXT_PROMOTION_SPECIAL_EMPTY|No special ranks yet
        TEXT_CHAT_EMPTY|No messages yet
        TEXT_BLOCK_LIST_EMPTY|No blocked players
        """;
}
