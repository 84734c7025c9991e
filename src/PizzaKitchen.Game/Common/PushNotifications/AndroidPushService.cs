using System.Globalization;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>
/// The notification back-end of the Android build, on the desktop's local notifications: each
/// reminder waits on the wall clock inside the running program and is shown by the desktop's
/// notifier when it comes due while the game is minimised or unfocused. Nothing is installed in the
/// system, so no notification ever opens the app (<see cref="LastNotificationData"/> stays empty).
/// An id that is no number is skipped with a log line.
/// </summary>
public class AndroidPushService(World world, string appName) : IPushService
{
    public const string ChannelId = "default_notification_channel";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";

    public string LastNotificationData => "";

    public string CreateLocalPush(string title, string body, DateTime fireTime, string data)
    {
        var at = fireTime.Kind == DateTimeKind.Unspecified ? new DateTimeOffset(fireTime, world.WallClock.LocalTimeZone.GetUtcOffset(fireTime)) : new DateTimeOffset(fireTime);
        return world.Notifications.Schedule(at, appName, title, body).ToString(CultureInfo.InvariantCulture);
    }

    public void CancelLocalNotification(string notificationId)
    {
        if (int.TryParse(notificationId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) world.Notifications.Cancel(id);
        else world.Log.Warning($"Push: the id '{notificationId}' is no number; not cancelled");
    }

    public void CancelLocalNotifications(IReadOnlyList<string> notificationsIds)
    {
        foreach (var id in notificationsIds) CancelLocalNotification(id);
    }

    public void CancelAllLocalNotifications() => world.Notifications.CancelAll();
}
