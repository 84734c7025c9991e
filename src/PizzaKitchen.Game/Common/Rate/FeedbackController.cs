using System.Globalization;
using System.Runtime.InteropServices;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>
/// Composes the feedback mail and sends the player to the mail client through the parental gate.
/// Subject and body are percent-escaped as UTF-8 (a space is "%20"); a player's text too long for
/// the link opener is cut to fit, with a log line, rather than the mail being refused.
/// </summary>
public class FeedbackController : IInitializable
{
    public const string FEEDBACK_REQUEST_SUCCESS_PREFS_NAME = "Common.FeedbackSuccess";
    public const string TitleKey = "Feedback.Mail.Title";
    public const string RateKey = "Feedback.Mail.Rate";
    public const string FeedbackKey = "Feedback.Mail.Feedback";
    public const string AppNameKey = "Common.AppName";
    public const string BodyKey = "Feedback.Mail.Body";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss '(UTC'zz')'";
    public static readonly Color LineColor = new(0f, 0.6f, 0f);

    [Inject] private IDebugService _debugService = null!;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private ExternalLinks _links = null!;
    [Inject] private AppInfo _appInfo = null!;
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private TimeProvider _time = null!;
    [Inject] private World _world = null!;
    private SerializedPrefsBool? _feedbackRequestSuccess;

    private SerializedPrefsBool SuccessPref => _feedbackRequestSuccess ??= new SerializedPrefsBool(_prefs, FEEDBACK_REQUEST_SUCCESS_PREFS_NAME, false);

    /// <summary>Set once the rate popup with pages has sent feedback or the player to the store; rating then stays closed.</summary>
    public bool FeedbackRequestSuccess
    {
        get => SuccessPref.GetValue();
        set => SuccessPref.SetValue(value);
    }

    /// <summary>Makes the preference.</summary>
    public void Initialize() => _feedbackRequestSuccess = new SerializedPrefsBool(_prefs, FEEDBACK_REQUEST_SUCCESS_PREFS_NAME, false);

    /// <summary>The plain feedback mail (no text of the player's) to an address.</summary>
    public void OpenFeedbackMail(string emailAddress) => OpenMailTemplate(emailAddress, GetFeedbackSubject(), GetFeedbackBody(""), null);

    /// <summary>The gate; then <paramref name="parentalControlCallback"/>, the "FEEDBACK" line and the mail.</summary>
    public void OpenMailTemplate(string emailAddress, string subject, string body, Action? parentalControlCallback) =>
        _parentalControl.ControlTransition(() =>
        {
            parentalControlCallback?.Invoke();
            _debugService.Log(DebugTags.FEEDBACK, "Subject: " + subject, LineColor);
            var url = MailUrl(emailAddress, subject, body);
            if (url != null) _links.Open(url);
        }, ParentalControlSettings.AppParentalControlShowMode);

    /// <summary>
    /// "mailto:{address}?subject={subject}&amp;body={body}", escaped; a body too long for the opener is
    /// cut (whole characters, from the end) until the link fits. Null (logged) when even an empty body does not fit.
    /// </summary>
    public string? MailUrl(string emailAddress, string subject, string body)
    {
        string Compose(string text) => string.Format(ServicesIds.MailUrlFormat, emailAddress, Uri.EscapeDataString(subject), Uri.EscapeDataString(text));
        var full = Compose(body);
        if (full.Length <= UrlOpener.MaxLength) return full;
        var elements = StringInfo.ParseCombiningCharacters(body);
        if (Compose("").Length > UrlOpener.MaxLength)
        {
            _world.Log.Warning("Feedback: the mail link is too long even without its text; not opened");
            return null;
        }
        // The longest start of the text, in whole characters, whose link still fits.
        int low = 0, high = elements.Length;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (Compose(body[..elements[mid - 1]]).Length <= UrlOpener.MaxLength) low = mid;
            else high = mid - 1;
        }
        var kept = low == 0 ? "" : body[..elements[low - 1]];
        _world.Log.Info($"Feedback: the text was cut from {body.Length} to {kept.Length} characters to fit the mail link");
        return Compose(kept);
    }

    public string GetRateFeedbackSubject() => Subject(RateKey);

    public string GetFeedbackSubject() => Subject(FeedbackKey);

    public string GetFeedbackBody(string userText) => string.Format(CultureInfo.InvariantCulture, Text(BodyKey),
        userText, GetDeviceModel(), GetNetworkType(), GetOsVersion(), LanguageCode, _time.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture));

    public string GetDeviceModel() => $"{Environment.MachineName} ({RuntimeInformation.OSArchitecture})";

    public string GetOsVersion() => RuntimeInformation.OSDescription;

    /// <summary>"Wi-Fi" while a network is reachable (the desktop's is a local one), otherwise empty.</summary>
    public string GetNetworkType() => _internetConnection.IsInternetExists ? "Wi-Fi" : "";

    private string LanguageCode => _localizationController.CurrentLanguageCode.ToUpperInvariant();

    private string Subject(string kindKey) => string.Format(CultureInfo.InvariantCulture, Text(TitleKey),
        Text(kindKey), Text(AppNameKey), _appInfo.AppInfoData.AppVersion, LanguageCode);

    private string Text(string key) => _localizationController.GetText(key, origin: true);
}
