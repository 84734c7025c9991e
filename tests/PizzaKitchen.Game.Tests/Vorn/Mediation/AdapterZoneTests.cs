/*
 * Plays ads from AdMob, IronSource and ReelAds through the mediation on simulated SDKs and checks
 * loading, showing, rewards and what stays available afterwards. Started gives the game a
 * mediation document with the zones under test, while tests that script an SDK build the game
 * themselves, because the script must be in place before loading starts. Record then turns the ad
 * events into ordered text lines to wait for and compare.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Tests.Vorn.Mediation;

/// <summary>The networks' zones on their simulated SDKs, through the real mediation and facade.</summary>
public class AdapterZoneTests
{
    /// <summary>
    /// Every network has credentials, so the zones in a test's document alone decide which of them
    /// is used.
    /// </summary>
    private static readonly MediationAdaptersData AllCredentials = new()
    {
        AdMobAdapterData = new AdMobAdapterData { AppId = "admob" },
        IronSourceAdapterData = new IronSourceAdapterData { AppId = "iron" },
        ReelAdsAdapterData = new ReelAdsAdapterData { AppId = "reel" },
    };

    /// <summary>
    /// Mediation is held back at construction so that it starts with the given zones. The caller
    /// disposes the game.
    /// </summary>
    private static AdsGame Started(params MediationAdTypeData[] types)
    {
        var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        game.StartMediation(new MediationData { AdaptersData = AllCredentials, AdTypesData = types.ToList() });
        return game;
    }

    /// <summary>
    /// Attach this before the events of interest, as earlier ones are not replayed. An id prints as
    /// network and zone, giving lines like "loaded AdMob&lt;i&gt;".
    /// </summary>
    private static List<string> Record(AdvertismentController ads)
    {
        var events = new List<string>();
        ads.OnLoaded += (id, _) => events.Add($"loaded {id}");
        ads.OnShowed += (id, _, _) => events.Add($"showed {id}");
        ads.OnRewardRecieved += (id, _) => events.Add($"reward {id}");
        ads.OnClosed += (id, _) => events.Add($"closed {id}");
        return events;
    }

    [Fact]
    public void The_desktop_is_a_tablet_so_an_AdMob_banner_is_asked_in_728_by_90_and_shown_in_that_size()
    {
        using var game = Started(AdsGame.Zones(AdType.Banner, MediationNetwork.AdMob, "b"));
        game.WaitFor(() => game.Mediation.MediationBanner!.IsAvailable(), "the banner");
        game.Behavior.Show(AdType.Banner, "");
        game.Step();

        Assert.Contains("CreateBanner b 728x90 Bottom", game.Sdks.AdMob.Calls);
        // The banner's view is looked up among the persistent objects, not in the current level's
        // scene.
        var banner = game.World.Scenes.Persistent.First<SimulatedBannerView>();
        Assert.Equal(new System.Numerics.Vector2(728, 90), banner!.SizeInPixels);
        Assert.Equal("Simulated ad · AdMob<b>", banner.Title);
        // Shown, the view is used up: the next run loads a new one.
        Assert.False(game.Mediation.MediationBanner!.IsAvailable());
    }

    [Theory]
    [InlineData(AdType.Interstitial)]
    [InlineData(AdType.Rewarded)]
    public void IronSource_zones_1_and_12_answer_only_their_own_instance(AdType adType)
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        // Zone 1 never answers, so zone 12 gets its turn only after a timeout, which the 12 s of
        // idling below must cover. As "1" is also the start of "12", matching ids by prefix would
        // mix the two up.
        game.Sdks.IronSource.Script("1", SimulatedOutcome.Silent);
        game.StartMediation(new MediationData { AdaptersData = AllCredentials, AdTypesData = [AdsGame.Zones(adType, MediationNetwork.IronSource, "1", "12")] });
        var events = Record(game.Ads);
        game.Idle(TimeSpan.FromSeconds(12));

        // "12" loads after "1" timed out; zone "1" never hears of it.
        Assert.Equal(["loaded IronSource<12>"], events);
        var zones = game.Mediation.MediationAds[adType].Zones;
        // The loaded state is checked per zone too, since the event list alone would not show zone
        // 1 wrongly marked as loaded.
        Assert.False(zones[0].IsLoaded);
        Assert.True(zones[1].IsLoaded);
    }

    [Theory]
    [InlineData(SimulatedShow.Watched, true)]
    [InlineData(SimulatedShow.Skipped, false)]
    public void A_ReelAds_rewarded_ad_skipped_before_the_end_closes_without_a_reward(SimulatedShow show, bool rewarded)
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        // Placement ids differing in case from the zone id are its own.
        game.Sdks.ReelAds.Script("rv", SimulatedOutcome.Fill(TimeSpan.FromSeconds(0.2), show));
        game.StartMediation(new MediationData { AdaptersData = AllCredentials, AdTypesData = [AdsGame.Zones(AdType.Rewarded, MediationNetwork.ReelAds, "rv")] });
        var events = Record(game.Ads);
        game.WaitFor(() => events.Contains("loaded ReelAds<rv>"), "the rewarded placement");

        game.Ads.Show(AdType.Rewarded, "gift");
        game.WaitFor(() => game.OpenAd != null, "the ad");
        // Both cases close the ad in the same way; only the scripted outcome, watched or skipped,
        // makes the difference.
        game.OpenAd!.Close();
        // The reward is judged only after the close has arrived, so a missing reward is not simply
        // one that has yet to come.
        game.WaitFor(() => events.Contains("closed ReelAds<rv>"), "the close");

        Assert.Equal(rewarded, events.Contains("reward ReelAds<rv>"));
        // ReelAds keeps the placement ready after a show.
        Assert.True(game.Mediation.MediationReward!.IsAvailable());
    }

    [Fact]
    public void An_AdMob_interstitial_that_closed_holds_no_ad_and_the_next_run_asks_it_again()
    {
        using var game = Started(AdsGame.Zones(AdType.Interstitial, MediationNetwork.AdMob, "i"));
        var events = Record(game.Ads);
        game.WaitFor(() => events.Contains("loaded AdMob<i>"), "the interstitial");
        game.Ads.Show(AdType.Interstitial, "");
        game.WaitFor(() => game.OpenAd != null, "the ad");
        game.OpenAd!.Close();
        game.WaitFor(() => events.Contains("closed AdMob<i>"), "the close");

        // Unlike the ReelAds placement above, a closed AdMob interstitial is used up and has to be
        // loaded again.
        Assert.False(game.Mediation.MediationInterstitial!.IsAvailable());
        game.Mediation.MediationInterstitial.Load(false);
        // The first request came from starting the mediation, the second from the Load call just
        // above.
        Assert.Equal(2, game.Sdks.AdMob.Calls.Count(c => c == "Load Interstitial i"));
    }
}
