using System.Globalization;

namespace Game.Tables;

public sealed partial class CommonData
{
    public const string EventItemShopRule = "ENABLE_EVENT_ITEM_SHOP";

    /// <summary>The first minute of the event, server time, written as the number yyyyMMddHHmm.</summary>
    public const string EventItemShopStartRule = "EVENT_ITEM_SHOP_START";

    /// <summary>The minute the event ends, server time, written as the number yyyyMMddHHmm.</summary>
    public const string EventItemShopEndRule = "EVENT_ITEM_SHOP_END";

    /// <summary>
    /// Whether the event item shop (with its window, quests and counters) runs at <paramref name="now"/>: the switch
    /// rule is 1 or more and <paramref name="now"/> lies from the start rule up to, not including, the end rule. A rule
    /// table without a date, or with a number that is no calendar minute, leaves that side of the period open.
    /// </summary>
    public bool IsEventItemShopOn(DateTime now)
    {
        if ((int)GetRuleServer(EventItemShopRule) < 1) return false;
        if (EventDate(EventItemShopStartRule) is { } start && now < start) return false;
        return EventDate(EventItemShopEndRule) is not { } end || now < end;
    }

    private DateTime? EventDate(string alias)
    {
        if (ruleServer is null || !ruleServer.TryGetValue(alias, out double value)) return null;
        // read through a buffer on the stack: the main screen asks every frame
        Span<char> digits = stackalloc char[20];
        ((long)value).TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        return DateTime.TryParseExact(digits[..length], "yyyyMMddHHmm", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out DateTime date) ? date : null;
    }
}
