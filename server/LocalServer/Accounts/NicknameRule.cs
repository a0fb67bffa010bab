using System.Text.RegularExpressions;

namespace LocalServer.Accounts;

/// <summary>
/// The server's own check of a nickname: 2 to 8 characters from the allowed letter ranges. The end is
/// anchored with \z, so a trailing line break does not slip through as it would before a plain $.
/// </summary>
internal static partial class NicknameRule
{
    [GeneratedRegex(
        @"^([a-z]|[A-Z]|[\u1100-\u11FF]|[\uAC00-\uD7A3]|[\u0061-\u007A]|[\u0041-\u005A]|[\u0030-\u0039]|[\u002D-\u005F]"
        + @"|[\u3041-\u3096]|[\u309D-\u309E]|[\u30A1-\u30FA]|[\u30FC]|[\u00C0-\u00D6]|[\u00D8-\u00F6]|[\u00F8-\u00FF]"
        + @"|[\u0100-\u017F]|[\u0180-\u024F]|[\u2C60-\u2C7F]|[\u20AC]|[\u4E00-\u9FEA]){2,8}\z",
        RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    public static bool IsValid(string? name) => name is not null && Pattern().IsMatch(name);

    /// <summary>The key two names collide on: names differing only in letter case or in how a letter is composed are one name.</summary>
    public static string UniquenessKey(string name) => Game.PlayerText.Key(name);
}
