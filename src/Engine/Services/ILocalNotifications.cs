namespace Engine.Services;

/// <summary>Notifications the device shows later, even when the game is not running.</summary>
public interface ILocalNotifications
{
    void Schedule(int id, string title, string text, TimeSpan delay);

    void Cancel(int id);

    /// <summary>Cancels every notification this app has scheduled.</summary>
    void CancelAll();
}
