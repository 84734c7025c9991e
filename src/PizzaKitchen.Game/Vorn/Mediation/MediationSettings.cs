using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The fixed settings of the mediation.</summary>
public static class MediationSettings
{
    public static readonly IReadOnlyDictionary<AdType, MediationWaterfallSettings> WaterfallsSettings = new Dictionary<AdType, MediationWaterfallSettings>
    {
        [AdType.Banner] = new(2, true),
        [AdType.Interstitial] = new(2, true),
        [AdType.Rewarded] = new(2, true),
    };

    /// <summary>With ads off at the first start, the mediation is not started in that run.</summary>
    public const bool DisableCacheOnDisableAds = true;
    /// <summary>AdMob marks requests as child-directed only when this is on.</summary>
    public const bool IsCoppaUsingForRequests = false;
    public const BannerPosition BannerPosition = Vorn.BannerPosition.Bottom;
}
