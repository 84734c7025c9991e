using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>
/// Reachability from the operating system's network state. The preference
/// "EDITOR_INTERNET_EXISTS_CHECKER" set to anything but 0 makes the device offline, so developers
/// and tests can try the lost-network paths.
/// </summary>
public class InternetConnection : IInternetConnection
{
    public const string EditorInternetExistsCheckerPrefs = "EDITOR_INTERNET_EXISTS_CHECKER";
    public const string TitleKey = "Common.Allert.Attention";
    public const string OkButton = "OK";

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private ISystemDialogService _systemDialogService = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject(Optional = true)] private INetworkReachability? _reachability = null;

    public bool IsInternetExists =>
        _prefs.GetInt(EditorInternetExistsCheckerPrefs) == 0 && (_reachability ??= new SystemNetworkReachability()).IsNetworkAvailable;

    public void CheckConnection(Action? onSuccess, Action? onFail, LostInternetMessage messageType)
    {
        if (!IsInternetExists)
        {
            onFail?.Invoke();
            ShowLostInternetMessage(messageType, null);
            return;
        }
        onSuccess?.Invoke();
    }

    public void ShowLostInternetMessage(LostInternetMessage messageType, Action? onClose)
    {
        var bodyKey = GetBodyKey(messageType);
        if (bodyKey == null) return;
        _systemDialogService.Show(new MobileSystemDialog(
            _localizationController.GetText(TitleKey, origin: true),
            _localizationController.GetText(bodyKey, origin: true),
            [new MobileSystemDialogButton(OkButton, onClose)],
            onClose));
    }

    /// <summary>The text key of a message's body; null for none (and for values that are no message).</summary>
    public static string? GetBodyKey(LostInternetMessage messageType) => messageType switch
    {
        LostInternetMessage.transition => "InternetLost.Transition",
        LostInternetMessage.watchAds => "InternetLost.Transition.WatchAds",
        _ => null,
    };
}
