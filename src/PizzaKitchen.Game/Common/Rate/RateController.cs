using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>The rating flow.</summary>
public class RateController : Component, IRateByPushSource
{
    public const string RateByPushData = "RateByPush";
    public const string RateAvailablePrefs = "Common.Rate.Available";

    [Inject] private PreferencesStore _prefs = null!;

    /// <summary>True until the player was sent to the store page or sent feedback from the rate popup.</summary>
    public bool IsVotingAvailibale
    {
        get => _prefs.GetInt(RateAvailablePrefs, 1) != 0;
        set => _prefs.SetInt(RateAvailablePrefs, value ? 1 : 0);
    }

    /// <summary>The in-app review is off in this product.</summary>
    public bool InAppReviewEnabled { get; set; }

    /// <summary>The data of the notification that opened the app, if any.</summary>
    public string? OpenedNotificationData { get; set; }

    public bool GetOpenedWithRateByPush() => string.Equals(OpenedNotificationData, RateByPushData, StringComparison.OrdinalIgnoreCase);
}
