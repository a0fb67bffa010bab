using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

/// <summary>The player's own grade in the guild, as the guild screens check it before sending (the server checks again).</summary>
internal static class GuildRoles
{
    /// <summary>The player's grade from the member list; <c>INVALID</c> while the player is not listed.</summary>
    public static GuildMemberGrade OwnGrade() =>
        Player.Instance is { } player && Guild.Instance?.GetMember(player.UserNo) is { } member
            ? (GuildMemberGrade)member.MemberProp!.Grade
            : GuildMemberGrade.INVALID;

    public static bool IsOwnLeader() => Player.Instance is { } player && Guild.Instance?.IsLeader(player.UserNo) == true;

    /// <summary>True when the player's grade is one of <paramref name="allowed"/>; otherwise the no-authority toast.</summary>
    public static bool Allows(params GuildMemberGrade[] allowed)
    {
        if (allowed.Contains(OwnGrade())) return true;
        GuildLayout.Toast(Guild.NoAuthorityAlias);
        return false;
    }

    /// <summary>The leader and the co-leaders; others get the no-authority toast.</summary>
    public static bool AllowsManagers() => Allows(GuildMemberGrade.LEADER, GuildMemberGrade.CO_LEADER);
}
