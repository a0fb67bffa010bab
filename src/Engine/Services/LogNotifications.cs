using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>The desktop has no notification service of the app's own: schedules and cancels become log lines.</summary>
public sealed class LogNotifications : ILocalNotifications
{
    public void Schedule(int id, string title, string text, TimeSpan delay) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"notification {id} scheduled in {delay:c}: {title} / {text}"));

    public void Cancel(int id) => Log.Info(string.Create(CultureInfo.InvariantCulture, $"notification {id} cancelled"));

    public void CancelAll() => Log.Info("notifications: all cancelled");
}
