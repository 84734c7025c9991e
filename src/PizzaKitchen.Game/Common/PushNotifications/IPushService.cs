namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>The notification back-end of the platform.</summary>
public interface IPushService
{
    /// <summary>The data of the notification that opened the app; empty when none.</summary>
    string LastNotificationData { get; }

    /// <summary>Schedules one notification and returns its id as text.</summary>
    string CreateLocalPush(string title, string body, DateTime fireTime, string data);

    void CancelLocalNotification(string notificationId);

    void CancelLocalNotifications(IReadOnlyList<string> notificationsIds);

    void CancelAllLocalNotifications();
}
