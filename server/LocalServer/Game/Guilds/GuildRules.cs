using GameStruct;

namespace LocalServer.Game.Guilds;

/// <summary>The server's guild rules that need no storage: grades, and the shape of names and texts.</summary>
internal static class GuildRules
{
    public const int MinNameLength = 2;
    public const int MaxNameLength = 15;
    public const int MaxIntroductionLength = 80;
    public const int MaxNoticeLength = 200;
    public const int MaxApplications = 5;
    public const int RecommendationPage = 10;
    public const long AttendancePoints = 10;

    public static bool IsManager(GuildMemberProperty member) =>
        (GuildMemberGrade)member.Grade is GuildMemberGrade.LEADER or GuildMemberGrade.CO_LEADER;

    public static bool IsLeader(GuildMemberProperty member) => (GuildMemberGrade)member.Grade == GuildMemberGrade.LEADER;

    /// <summary>
    /// After trimming, 2 to 15 characters with something visible among them, without control characters or broken
    /// characters (lone surrogates); anything else is the player's choice and stored as typed (trimmed).
    /// </summary>
    public static bool IsName(string? name) =>
        name?.Trim() is { Length: >= MinNameLength and <= MaxNameLength } trimmed
        && !trimmed.All(PlayerText.IsInvisible) && !trimmed.Any(char.IsControl) && !PlayerText.HasBrokenCharacter(trimmed);

    /// <summary>A text of at most <paramref name="maxLength"/> characters; line breaks and tabs are allowed, other control characters are not.</summary>
    public static bool IsText(string? text, int maxLength) =>
        (text ?? "").Length <= maxLength && !(text ?? "").Any(c => char.IsControl(c) && c is not ('\n' or '\r' or '\t'));

    public static bool IsOpenType(byte value) => Enum.IsDefined((GuildOpenType)value);

    public static bool IsJoinType(byte value) => Enum.IsDefined((GuildJoinType)value);
}
