using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>The rating flow.</summary>
public class RateController : Component, IRateByPushSource
{
    public const string RateByPushData = "RateByPush";

    /// <summary>The in-app review is off in this product.</summary>
    public bool InAppReviewEnabled { get; set; }

    /// <summary>The data of the notification that opened the app, if any.</summary>
    public string? OpenedNotificationData { get; set; }

    public bool GetOpenedWithRateByPush() => string.Equals(OpenedNotificationData, RateByPushData, StringComparison.OrdinalIgnoreCase);
}
