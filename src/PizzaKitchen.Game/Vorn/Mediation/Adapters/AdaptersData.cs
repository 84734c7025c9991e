using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters;

/// <summary>
/// The registry of network and zone kinds, by class name, in the order the factory walks them. A
/// name that no class of the game carries (several networks have none) counts as missing.
/// </summary>
public static class AdaptersData
{
    public static readonly IReadOnlyList<KeyValuePair<MediationNetwork, string>> AdaptersDictionary =
    [
        new(MediationNetwork.CrosspromoBackFill, "BackFillAdapter"),
        new(MediationNetwork.CrosspromoFeatured, "FeaturedAdapter"),
        new(MediationNetwork.Yandex, "YandexAdapter"),
        new(MediationNetwork.AdMob, "AdMobAdapter"),
        new(MediationNetwork.ReelAds, "ReelAdsAdapter"),
        new(MediationNetwork.IronSource, "IronSourceAdapter"),
        new(MediationNetwork.Kidoz, "KidozAdapter"),
        new(MediationNetwork.Vungle, "VungleAdapter"),
        new(MediationNetwork.IronSourceMediation, "IronSourceMediationAdapter"),
    ];

    public static readonly IReadOnlyList<ZoneData> ZonesData = BuildZones();

    private static readonly Dictionary<string, Type> Kinds = typeof(AdaptersData).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && (typeof(AbstractMediationNetworkAdapter).IsAssignableFrom(t) || typeof(IAdsZone).IsAssignableFrom(t)))
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>The adapter kind of a network, or null when the game has none.</summary>
    public static Type? GetAdapterType(MediationNetwork network)
    {
        foreach (var entry in AdaptersDictionary)
            if (entry.Key == network) return Kind(entry.Value);
        return null;
    }

    /// <summary>The zone kind of a network and an ad type, or null when the record or the class is missing.</summary>
    public static Type? GetZoneType(MediationNetwork network, AdType adType)
    {
        foreach (var zone in ZonesData)
            if (zone.Network == network && zone.AdType == adType) return Kind(zone.ClassName);
        return null;
    }

    private static Type? Kind(string name) => Kinds.TryGetValue(name, out var type) ? type : null;

    private static List<ZoneData> BuildZones()
    {
        (MediationNetwork Network, string Banner, string Interstitial, string Rewarded)[] names =
        [
            (MediationNetwork.CrosspromoBackFill, "BackFillBannerZone", "BackFillInterstitialZone", "BackFillRewardedZone"),
            (MediationNetwork.CrosspromoFeatured, "FeaturedBannerZone", "FeaturedInterstitialZone", "FeaturedRewardZone"),
            (MediationNetwork.Yandex, "YandexBannerZone", "YandexInterstitialZone", "YandexRewardZone"),
            (MediationNetwork.AdMob, "AdMobBannerZone", "AdMobInterstitialZone", "AdMobRewardZone"),
            (MediationNetwork.ReelAds, "ReelAdsBannerZone", "ReelAdsInterstitialZone", "ReelAdsRewardZone"),
            (MediationNetwork.IronSource, "IronSourceBannerZone", "IronSourceInterstitialZone", "IronSourceRewardZone"),
            (MediationNetwork.Kidoz, "KidozBannerZone", "KidozInterstitialZone", "KidozRewardZone"),
            (MediationNetwork.Vungle, "VungleBannerZone", "VungleInterstitialZone", "VungleRewardZone"),
            (MediationNetwork.IronSourceMediation, "IronSourceMediationBannerZone", "IronSourceMediationInterstitialZone", "IronSourceMediationRewardZone"),
        ];
        var zones = new List<ZoneData>();
        foreach (var n in names)
        {
            zones.Add(new ZoneData(n.Network, AdType.Banner, n.Banner));
            zones.Add(new ZoneData(n.Network, AdType.Interstitial, n.Interstitial));
            zones.Add(new ZoneData(n.Network, AdType.Rewarded, n.Rewarded));
        }
        return zones;
    }
}
