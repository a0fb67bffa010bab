using System.Globalization;

namespace Game.Records;

/// <summary>One transaction log line: its text and the log type with the five numbers that type carries.</summary>
public readonly record struct ClientLogLine(
    string Text, int LogType, long LogValue1 = 0, long LogValue2 = 0, long LogValue3 = 0, long LogValue4 = 0, long LogValue5 = 0)
{
    // Templates are filled in the invariant culture: enumeration values print as their member names,
    // floating values in the shortest general form.
    internal static string Fill(string template, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, template, values);

    // Amounts that the numbers carry as whole values are cut toward zero.
    internal static long Truncate(double value) => (long)value;
}

/// <summary>The log types of the lines; a line whose numbers carry nothing has type 0.</summary>
internal static class ClientLogType
{
    public const int Plain = 0;
    public const int FieldBossDiamonds = 1;
    public const int AttendanceReward = 2;
    public const int WeeklyAttendanceDiamonds = 3;
    public const int AdPackageDiamonds = 8;
    public const int AchievementDiamonds = 9;
    public const int RouletteDiamonds = 10;
    public const int GuildAttendanceDiamonds = 11;
    public const int ShopDiamonds = 12;
    public const int ArtifactExtraction = 13;
    public const int EmblemExtraction = 14;
    public const int MonsterRaceDiamonds = 15;
    public const int DiamondsSpent = 16;
    public const int TrainingFinishedForDiamonds = 17;
    public const int OfflineReward = 18;
    public const int QuotaUsed = 19;
    public const int ShopPurchase = 20;
}
