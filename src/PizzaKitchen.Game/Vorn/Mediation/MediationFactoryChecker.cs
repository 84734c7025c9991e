/*
 * Holds stateless checks that decide which networks and zones are usable, from the configured data
 * alone. MediationFactory applies the adapter and mode checks before it makes an adapter, and the
 * zone check before it makes a zone. Missing data and blank text count as not configured.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The rules of which networks and zones the mediation may make.</summary>
public static class MediationFactoryChecker
{
    /// <summary>Whether a network is configured: its credentials are filled (the cross-promotion needs none).</summary>
    public static bool CheckAdapterStatus(VornDataHolder holder, MediationNetwork network)
    {
        var adapters = holder.MediationData?.AdaptersData;
        // Networks without an arm, such as Yandex and Unknown, are refused whatever the data
        // holds. Kidoz needs both of its values.
        return network switch
        {
            MediationNetwork.CrosspromoBackFill or MediationNetwork.CrosspromoFeatured => true,
            MediationNetwork.AdMob => Filled(adapters?.AdMobAdapterData?.AppId),
            MediationNetwork.ReelAds => Filled(adapters?.ReelAdsAdapterData?.AppId),
            MediationNetwork.IronSource or MediationNetwork.IronSourceMediation => Filled(adapters?.IronSourceAdapterData?.AppId),
            MediationNetwork.Vungle => Filled(adapters?.VungleAdapterData?.AppId),
            MediationNetwork.Kidoz => Filled(adapters?.KidozAdapterData?.PublisherId) && Filled(adapters?.KidozAdapterData?.SecurityToken),
            _ => false,
        };
    }

    /// <summary>
    /// IronSource mode admits IronSourceMediation and shuts out AdMob, for example; other modes do
    /// the reverse. Cross-promotion passes in each mode.
    /// </summary>
    public static bool CheckMediationModeForAdapter(MediationMode mode, MediationNetwork network)
    {
        if (network is MediationNetwork.CrosspromoBackFill or MediationNetwork.CrosspromoFeatured) return true;
        return mode == MediationMode.IronSource ? network == MediationNetwork.IronSourceMediation : network != MediationNetwork.IronSourceMediation;
    }

    /// <summary>
    /// The networks listed below pass without a default zone id; for others, such as AdMob, a blank
    /// id rejects the zone.
    /// </summary>
    public static bool CheckZoneStatus(MediationZoneData? zone)
    {
        if (zone == null) return false;
        if (zone.Network is MediationNetwork.CrosspromoBackFill or MediationNetwork.CrosspromoFeatured
            or MediationNetwork.Kidoz or MediationNetwork.IronSourceMediation) return true;
        return Filled(zone.DefaultZoneId);
    }

    public static bool IsWeakDevice() => false;

    private static bool Filled(string? text) => !string.IsNullOrWhiteSpace(text);
}
