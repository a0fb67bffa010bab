/*
 * Turns one line of operator text into one call on the control surface and one line of answer. The
 * line is split into words, and the word list is matched by its command word and its length; the
 * matching case parses its numbers, awaits the control and words the result. No state is kept
 * between lines, and the console session awaits each answer before it takes the next line, so
 * commands apply in the order typed. Bad numbers and refused arguments become answers, while other
 * exceptions pass to the caller and end its loop.
 */
using System.Globalization;
using GameStruct;

namespace LocalServer.Hosting;

/// <summary>
/// The console host's operator commands, one per line on standard input, applied through the control
/// surface. Each gives one line of answer; a line that is not a command gives the usage.
/// </summary>
public static class ConsoleCommands
{
    public const string Usage =
        "commands: maintenance MINUTES | premium-buff BUFF_ID BUYER MINUTES | block USER_NO NONE|BLACKLIST|TEMPBAN|CHATBAN MINUTES"
        + " | draw-lottery [NUMBER] | advance-clock MINUTES | advance-account USER_NO [GUILD_NAME] | create-account NAME"
        + " | accept-invitation USER_NO GUILD_NAME | reserve-merger NEW_SERVER_LEVEL NEW_SERVER_NO MERGED_SERVER_NO_1 MERGED_SERVER_NO_2"
        + " | kill-before-next-grant-answer (for tests)";

    public static async Task<string> Run(ServerControl control, string line)
    {
        // Runs of spaces count as one, and there is no quoting, so a name can't contain a space:
        // "create-account Two Words" is three words, matches no case and gets the usage.
        string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        try
        {
            switch (words)
            {
                case ["maintenance", var minutes]:
                    return $"maintenance notice sent to {await control.PushMaintenance(Int(minutes))} players";
                case ["premium-buff", var buff, var buyer, var minutes]:
                {
                    // Counted from the server's clock, which advance-clock can move ahead of the
                    // system's.
                    DateTime expires = (await control.ServerTime()).AddMinutes(Int(minutes));
                    return $"premium buff sent to {await control.PushPremiumBuff(Int(buff), buyer, expires)} players";
                }
                case ["block", var user, var reason, var minutes]:
                {
                    // TryParse also accepts digits, even a number no member has, so IsDefined must
                    // turn those away.
                    if (!Enum.TryParse(reason, ignoreCase: true, out BlockReasonType type) || !Enum.IsDefined(type))
                        return Usage;
                    DateTime until = (await control.ServerTime()).AddMinutes(Int(minutes));
                    await control.Block(UserNo(user), type, until);
                    return $"account {user}: {type} until {until:yyyy-MM-dd HH:mm}";
                }
                case ["draw-lottery"]:
                    return $"lottery drawn: {await control.DrawLottery()}";
                case ["draw-lottery", var number]:
                    return $"lottery drawn: {await control.DrawLottery(Int(number))}";
                case ["advance-clock", var minutes]:
                    await control.AdvanceClock(TimeSpan.FromMinutes(Int(minutes)));
                    return $"server time is now {await control.ServerTime():yyyy-MM-dd HH:mm}";
                // The slice holds the words after the number: none passes a null guild, one passes
                // that name, and two or more fail the guard and reach the usage.
                case ["advance-account", var user, .. var guild] when guild.Length <= 1:
                {
                    AccountRecordChanges changes = await control.MakeAdvanced(UserNo(user), guild.Length == 1 ? guild[0] : null);
                    return $"account {user}: level {changes.Level}, promotion rank {changes.PromotionRank}"
                        + (changes.GuildName is { } name ? $", guild {name}" : "") + "; it takes them at its next login";
                }
                case ["create-account", var name]:
                    return $"account {await control.CreateAccount(name)}: {name}";
                case ["accept-invitation", var user, var guild]:
                    await control.AcceptGuildInvitation(UserNo(user), guild);
                    return $"account {user}: a member of guild {guild}";
                case ["reserve-merger", var level, var newServer, var merged1, var merged2]:
                    // Without checked, a level of 40000 would wrap to -25536; here it overflows
                    // and is answered below.
                    await control.ReserveServerMerger(checked((short)Int(level)), Int(newServer), Int(merged1), Int(merged2));
                    return $"server merger into {level}-{newServer} reserved; every login from now on shows it";
                case ["kill-before-next-grant-answer"]:
                    await control.KillBeforeNextGrantAnswer();
                    return "the process kills itself once the next grant is committed, before its answer";
                default:
                    return Usage;
            }
        }
        catch (Exception problem) when (problem is FormatException or OverflowException or ArgumentException)
        {
            return $"{problem.Message} ({Usage})";
        }
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-5", "+5" and "1,000" throw FormatException, while
    /// 0 passes.
    /// </summary>
    private static long UserNo(string text) => long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>
    /// Same digits-only rule; 2147483648 throws OverflowException.
    /// </summary>
    private static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
}
