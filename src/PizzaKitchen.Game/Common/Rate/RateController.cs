using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.PushNotifications;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>
/// The rating flow: through the parental gate and the internet check to the app's store page, after
/// which rating is closed for good ("Common.Rate.Available").
/// </summary>
public class RateController : Component, IRateByPushSource, IInitializable
{
    public const string RateByPushData = "RateByPush";
    public const string RateAvailablePrefs = PrefsKeys.CommonRateAvailable;

    /// <summary>The in-app review stays off in this product; nothing reads it.</summary>
    public static bool GoogleInappReviewActive { get; internal set; }

    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private PushController _pushController = null!;
    [Inject] private ExternalLinks _links = null!;
    private SerializedPrefsBool? _isVotingAvailibale;

    private SerializedPrefsBool VotingPref => _isVotingAvailibale ??= new SerializedPrefsBool(_prefs, RateAvailablePrefs, true);

    /// <summary>Makes the preference.</summary>
    public virtual void Initialize() => _isVotingAvailibale = new SerializedPrefsBool(_prefs, RateAvailablePrefs, true);

    /// <summary>True until the player was sent to the store page or sent feedback from the rate popup.</summary>
    public bool IsVotingAvailibale
    {
        get => VotingPref.GetValue();
        set => VotingPref.SetValue(value);
    }

    /// <summary>The gate, then (after <paramref name="parentalControlCallback"/>) the internet check, then <paramref name="internetSuccessCallback"/> and the store page.</summary>
    public virtual void RateNow(Action? parentalControlCallback, Action? internetSuccessCallback) =>
        _parentalControl.ControlTransition(() =>
        {
            parentalControlCallback?.Invoke();
            _internetConnection.CheckConnection(() =>
            {
                internetSuccessCallback?.Invoke();
                Transition();
            }, null, LostInternetMessage.transition);
        }, ParentalControlSettings.AppParentalControlShowMode);

    /// <summary>Closes rating and opens the store page.</summary>
    public virtual void Transition()
    {
        IsVotingAvailibale = false;
        _links.Open(ServicesIds.VotingURL);
    }

    public bool GetOpenedWithRateByPush() => string.Equals(_pushController.LastNotificationData, RateByPushData, StringComparison.OrdinalIgnoreCase);

    /// <summary>A rating reminder (nothing in the product schedules one).</summary>
    public string CreateRatePush(string title, string body, DateTime fireDate) => _pushController.CreateLocalPush(title, body, fireDate, RateByPushData);
}
