/*
 * Checks the advertisement facade from both sides: reports coming in from ad networks and show
 * requests going out from the game. A report enters through the mediation behaviour, often on a
 * worker thread, and waits there until a host step delivers it on the main thread, where the
 * facade logs it and raises its event. Show requests go to the facade directly, and the tests look
 * at the open simulated ad, the raised events or the logged errors. Tests that need a loaded ad
 * must first wait for it, since the simulated networks answer only as the game is stepped.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Tests.Ui.BackButtons;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Advertisment;

public class AdvertismentControllerTests
{
    private const string Id = "Net<zone>";

    [Fact]
    public void A_report_from_a_worker_thread_reaches_the_listeners_on_the_main_thread()
    {
        using var game = new AdsGame();
        var seen = new List<(string, AdType, bool)>();
        game.Ads.OnLoaded += (id, type) => seen.Add((id, type, game.World.Dispatcher.IsMainThread));

        // The worker thread has finished when this returns, so the empty list proves that the
        // report is held back and not merely late. Only the step after it delivers the event.
        AdsGame.OnWorkerThread(() => game.Behavior.Loaded(Id, AdType.Rewarded));
        Assert.Empty(seen);
        game.Host.Step();

        Assert.Equal([(Id, AdType.Rewarded, true)], seen);
        Assert.Contains($"{Id} on loaded: Rewarded", game.LinesOf(DebugTags.ADS));
    }

    /// <summary>
    /// A row holds the report to send, the log line it must leave and the event text it must raise.
    /// The error of a failed load appears only in the log line, as the event carries just the id
    /// and the type.
    /// </summary>
    public static TheoryData<string, string, string> Reports => new()
    {
        { "Loaded", "Net<zone> on loaded: Interstitial", "OnLoaded Net<zone> Interstitial" },
        { "FailedLoad", "Net<zone> on failed load: Interstitial with error: No fill", "OnFailedLoad Net<zone> Interstitial" },
        { "Closed", "Net<zone> on closed: Interstitial", "OnClosed Net<zone> Interstitial" },
        { "Finished", "Net<zone> on finished: Interstitial", "OnFinished Net<zone> Interstitial" },
        { "Showed", "Net<zone> on showed: Interstitial", "OnShowed Net<zone> Interstitial level-end" },
        { "FailedShowed", "Net<zone> on failed showed: Interstitial", "OnFailedShowed Net<zone> Interstitial" },
        { "Clicked", "Net<zone> On click: Interstitial", "OnClicked Net<zone> Interstitial" },
        { "RewardRecieved", "Net<zone> reward recieved: level-end", "OnRewardRecieved Net<zone> level-end" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_is_logged_and_raised_by_the_facade(string report, string line, string raised)
    {
        using var game = new AdsGame(start: LevelId.MainMenu);
        // With types but no zones nothing can load, so the only events are those the test sends
        // itself.
        game.StartMediation(AdsGame.NoZones());
        var ads = game.Ads;
        var events = new List<string>();
        ads.OnLoaded += (id, t) => events.Add($"OnLoaded {id} {t}");
        ads.OnFailedLoad += (id, t) => events.Add($"OnFailedLoad {id} {t}");
        ads.OnClosed += (id, t) => events.Add($"OnClosed {id} {t}");
        ads.OnFinished += (id, t) => events.Add($"OnFinished {id} {t}");
        ads.OnShowed += (id, t, tag) => events.Add($"OnShowed {id} {t} {tag}");
        ads.OnFailedShowed += (id, t) => events.Add($"OnFailedShowed {id} {t}");
        ads.OnClicked += (id, t) => events.Add($"OnClicked {id} {t}");
        ads.OnRewardRecieved += (id, tag) => events.Add($"OnRewardRecieved {id} {tag}");
        var behavior = game.Behavior;
        // The tag of the last show request rides on the shown and reward reports; nothing is loaded, so nothing shows.
        behavior.Show(AdType.Interstitial, "level-end");

        // The reward report is the default arm, so a new row needs an arm of its own or it is sent
        // as a reward. It passes "network-tag" while its row expects "level-end": the tag of the
        // last show request wins over the one the network names.
        Action send = report switch
        {
            "Loaded" => () => behavior.Loaded(Id, AdType.Interstitial),
            "FailedLoad" => () => behavior.FailedLoad(Id, AdType.Interstitial, PizzaKitchen.Game.Vorn.Mediation.Sdk.SimulatedAdNetwork.NoFillError),
            "Closed" => () => behavior.Closed(Id, AdType.Interstitial),
            "Finished" => () => behavior.Finished(Id, AdType.Interstitial),
            "Showed" => () => behavior.Showed(Id, AdType.Interstitial),
            "FailedShowed" => () => behavior.FailedShowed(Id, AdType.Interstitial),
            "Clicked" => () => behavior.Clicked(Id, AdType.Interstitial),
            _ => () => behavior.RewardRecieved(Id, "network-tag"),
        };
        AdsGame.OnWorkerThread(send);
        game.Host.Step();

        // Comparing the whole list also proves that the show request above raised no event and
        // that the report raised only its own.
        Assert.Equal([raised], events);
        Assert.Contains(line, game.LinesOf(DebugTags.ADS));
    }

    /// <summary>
    /// The simulation is off here, yet a banner counts as available while the unknown type does
    /// not. Showing a banner opens no ad view, even after three steps.
    /// </summary>
    [Fact]
    public void Start_up_initializes_the_facade_once_and_banners_are_always_offered()
    {
        using var game = new AdsGame();
        var ads = game.Ads;
        Assert.True(ads.IsInitialized);
        Assert.True(ads.CheckAdBehavior());
        Assert.Single(game.LinesOf(DebugTags.ADS), l => l == "AdvertismentController start initiating...");
        Assert.True(ads.IsAvailable(AdType.Banner));
        Assert.False(ads.IsAvailable(AdType.Unknown));

        ads.Show(AdType.Banner, "menu");
        game.Host.Step(3);
        Assert.Null(game.OpenAd);
    }

    /// <summary>
    /// What a show request passes to the behaviour behind the facade, through a facade of its own
    /// over a behaviour that notes every show: a banner never reaches it, forced or not (banners are
    /// the rotation's); other types do.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, false, "")]
    [InlineData(AdType.Banner, true, "")]
    [InlineData(AdType.Interstitial, false, "Interstitial")]
    [InlineData(AdType.Rewarded, true, "Rewarded")]
    public void A_banner_show_passes_nothing_to_the_behaviour(AdType type, bool forced, string reached)
    {
        using var game = new AdsGame();
        var behavior = new FakeAdBehavior();
        // The child container binds the fake over the game's own behaviour, so the facade created
        // from it talks to the fake alone. That facade is initialized by hand, apart from the one
        // started with the game.
        var container = game.Rig.SceneContainer.CreateChild();
        container.Bind<IAdBehavior>().FromInstance(behavior);
        var facade = container.InstantiateComponentOnNewObject<AdvertismentController>();
        facade.Initialize();

        if (forced) facade.ShowForced(type, "menu");
        else facade.Show(type, "menu");

        // Joining no shows gives an empty string, which is what the banner rows expect.
        Assert.Equal(reached, string.Join(" ", behavior.Shown));
    }

    [Fact]
    public void The_age_gate_initializes_again_only_once_an_age_is_stored()
    {
        using var game = new AdsGame();
        int Starts() => game.LinesOf(DebugTags.ADS).Count(l => l == "AdvertismentController start initiating...");
        var inits = new List<string>();
        // Subscribed after start-up, so the list holds only later initializations, while the log
        // count includes the first one.
        game.Ads.OnAdvertismentInit += inits.Add;

        game.Ads.CheckUserAge();
        Assert.Equal(1, Starts());
        // The first check, with no age stored, leaves the count at 1. Storing an age twice then
        // adds a single start, giving 2 in the log and one event.
        game.Resolve<PizzaKitchen.Game.Common.Architecture.COPPA>().SetAge(6);
        game.Resolve<PizzaKitchen.Game.Common.Architecture.COPPA>().SetAge(7);

        Assert.Equal(2, Starts());
        Assert.Equal([AdvertismentController.MasterId], inits);
    }

    [Fact]
    public void Two_banner_types_in_the_fall_back_show_log_an_error_and_show_nothing()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill);
        game.Host.ExpectErrors();
        // Waits until an interstitial is loaded, so that nothing showing afterwards comes from the
        // banner in the pair and not from a lack of ads.
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Interstitial), "an interstitial");

        game.Ads.Show(AdType.Interstitial, AdType.Banner, "tag");
        game.Host.Step();

        // A banner in either place is enough for the error; here only the second type is one, and
        // the loaded interstitial is not shown either.
        Assert.Equal([AdvertismentController.BannerFallbackError], game.Host.Errors.Select(e => e.Message));
        Assert.Null(game.OpenAd);
    }

    [Fact]
    public void The_same_type_twice_logs_an_error_and_still_shows_it()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill);
        game.Host.ExpectErrors();
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Rewarded), "a rewarded ad");

        // Unlike a pair with a banner, a repeated type is only reported: the error is logged and
        // the loaded rewarded ad opens all the same.
        game.Ads.Show(AdType.Rewarded, AdType.Rewarded, "tag");
        game.Host.Step();

        Assert.Equal([AdvertismentController.SameTypesError], game.Host.Errors.Select(e => e.Message));
        Assert.Equal(AdType.Rewarded, game.OpenAd?.AdType);
    }

    [Fact]
    public void A_failed_show_falls_back_to_the_second_type_when_it_is_loaded()
    {
        // IronSource reports a failed show of either type.
        using var game = new AdsGame(AdsSimulationMode.FailShow, start: LevelId.MainMenu, startMediation: false);
        // The mediation was not started with the game, so this document is in place before the
        // networks are set up.
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { IronSourceAdapterData = new IronSourceAdapterData { AppId = "key" } },
            AdTypesData = [AdsGame.Zones(AdType.Interstitial, MediationNetwork.IronSource, "1"), AdsGame.Zones(AdType.Rewarded, MediationNetwork.IronSource, "2")],
        });
        var failed = new List<AdType>();
        game.Ads.OnFailedShowed += (_, type) => failed.Add(type);
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Interstitial) && game.Ads.IsAvailable(AdType.Rewarded), "both types");
        // Loading succeeds in this mode and only showing fails, so no failure may be recorded
        // before the first show.
        Assert.Equal([], failed);

        // The interstitial fails first, which makes the facade try the rewarded ad, which fails as
        // well. The second entry in the list is thus the proof that the fallback was tried.
        game.Ads.Show(AdType.Interstitial, AdType.Rewarded, "tag");
        game.WaitFor(() => failed.Count == 2, "both shows to fail");

        Assert.Equal([AdType.Interstitial, AdType.Rewarded], failed);
    }

    [Fact]
    public void With_no_first_type_loaded_the_second_is_shown_directly()
    {
        // AdMob alone: the back-fill, which is always loaded, would keep an interstitial there.
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { AdMobAdapterData = new AdMobAdapterData { AppId = "app" } },
            AdTypesData = [AdsGame.Zones(AdType.Interstitial, MediationNetwork.AdMob, "i"), AdsGame.Zones(AdType.Rewarded, MediationNetwork.AdMob, "r")],
        });
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Rewarded), "a rewarded ad");
        // Use up the interstitial, so only the rewarded ad is loaded.
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Interstitial), "an interstitial");
        game.Ads.Show(AdType.Interstitial, "first");
        // Closing uses up the interstitial. No step runs between here and the next show, so the
        // clock stands still and no new interstitial can load in time to be picked first.
        game.OpenAd!.Close();
        Assert.False(game.Ads.IsAvailable(AdType.Interstitial));

        game.Ads.Show(AdType.Interstitial, AdType.Rewarded, "second");
        game.Host.Step();

        Assert.Equal(AdType.Rewarded, game.OpenAd?.AdType);
    }

    /// <summary>
    /// An interstitial is loaded before the switch goes off, so the missing ad is due to the
    /// switch. Both forms of the show request are tried, with one type and with a fallback.
    /// </summary>
    [Fact]
    public void With_ads_switched_off_show_requests_are_ignored()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill);
        game.WaitFor(() => game.Ads.IsAvailable(AdType.Interstitial), "an interstitial");
        var holder = game.Resolve<AdsEnabledHolder>();
        int disabled = 0;
        // Subscribed before the switch is turned off, so the count of 1 shows that the content
        // service passes the change on exactly once.
        game.Resolve<IContentService>().OnAdsDisabled += () => disabled++;
        holder.AdsEnabled = false;

        game.Ads.Show(AdType.Interstitial, "tag");
        game.Ads.Show(AdType.Interstitial, AdType.Rewarded, "tag");
        game.Host.Step();

        Assert.Equal(1, disabled);
        Assert.Null(game.OpenAd);
    }
}
