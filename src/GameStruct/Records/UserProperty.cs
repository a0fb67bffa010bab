/*
 * Holds one account's data as plain public fields, which PropertyStorage changes in place through
 * its account methods. The fields enforce no limits, and writing one directly sets no change flag,
 * so a change meant for the next save has to go through those methods or be followed by
 * SetDataChanged. ToString gives a one-line summary of selected fields.
 */
using System.Globalization;

// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class UserProperty
{
    public long UserNo;
    public string? UserId;
    public string? UserName;
    public short ServerLevel;
    public int ServerNo;
    /// <summary>
    /// ResetHeroStat picks the stat set from this: 9999 gives the first set, 10000 the second.
    /// </summary>
    public int Level;
    public double Gold;
    public long Diamond;
    public double Exp;
    public int StatPoint;
    public int MaxStageNo;
    public byte ClassNo;
    public long GuildNo;
    public DateTime Created;
    public DateTime LastLogin;
    public DateTime LastLogout;
    public DateTime LastUpdated;
    public DateTime BlockTime;
    public byte BlockReason;
    public long PlayTime;
    public byte MarketType;
    public string? CountryCode;
    public byte LanguageCode;
    public DateTime AttendanceUpdated;
    public byte AttendanceDay;
    public byte WeeklyAttendanceDay;
    public DateTime FollowerQuestUpdated;
    public byte TattooPage;
    public byte AdvancedTattooPage;
    public byte AssistOptionPage;
    public byte AdvancedAssistOptionPage;
    public byte BaguaPage;
    public byte AdvancedBaguaPage;
    public byte ConstellationPage;
    public byte ActionSkillDeckIndex;
    public double BattlePower;
    public byte ForceSync;
    public byte Deletion;

    /// <summary>
    /// The invariant culture keeps Gold's decimal point and LastUpdated's layout the same under
    /// different locales. Arguments match the placeholders by position, so adding a field means
    /// extending both in the same order.
    /// </summary>
    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "ServerLevel:{0}, ServerNo:{1}, Level:{2},  Gold:{3}, Dia:{4}, StatPoint:{5}, MaxStageNo:{6}, ClassNo:{7}, AttendanceDay:{8}, WeeklyAttendanceDay:{9}, LastUpdated:{10}, BlockReason:{11}",
            ServerLevel, ServerNo, Level, Gold, Diamond, StatPoint, MaxStageNo, ClassNo,
            AttendanceDay, WeeklyAttendanceDay, LastUpdated, BlockReason);
}
