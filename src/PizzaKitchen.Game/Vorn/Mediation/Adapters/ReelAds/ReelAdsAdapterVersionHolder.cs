/*
 * Gives the ReelAds adapter's name and asks the injected SDK for its version, so injection must
 * come before Version is read.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.ReelAds;

/// <summary>The version the ReelAds SDK reports.</summary>
public class ReelAdsAdapterVersionHolder : AbstractAdapterVersionHolder
{
    [Inject] private IReelAdsSdk _sdk = null!;

    public override string Name => nameof(MediationNetwork.ReelAds);
    public override string Version => _sdk.Version;
}
