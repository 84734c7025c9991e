namespace PizzaKitchen.Engine.Platform;

/// <summary>Shows one notification of the desktop at once (a reminder that came due).</summary>
public interface ILocalNotifier
{
    /// <summary>True when the notification was handed to the system.</summary>
    bool Show(string appName, string title, string body);
}
