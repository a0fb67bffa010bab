namespace Game.Frame;

/// <summary>
/// The two daily-gift reminders, refreshed each time the main screen is set up: the pending ones are cancelled
/// and, while the player wants reminders (<see cref="ClientStoredData.Push"/>), one is scheduled for the next
/// 12:00 and one for the next 21:00 of the server's day.
/// </summary>
public static class DailyGiftReminders
{
    public static void Refresh(ClientStoredData settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        LocalNotification.ClearNotifications();
        if (!settings.Push) return;
        DateTime day = FrameLinks.ServerTime().Date;
        Schedule("TEXT_DAILY_GIFT_1_TITLE", "TEXT_DAILY_GIFT_1_DESC", day.AddHours(12));
        Schedule("TEXT_DAILY_GIFT_2_TITLE", "TEXT_DAILY_GIFT_2_DESC", day.AddHours(21));
    }

    private static void Schedule(string titleAlias, string textAlias, DateTime at) =>
        LocalNotification.SimpleNotification(FrameLinks.Text(titleAlias), FrameLinks.Text(textAlias), LocalNotification.TimeRange.SELECT, at);
}
