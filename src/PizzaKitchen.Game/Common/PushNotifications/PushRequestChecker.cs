using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>The default request checker (not bound): it never finds the popup due either; it only keeps whether the popup was shown.</summary>
public class PushRequestChecker : IPushRequestChecker
{
    public const string IsShowedPrefs = "PUSH_REQUEST_SHOWED";

    [Inject] private PreferencesStore _prefs = null!;

    public SerializedPrefsBool IsShowed => new(_prefs, IsShowedPrefs, false);

    public bool NeedToShow() => false;

    public bool CheckPushRequest() => NeedToShow();
}
