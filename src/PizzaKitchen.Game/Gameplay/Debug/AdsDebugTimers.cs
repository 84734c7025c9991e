using System.Globalization;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The ads module's two timers: the time since the mediation's last caching round against its drawn wait, and the banner rotation's.</summary>
public class AdsDebugTimers
{
    public delegate DebugLabel CrateLabelDelegate(string title, string text);

    private AdvertismentBannerController _bannerController = null!;
    private IMediationTestSuiteController _mediationTestSuiteController = null!;
    private DateTime _lastCacheTime = DateTime.MinValue;
    private DebugLabel _cacheTimerLabel = null!, _bannerRotationTimerLabel = null!;
    private Func<DateTime> _now = () => DateTime.Now;

    public DebugLabel CacheTimerLabel => _cacheTimerLabel;
    public DebugLabel BannerRotationTimerLabel => _bannerRotationTimerLabel;

    /// <summary>Starts counting the mediation's caching rounds (from the start of the run, before the labels exist).</summary>
    public void Listen(IMediationTestSuiteController mediationTestSuiteController, Func<DateTime> now)
    {
        _mediationTestSuiteController = mediationTestSuiteController;
        _now = now;
        mediationTestSuiteController.OnCache += CacheHandler;
    }

    /// <summary>Makes the two labels; <see cref="Listen"/> came first.</summary>
    public void CreateTimers(AdvertismentBannerController bannerController, CrateLabelDelegate crateLabelDelegate)
    {
        _bannerController = bannerController;
        _cacheTimerLabel = crateLabelDelegate("Cache timer", "");
        _bannerRotationTimerLabel = crateLabelDelegate("Banner rotation timer", "");
    }

    public void CacheHandler() => _lastCacheTime = _now();

    // Both run every tick: a label's text is made again only when what it shows changes.
    private (double Seconds, double Repeat, bool Active)? _cacheShown;
    private (int Timer, bool Enabled)? _rotationShown;

    public void RefreshCacheTimer()
    {
        var shown = (Math.Round((_now() - _lastCacheTime).TotalSeconds, MidpointRounding.AwayFromZero),
            (double)_mediationTestSuiteController.CacheRepeateTime, _mediationTestSuiteController.WaterfallState);
        if (_cacheShown == shown) return;
        _cacheShown = shown;
        _cacheTimerLabel.SetText(string.Format(CultureInfo.InvariantCulture, "{0:0}/{1:0} ({2}active)", shown.Item1, shown.Item2, shown.Item3 ? "" : "not "));
    }

    public void BannerRotationTimerCacheTimer()
    {
        var shown = ((int)_bannerController.Timer, _bannerController.RotationEnabled);
        if (_rotationShown == shown) return;
        _rotationShown = shown;
        _bannerRotationTimerLabel.SetText(shown.Item2
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown.Item1, (int)AdvertismentBannerController.BannerRotationTime)
            : "disabled");
    }
}
