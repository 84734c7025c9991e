/*
 * Runs the mediation controller inside a whole game with simulated ad networks and checks its
 * caching loop, its start and the thread its events arrive on. Passes are counted through the
 * caching line in the ads log. Tests that watch the first pass or bring their own document create
 * the game with startMediation off, set up listeners and scripts, and then call StartMediation,
 * because that first pass runs inside the call.
 */
using System.Collections.Concurrent;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Tests.Vorn.Mediation;

[Collection(RealTimeRepliesCollection.Name)]
public class MediationControllerTests
{
    private static int CachingLines(AdsGame game) => game.LinesOf(DebugTags.ADS).Count(l => l == MediationController.CachingLine);

    [Fact]
    public void The_first_pass_runs_in_the_start_frame_and_the_next_ones_after_30_to_60_seconds()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        var waits = new List<float>();
        game.Mediation.OnCache += () => waits.Add(game.Mediation.CacheRepeateTime);
        game.StartMediation();
        Assert.Equal(1, CachingLines(game));
        Assert.Single(waits);

        game.Idle(TimeSpan.FromSeconds(300));

        // The first pass comes at zero seconds. Waits of 60 seconds add 5 passes within 300
        // seconds and waits of 30 add 10, hence 6 to 11.
        Assert.InRange(waits.Count, 6, 11);
        Assert.All(waits, w => Assert.InRange(w, MediationController.MinCacheRepeatTime, MediationController.MaxCacheRepeatTime));
        Assert.Equal(waits.Count, CachingLines(game));
    }

    [Theory]
    [InlineData(AdsSimulationMode.Off, false)]
    // The simulated networks answer without a network: a developer's run caches offline too.
    [InlineData(AdsSimulationMode.Fill, true)]
    public void Offline_the_passes_go_on_and_start_no_waterfall_unless_simulated(AdsSimulationMode mode, bool walks)
    {
        using var game = new AdsGame(mode, start: LevelId.MainMenu, startMediation: false);
        // Set before mediation starts, so the first pass is offline already.
        game.Resolve<Engine.Storage.PreferencesStore>().SetInt(Game.Ui.Dialogs.InternetConnection.EditorInternetExistsCheckerPrefs, 1);
        game.StartMediation(new MediationData { AdTypesData = [AdsGame.Zones(AdType.Interstitial, MediationNetwork.CrosspromoBackFill, "")] });
        game.Idle(TimeSpan.FromSeconds(130));

        // Even with the longest waits, passes fall at 0, 60 and 120 seconds, which makes three
        // within 130.
        Assert.True(CachingLines(game) >= 3);
        Assert.Equal(walks, game.LinesOf(DebugTags.ADS).Contains("Waterfall started: Interstitial"));
    }

    [Fact]
    public void Init_runs_once_however_often_the_document_comes()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu);
        var holder = game.Resolve<VornDataHolder>();
        // Stores the same document again and then calls Init directly. A repeated initialisation
        // would log a second caching line at once, so no time has to pass before the check.
        holder.SetMediationData(holder.MediationData!);
        game.Mediation.Init();

        Assert.Equal(1, CachingLines(game));
    }

    [Fact]
    public void A_thousand_loads_and_shows_answered_on_worker_threads_reach_zones_and_listeners_on_the_main_thread()
    {
        using var game = new AdsGame(AdsSimulationMode.Fill, start: LevelId.MainMenu, startMediation: false);
        var sdk = game.Sdks.AdMob;
        // A concurrent bag, because a callback that did come on a worker thread would add to it
        // from that thread.
        var offMain = new ConcurrentBag<string>();
        var events = 0;
        var closes = 0;
        void Check(string what)
        {
            if (!game.World.Dispatcher.IsMainThread) offMain.Add(what);
            events++;
        }
        game.Behavior.OnLoaded += (_, _) => Check("behaviour loaded");
        game.Behavior.OnClosed += (_, _) => Check("behaviour closed");
        game.Ads.OnLoaded += (_, _) => Check("facade loaded");
        game.Ads.OnClosed += (_, _) =>
        {
            Check("facade closed");
            closes++;
        };
        // The zero delay makes the fill come as early as it can. It is scripted before the start
        // because the first pass may ask for the zone immediately.
        sdk.Script("i", SimulatedOutcome.Fill(TimeSpan.Zero));
        game.StartMediation(new MediationData
        {
            AdaptersData = new MediationAdaptersData { AdMobAdapterData = new AdMobAdapterData { AppId = "a" } },
            AdTypesData = [AdsGame.Zones(AdType.Interstitial, MediationNetwork.AdMob, "i")],
        });
        var interstitial = game.Mediation.MediationInterstitial!;

        for (int round = 0; round < 1000; round++)
        {
            game.WaitFor(interstitial.IsAvailable, "a load");
            interstitial.Show("");
            game.OpenAd!.Close();
            // The caching loop (every 30-60 s) may load the zone again between the close and the next
            // request: the close is told by its event, and a request for a loaded zone loads nothing.
            game.WaitFor(() => closes == round + 1 && game.OpenAd == null && !interstitial.Waterfall.IsStarted, "the close");
            interstitial.Load(true);
        }
        game.WaitFor(interstitial.IsAvailable, "the last load");
        game.Step();

        Assert.Empty(offMain);
        Assert.Equal(1000, closes);
        // A round raises a load and a close on both the behaviour and the facade, so 1000 rounds
        // give 4 x 1000 events. The last load and reloads by the caching loop can add more, hence
        // a lower bound.
        Assert.True(events >= 4000, $"{events} events");
    }
}
