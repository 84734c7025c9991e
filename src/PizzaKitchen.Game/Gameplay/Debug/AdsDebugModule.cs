/*
 * Ties the mediation test suite and the banner controller to widgets in the debug panel. Listen
 * subscribes the timers early, InitInner builds the widgets, and Show and Hide switch the separate
 * zone panel on and off along with this module. A dropdown pick goes through
 * DropdownsPickValueHandler, which tells that panel to filter by network or by ad type. Update
 * refreshes the timer labels once they exist. The test suite is an optional injection, so the
 * methods that need it check it for null first.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// The developer's console for the ad mediation: the raw language, what the ads panel beside it
/// lists, the caching and rotation timers, starting the waterfall and the rotation, pausing banners,
/// and the cross-promotion icons' debug mode. Without the mediation test suite it stays empty.
/// </summary>
public class AdsDebugModule : AbstractDebugModule
{
    public enum View { AdTypes = 0, Networks = 1 }

    public static readonly AdType[] SupportedAdTypes = [AdType.Banner, AdType.Interstitial, AdType.Rewarded];
    public static readonly MediationNetwork[] SupportedNetworks =
    [
        MediationNetwork.CrosspromoFeatured, MediationNetwork.CrosspromoBackFill, MediationNetwork.AdMob,
        MediationNetwork.ReelAds, MediationNetwork.IronSource, MediationNetwork.IronSourceMediation,
    ];

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private AdvertismentBannerController _bannerController = null!;
    [Inject(Optional = true)] private IMediationTestSuiteController? _mediationTestSuiteController = null;
    private DebugLabel? _rawLanguageLabel;
    private readonly AdsDebugDropdowns _debugDropdowns = new();
    private readonly AdsDebugTimers _debugTimers = new();
    private readonly AdsDebugCrosspromoIcon _adsDebugCrosspromoIcon = new();
    /// <summary>
    /// Set once the timer labels exist. It stays false without the test suite, which keeps Update
    /// away from labels that were not made.
    /// </summary>
    private bool _timersMade;

    /// <summary>The icons' debug mode for the run, read by the cross-promotion icons.</summary>
    public static CrosspromoIconDebugMode CurrentCrosspromoIconDebugMode
    {
        get => CrosspromoIconDebug.CurrentMode;
        set => CrosspromoIconDebug.CurrentMode = value;
    }

    public override string ModuleName => "Ads";

    public override float GetLength() => 900f;

    public AdsDebugDropdowns Dropdowns => _debugDropdowns;
    public AdsDebugTimers Timers => _debugTimers;

    /// <summary>The ads panel of the current layout.</summary>
    public AdsDebugPanel AdsDebugPanel => DebugPanel.CurrentPanelView.GetComponentInChildren<AdsDebugPanel>(includeInactive: true)!;

    // The caching rounds are counted from the start of the run, before the content is built.
    public override void Listen()
    {
        if (_mediationTestSuiteController != null) _debugTimers.Listen(_mediationTestSuiteController, () => World.WallClock.GetLocalNow().DateTime);
    }

    protected override void InitInner()
    {
        if (_mediationTestSuiteController == null) return;
        var suite = _mediationTestSuiteController;
        _rawLanguageLabel = CreateLabel("Raw language", _localizationController.CurrentRawLanguageCode);
        _debugDropdowns.CreateDropdowns(SupportedAdTypes, SupportedNetworks, CreateDropDown);
        // Subscribed after CreateDropdowns, so the pick raised at the end of that call does not
        // reach the zone panel, which has no buttons until its Init. Show applies the first filter
        // itself.
        _debugDropdowns.OnPickValue += DropdownsPickValueHandler;
        _debugTimers.CreateTimers(_bannerController, CreateLabel);
        _timersMade = true;
        CreateButton("Start Waterfall", () => suite.SetWaterfallState(true));
        CreateButton("Start Banners Rotation", () => _bannerController.SetRotationState(true));
        // The label is given as a method and not as a string, because its text depends on the
        // pause state at the time it is asked for.
        CreateButton(BannerPausedText, () =>
        {
            var pause = _bannerController.BannerPause;
            // Pauses are held per object, with this module as the key. The button therefore looks
            // at and lifts the module's own pause, not one that another object has placed.
            if (pause.IsPausedByObject(this)) pause.Resume(this);
            else pause.Pause(this);
        });
        _adsDebugCrosspromoIcon.CreateBlock(CreateSeparator, CreateDropDown, CreateButton, suite.ShowBigIcon,
            mode => CurrentCrosspromoIconDebugMode = mode);
    }

    private string BannerPausedText() =>
        string.Format(CultureInfo.InvariantCulture, "Banner paused: {0}", _bannerController.BannerPause.IsPausedByObject(this) ? "True" : "False");

    public void DropdownsPickValueHandler()
    {
        if (_mediationTestSuiteController == null) return;
        // The two Refresh overloads are chosen by argument type: a network lists its zones across
        // the ad types, an ad type lists its zones across the networks.
        if (_debugDropdowns.CurrentView == View.Networks) AdsDebugPanel.Refresh(_debugDropdowns.CurrentNetwork);
        else AdsDebugPanel.Refresh(_debugDropdowns.CurrentAdType);
    }

    public override void Show()
    {
        base.Show();
        if (_mediationTestSuiteController == null) return;
        // The language can differ from the one read when the label was made, so it is read again
        // on each show.
        _rawLanguageLabel?.SetText(_localizationController.CurrentRawLanguageCode);
        // Init comes before the filter, since the filter works on the buttons that Init creates.
        // Calling it on each show is harmless once it has succeeded, and gives it another try if
        // there were no zones before.
        AdsDebugPanel.Init();
        AdsDebugPanel.SetState(true);
        DropdownsPickValueHandler();
    }

    public override void Hide()
    {
        base.Hide();
        if (_mediationTestSuiteController != null) AdsDebugPanel.SetState(false);
    }

    protected override void Update()
    {
        // Updates can arrive before InitInner has made the labels that the two calls below write
        // to.
        if (!_timersMade) return;
        _debugTimers.RefreshCacheTimer();
        _debugTimers.BannerRotationTimerCacheTimer();
    }

    public override void DrawContent(ImmediateGui gui, Rect view, ScrollRectBuilder scroll)
    {
        // The widgets and the zone list share the view with a gap of 8 between them. In a vertical
        // view 1000 high, the widgets take 450 and the zones start at 458 with a height of 542,
        // ending at 1000. Otherwise the split is by width: 500, then 492 starting at 508 for a
        // width of 1000.
        bool vertical = DebugPanel.PanelOrientationValue == DebugPanel.PanelOrientation.Vertical;
        var items = vertical ? new Rect(view.X, view.Y, view.Width, view.Height * 0.45f) : new Rect(view.X, view.Y, view.Width * 0.5f, view.Height);
        var zones = vertical ? new Rect(view.X, items.YMax + 8f, view.Width, view.Height * 0.55f - 8f)
            : new Rect(items.XMax + 8f, view.Y, view.Width * 0.5f - 8f, view.Height);
        DrawItems(gui, items, scroll, Items, DebugPanel);
        AdsDebugPanel.Draw(gui, zones);
    }
}
