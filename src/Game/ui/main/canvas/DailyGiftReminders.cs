using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The two daily-gift reminders: every earlier reminder is cancelled, then, with reminders on, one at the next 12:00 and one at the next 21:00.</summary>
public static class DailyGiftReminders
{
    public static readonly (string Title, string Desc, int Hour)[] Reminders =
    [
        ("TEXT_DAILY_GIFT_1_TITLE", "TEXT_DAILY_GIFT_1_DESC", 12),
        ("TEXT_DAILY_GIFT_2_TITLE", "TEXT_DAILY_GIFT_2_DESC", 21),
    ];

    public static void Schedule(bool push, DateTime serverNow)
    {
        LocalNotification.ClearNotifications();
        if (!push)
            return;
        DateTime day = serverNow.Date;
        foreach ((string title, string desc, int hour) in Reminders)
            LocalNotification.SimpleNotification(UiKit.Text(title), UiKit.Text(desc), LocalNotification.TimeRange.SELECT, day.AddHours(hour));
    }
}
