using System.Globalization;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>The texts a chat row shows beside the content: the sender label, the clock, the minute key and the date.</summary>
public static class ChatLineText
{
    public const string MinuteFormat = "yyyy-MM-dd-HH-mm";
    public const string DimensionAlias = "TEXT_DIMENSION_NUMBER";

    private static readonly string[] WeekdayAliases =
        ["TEXT_SUNDAY", "TEXT_MONDAY", "TEXT_TUESDAY", "TEXT_WEDNESDAY", "TEXT_THURSDAY", "TEXT_FRIDAY", "TEXT_SATURDAY"];

    /// <summary>The minute of a line; rows of one sender in one minute form a group.</summary>
    public static string Minute(DateTime time) => time.ToString(MinuteFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The sender: the name alone for a line without a profile (dimension number 0), else
    /// "[Dimension level-number/rank name/place] name", the dimension in the language's form. The name is kept exactly
    /// as the sender typed it.
    /// </summary>
    public static string Sender(Chat chat, CommonData? tables)
    {
        string name = chat.Name ?? "";
        if (chat.ServerNo == 0) return name;
        string rankName = tables is null ? UiKit.Text(RankIcons.TraineeAlias) : RankIcons.RankName(tables, chat.MilitaryRank);
        string place = chat.ServerLevel > 1 || chat.StageRanking <= 49
            ? UiKit.TextValue("TEXT_RANK", chat.StageRanking + 1)
            : UiKit.Text("TEXT_NEWBIE");
        return $"[{UiKit.TextValue(DimensionAlias, chat.ServerLevel, chat.ServerNo)}/{rankName}/{place}] {name}";
    }

    /// <summary>"AM 9:05", "PM 12:05", "PM 1:05", "AM 12:05" (midnight): the afternoon starts at noon.</summary>
    public static string Clock(DateTime time)
    {
        int hour = time.Hour;
        int shown = hour == 0 ? 12 : hour > 12 ? hour - 12 : hour;
        return (hour >= 12 ? "PM " : "AM ") + shown + ":" + time.Minute.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>A date separator's text: the date and the weekday.</summary>
    public static string Date(DateTime time) =>
        UiKit.TextValue("TEXT_DATE", time.Year, time.Month, time.Day) + " " + UiKit.Text(WeekdayAliases[(int)time.DayOfWeek]);
}
