using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The developer tools' way into the mediation: its zones, its caching loop and its waterfall switch.</summary>
public interface IMediationTestSuiteController
{
    /// <summary>A caching round of the mediation happened.</summary>
    event Action OnCache;

    /// <summary>Whether the mediation loads zones by itself.</summary>
    bool WaterfallState { get; }

    /// <summary>Seconds drawn for the current caching round.</summary>
    float CacheRepeateTime { get; }

    /// <summary>The zones of each ad type the mediation holds, banners first; null or empty before the mediation has any.</summary>
    Dictionary<AdType, List<IAdsZone>>? Init();

    bool IsThisCurrentBanner(IAdsZone adsZone);

    void SetWaterfallState(bool state);

    /// <summary>Shows exactly this zone (interstitial and rewarded with an empty placement tag; a banner replaces or hides the one on screen).</summary>
    void Show(AdType adType, IAdsZone adsZone);

    void ShowBigIcon();
}
