namespace PizzaKitchen.Game.Common.Utils.Prefs;

/// <summary>
/// Keys of the preferences kept through the typed wrappers, so every owner uses one spelling.
/// Each constant is its key in PascalCase.
/// </summary>
public static class PrefsKeys
{
    // Play time
    public const string CommonTotalSessionTimer = "Common.TotalSessionTimer";
    public const string CommonLastSessionTimer = "Common.LastSessionTimer";

    // Sound switches
    public const string IsSfxEnabled = "IS_SFX_ENABLED";
    public const string IsMusicEnabled = "IS_MUSIC_ENABLED";
    public const string IsVoiceEnabled = "IS_VOICE_ENABLED";

    // Localization
    public const string SavedLanguageCode = "SAVED_LANGUAGE_CODE";
    public const string SavedLanguageIsManual = "SAVED_LANGUAGE_IS_MANUAL";

    // Game cycle
    public const string GameplayCycleIndexSave = "Gameplay.CycleIndexSave";
    public const string IsActiveTimerAds = "IsActiveTimerAds";

    // Player services
    public const string UserAge = "USER_AGE";
    public const string TermsofuseAnswered = "TERMSOFUSE_ANSWERED";
    public const string CommonRateAvailable = "Common.Rate.Available";
    public const string CommonFeedbackSuccess = "Common.FeedbackSuccess";
    public const string FeedbackFeedbackShowed = "Feedback.FeedbackShowed";
    public const string FtueBeginFirstStart = "FtueBeginFirstStart";
    public const string FtueEndFirstStart = "FtueEndFirstStart";
    public const string PushRequestShowed = "PUSH_REQUEST_SHOWED";
    public const string IosPushCounter = "IOS_PUSH_COUNTER";

    // Remote configuration and advertising
    public const string AppodealConsentExists = "APPODEAL_CONSENT_EXISTS";
    public const string AppodealConsentResult = "APPODEAL_CONSENT_RESULT";
    public const string CrosspromoBigIconAvailable = "CROSSPROMO_BIG_ICON_AVAILABLE";

    // Developer tools
    public const string DebugPanelEnabled = "DEBUG_PANEL_ENABLED";
    public const string AnalyticsOverlayAlpha = "ANALYTICS_OVERLAY_ALPHA";
}
