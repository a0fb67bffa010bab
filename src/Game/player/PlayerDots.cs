
namespace Game.PlayerModel;

/// <summary>Names the model gives to the dots it refreshes in groups.</summary>
public static class PlayerDots
{
    public const NotificationType BUFF_ADS_READY = NotificationType.BUFF_ADS_READY;
    public const NotificationType SHOP_ADS_READY = NotificationType.SHOP_ADS_READY;
    public const NotificationType EVENT_ADS_READY = NotificationType.EVENT_ADS_READY;

    /// <summary>The six achievement dots run from this kind to <see cref="LAST_ACHIEVEMENT"/>.</summary>
    public const NotificationType FIRST_ACHIEVEMENT = NotificationType.ACHIEVEMENT_DAILY_COMPLETED;
    public const NotificationType LAST_ACHIEVEMENT = NotificationType.ACHIEVEMENT_EVENT_COMPLETED;

    public const NotificationType MAIL_REMAINED = NotificationType.MAIL_REMAINED;
    public const NotificationType FOLLOWER_CONTENT_REMAINING = NotificationType.FOLLOWER_CONTENT_REMAINING;

    /// <summary>Refreshes a dot given by its number.</summary>
    public static void UpdateNotification(this IPlayerDots dots, int dot) => dots.UpdateNotification((NotificationType)dot);
}
