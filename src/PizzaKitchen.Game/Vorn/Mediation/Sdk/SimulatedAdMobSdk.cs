/*
 * Hands out simulated ad objects that all share this instance's one network. The configuration
 * calls and Initialize only add a line to the network's call record and change no behaviour, so
 * ads can be created without them.
 */
using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>AdMob on the simulated network: every ad object is a <see cref="SimulatedAdMobAd"/>.</summary>
public sealed class SimulatedAdMobSdk(SimulatedAdNetwork network) : IAdMobSdk
{
    /// <summary>The game's: on its run's simulated network.</summary>
    [Inject]
    public SimulatedAdMobSdk(SimulatedAdSdks sdks) : this(sdks.AdMob) { }

    /// <summary>
    /// Each AdMobAdSize member needs an entry, since CreateBannerView indexes this by size and a
    /// missing key throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<AdMobAdSize, Vector2> Sizes = new Dictionary<AdMobAdSize, Vector2>
    {
        [AdMobAdSize.Banner] = new(320, 50),
        [AdMobAdSize.Leaderboard] = new(728, 90),
    };

    public SimulatedAdNetwork Network { get; } = network;

    public void SetChildDirectedTreatment(bool childDirected) => Network.Record($"ChildDirected {childDirected}");

    public void SetIosAppPauseOnBackground(bool pause) => Network.Record($"IosAppPause {pause}");

    public void Initialize() => Network.Record("Initialize");

    /// <summary>
    /// The position is only recorded, not passed to the ad. A Leaderboard at Bottom for zone z1
    /// records "CreateBanner z1 728x90 Bottom".
    /// </summary>
    public IAdMobAd CreateBannerView(string adUnitId, AdMobAdSize size, BannerPosition position)
    {
        Network.Record($"CreateBanner {adUnitId} {Sizes[size].X}x{Sizes[size].Y} {position}");
        return new SimulatedAdMobAd(Network, AdType.Banner, adUnitId, Sizes[size]);
    }

    public IAdMobAd CreateInterstitial(string adUnitId) => new SimulatedAdMobAd(Network, AdType.Interstitial, adUnitId);

    public IAdMobAd CreateRewarded(string adUnitId) => new SimulatedAdMobAd(Network, AdType.Rewarded, adUnitId);
}
