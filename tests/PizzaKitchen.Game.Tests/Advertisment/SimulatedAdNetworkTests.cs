/*
 * Runs the simulated ad networks through the mediation and checks what reaches the game's ad
 * facade. A test picks a simulation mode, or scripts one zone, lets the mediation load, and then
 * shows an ad by its type. Two records serve as evidence: the facade's events, collected as text
 * in the order they were raised, and the calls each simulated SDK received. Loading and showing
 * take simulated time, so tests wait for a named event before they assert.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Tests.Advertisment;

/// <summary>The simulated networks end to end: the run's simulation documents, the mediation, the facade's events.</summary>
public class SimulatedAdNetworkTests
{
    /// <summary>
    /// Time given to a run in which nothing should happen. There is no event to wait for, so the
    /// test idles this long before it checks that no load was asked.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// Turns each facade event into one line of text, so that a single list comparison checks kind,
    /// zone, tag and order together. Events raised before the subscription are missing from it.
    /// </summary>
    private static List<string> Record(AdvertismentController ads)
    {
        var events = new List<string>();
        ads.OnLoaded += (id, t) => events.Add($"loaded {id}");
        ads.OnFailedLoad += (id, t) => events.Add($"failed load {id}");
        ads.OnShowed += (id, t, tag) => events.Add($"showed {id} {tag}");
        ads.OnFailedShowed += (id, t) => events.Add($"failed showed {id}");
        ads.OnRewardRecieved += (id, tag) => events.Add($"reward {id} {tag}");
        ads.OnClosed += (id, t) => events.Add($"closed {id}");
        return events;
    }

    private static AdsGame Started(AdsSimulationMode mode)
    {
        return new AdsGame(mode, start: LevelId.MainMenu);
    }

    /// <summary>
    /// Letter case does not matter for a mode's name. "off" is not accepted as a mode: like the
    /// empty text it returns false, with Off as the parsed value.
    /// </summary>
    [Theory]
    [InlineData("fill", true, AdsSimulationMode.Fill)]
    [InlineData("No-Fill", true, AdsSimulationMode.NoFill)]
    [InlineData("fail-show", true, AdsSimulationMode.FailShow)]
    [InlineData("silent", true, AdsSimulationMode.Silent)]
    [InlineData("off", false, AdsSimulationMode.Off)]
    [InlineData("", false, AdsSimulationMode.Off)]
    public void The_flag_names_the_modes(string text, bool known, AdsSimulationMode mode)
    {
        Assert.Equal(known, SimulatedAdSdks.TryParseMode(text, out var parsed));
        Assert.Equal(mode, parsed);
    }

    [Fact]
    public void Without_the_flag_no_network_is_asked_and_nothing_full_screen_is_available()
    {
        using var game = Started(AdsSimulationMode.Off);
        game.StartMediation();
        game.Idle(Settle);

        Assert.All(game.Sdks.Networks, n => Assert.DoesNotContain(n.Calls, c => c.StartsWith("Load")));
        Assert.False(game.Ads.IsAvailable(AdType.Interstitial) || game.Ads.IsAvailable(AdType.Rewarded));
        // The banner counts as available although no network received a load call, unlike the two
        // full-screen types.
        Assert.True(game.Ads.IsAvailable(AdType.Banner));
    }

    [Fact]
    public void Fill_caches_the_two_highest_zones_and_a_click_closes_the_shown_interstitial()
    {
        using var game = Started(AdsSimulationMode.Fill);
        var events = Record(game.Ads);
        // The zones are walked from the top: AdMob first, IronSource second, ReelAds third. Once
        // the second has loaded the cache is full, which makes this the moment to check that the
        // third was left alone.
        game.WaitFor(() => events.Contains("loaded IronSource<1>"), "the second interstitial zone");
        Assert.Contains("loaded AdMob<interstitial-1>", events);
        // Two zones are enough: the third is not asked.
        Assert.DoesNotContain("Load Interstitial interstitial-1", game.Sdks.ReelAds.Calls);
        // Drops the load events, so the wait for two events and the exact list below cover only
        // the show and the close.
        events.Clear();

        game.Ads.Show(AdType.Interstitial, "level-end");
        game.WaitFor(() => game.OpenAd != null, "the ad view");
        Assert.Equal("Simulated ad · AdMob<interstitial-1>", game.OpenAd!.Title);
        game.Host.Tap(new System.Numerics.Vector2(30f, 30f));
        game.WaitFor(() => events.Count == 2, "shown and closed");

        Assert.Equal(["showed AdMob<interstitial-1> level-end", "closed AdMob<interstitial-1>"], events);
        Assert.Null(game.OpenAd);
    }

    [Theory]
    [InlineData(SimulatedShow.Watched, true)]
    [InlineData(SimulatedShow.Skipped, false)]
    public void A_rewarded_ad_rewards_only_when_watched(SimulatedShow show, bool rewarded)
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        // The script must be in place before the mediation starts, because the start sets off the
        // loading that uses it. That is why this game is created with its mediation held back.
        game.Sdks.AdMob.Script("rewarded-1", SimulatedOutcome.Fill(TimeSpan.FromSeconds(0.2), show));
        game.StartMediation();
        var events = Record(game.Ads);
        game.WaitFor(() => events.Contains("loaded AdMob<rewarded-1>"), "the rewarded zone");
        events.Clear();
        // The game's touches blocked (a popup animating): the ad above still takes its click.
        game.Resolve<InputBlockManager>().SetInputState(this, false);

        game.Ads.Show(AdType.Rewarded, "gift");
        game.WaitFor(() => game.OpenAd != null, "the ad view");
        game.Host.Tap(new System.Numerics.Vector2(30f, 30f));
        // Closing comes last, after any reward, so by then the list is complete and a missing
        // reward is really missing.
        game.WaitFor(() => events.Contains("closed AdMob<rewarded-1>"), "the close");

        // The reward falls between showing and closing. The tag passed to the show comes back in
        // the first two events but not in the close.
        List<string> expected = rewarded
            ? ["showed AdMob<rewarded-1> gift", "reward AdMob<rewarded-1> gift", "closed AdMob<rewarded-1>"]
            : ["showed AdMob<rewarded-1> gift", "closed AdMob<rewarded-1>"];
        Assert.Equal(expected, events);
    }

    [Fact]
    public void No_fill_fails_each_zone_and_the_walk_goes_down_the_list()
    {
        using var game = Started(AdsSimulationMode.NoFill);
        var events = Record(game.Ads);
        // A failed load makes the walk try the next zone, so a failure from the second zone
        // implies that the first was asked before it.
        game.WaitFor(() => events.Contains("failed load IronSource<1>"), "the second interstitial zone");

        Assert.Contains("failed load AdMob<interstitial-1>", events);
        // ReelAds never reports a failed load: it is asked now and failed by the time-out.
        game.WaitFor(() => game.Sdks.ReelAds.Calls.Contains("Load Interstitial interstitial-1"), "the third zone asked");
        Assert.Contains("AdMob<interstitial-1> on failed load: Interstitial with error: No fill", game.LinesOf("DEBUG_ADS"));
    }

    [Fact]
    public void Fail_show_loads_but_the_rewarded_show_fails_and_opens_nothing()
    {
        using var game = Started(AdsSimulationMode.FailShow);
        var events = Record(game.Ads);
        game.WaitFor(() => events.Contains("loaded AdMob<rewarded-1>"), "the first zone");
        events.Clear();

        game.Ads.Show(AdType.Rewarded, "tag");
        // A failed show raises this one event in place of the showed and closed pair, and brings
        // no reward.
        game.WaitFor(() => events.Count == 1, "the failed show");

        Assert.Equal(["failed showed AdMob<rewarded-1>"], events);
        Assert.Null(game.OpenAd);
    }
}
