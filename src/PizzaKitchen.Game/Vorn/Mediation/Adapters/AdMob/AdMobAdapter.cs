/*
 * Starts the AdMob SDK through the inherited start-up, hands that SDK to the zones and answers
 * banner size and position questions.
 */
using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters.AdMob;

/// <summary>AdMob: banners, interstitials and rewarded ads.</summary>
public class AdMobAdapter : AbstractMediationNetworkAdapter
{
    private static readonly IReadOnlyDictionary<AdMobAdSize, Vector2> BannersSize = new Dictionary<AdMobAdSize, Vector2>
    {
        [AdMobAdSize.Banner] = new(320, 50),
        [AdMobAdSize.Leaderboard] = new(728, 90),
    };

    [Inject] private COPPA _coppa = null!;
    [Inject] private IAdMobSdk _sdk = null!;

    public override MediationNetwork Network => MediationNetwork.AdMob;

    public IAdMobSdk Sdk => _sdk;

    public override void Init()
    {
        base.Init();
        // Both settings are made before Initialize, so they are in place when the SDK starts; the
        // child-directed flag needs the mediation setting and an under-age player together.
        if (MediationSettings.IsCoppaUsingForRequests && _coppa.IsUnderAge) _sdk.SetChildDirectedTreatment(true);
        _sdk.SetIosAppPauseOnBackground(true);
        _sdk.Initialize();
    }

    /// <summary>
    /// A size missing from the table gets the Banner entry, 320 by 50, so that entry must stay.
    /// </summary>
    public Vector2 GetBannerSize(AdMobAdSize adSize) => BannersSize.TryGetValue(adSize, out var size) ? size : BannersSize[AdMobAdSize.Banner];

    public BannerPosition GetBannerPosition(BannerPosition position) => position;
}
