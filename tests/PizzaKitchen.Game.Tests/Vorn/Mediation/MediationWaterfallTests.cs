/*
 * Drives the mediation waterfall over hand-answered zones and checks which zones it loads, keeps
 * and releases, and when it moves on. Make builds the fake zones and hands them to Ticked, which
 * creates the waterfall and attaches a Ticker, so stepping the game also advances the waterfall. A
 * test then starts the walk, answers a zone, steps the game and reads the zone's Trace.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Tests.Vorn.Mediation;

public class MediationWaterfallTests
{
    /// <summary>
    /// The 2 is the number of loaded zones a run keeps; the expected results below rest on it.
    /// </summary>
    private static readonly MediationWaterfallSettings TwoCached = new(2, true);

    /// <summary>Ticks a waterfall with the game, as the mediation controller does.</summary>
    private sealed class Ticker : Engine.Component
    {
        public MediationWaterfall? Waterfall;
        /// <summary>
        /// Waterfall is null between adding the component and the assignment in Ticked, hence the
        /// conditional call.
        /// </summary>
        protected override void Update() => Waterfall?.Tick();
    }

    private static MediationWaterfall Ticked(AdsGame game, List<IAdsZone> zones, float timeout)
    {
        var waterfall = game.App.Container.Instantiate<MediationWaterfall>((IReadOnlyList<IAdsZone>)zones, AdType.Interstitial, timeout, TwoCached);
        game.Rig.Add<Ticker>().Waterfall = waterfall;
        return waterfall;
    }

    private static (MediationWaterfall Waterfall, Dictionary<string, FakeZone> Zones) Make(AdsGame game, float timeout, params string[] names)
    {
        var zones = names.Select(n => new FakeZone(n)).ToList();
        // The zones are looked up by name, so the names given to one call must differ:
        // ToDictionary throws on a duplicate key.
        return (Ticked(game, zones.Cast<IAdsZone>().ToList(), timeout), zones.ToDictionary(z => z.ZoneData.ZoneId));
    }

    private static AdsGame Game() => new(start: LevelId.MainMenu);

    [Theory]
    // [A, B, C, D], B and D loaded from earlier runs: what A and C answer decides what stays loaded.
    [InlineData(true, null, "A B", "D")]
    [InlineData(false, true, "B C", "D")]
    [InlineData(false, false, "B D", "")]
    public void The_first_two_loaded_zones_stay_and_a_loaded_zone_below_them_is_released(bool aFills, bool? cFills, string loaded, string released)
    {
        using var game = Game();
        var (waterfall, z) = Make(game, 10f, "A", "B", "C", "D");
        // When A fills, A and B make two, so D is released without C being asked. When A fails and
        // C fills, B and C make two and D goes again. When both fail, B and D are the two and
        // nothing is released.
        z["B"].IsLoaded = z["D"].IsLoaded = true;

        waterfall.StartWaterfall();
        Assert.Equal(["load"], z["A"].Trace);
        z["A"].Answer(aFills);
        game.Step();
        if (cFills is { } c)
        {
            Assert.Equal(["load"], z["C"].Trace);
            z["C"].Answer(c);
            game.Step();
        }

        Assert.False(waterfall.IsStarted);
        Assert.Equal(loaded, string.Join(" ", z.Values.Where(zone => zone.IsLoaded).Select(zone => zone.ZoneData.ZoneId)));
        Assert.Equal(released, string.Join(" ", z.Values.Where(zone => zone.Trace.Contains("dispose")).Select(zone => zone.ZoneData.ZoneId)));
    }

    [Theory]
    [InlineData(PizzaKitchen.Game.Vorn.Mediation.Consts.BannerTimeout)]
    [InlineData(PizzaKitchen.Game.Vorn.Mediation.Consts.InterstitialTimeout)]
    public void A_silent_zone_fails_at_its_time_out_and_the_walk_goes_on(float timeout)
    {
        using var game = Game();
        var (waterfall, z) = Make(game, timeout, "A", "B");
        waterfall.StartWaterfall();

        // Stops one tick short of the time-out, where B must be untouched, then steps two ticks to
        // land just past it.
        game.Rig.Step(GameTime.SecondsToTicks(timeout) - 1);
        Assert.Empty(z["B"].Trace);
        game.Rig.Step(2);
        Assert.Equal(["load"], z["B"].Trace);
    }

    [Fact]
    public void The_time_out_stands_still_while_the_game_is_paused()
    {
        using var game = Game();
        var (waterfall, z) = Make(game, 5f, "A", "B");
        waterfall.StartWaterfall();
        // Uses up 4 of the 5 seconds. The 600 paused frames are worth 10 seconds, enough to expire
        // the zone if they counted, and the last second plus one tick then completes the time-out.
        game.Rig.Step(GameTime.SecondsToTicks(4f));

        game.Host.Pause();
        for (int i = 0; i < 600; i++) game.Host.RunFrame(TimeSpan.FromSeconds(1.0 / 60));
        game.Host.Resume();
        Assert.Empty(z["B"].Trace);
        game.Rig.Step(GameTime.SecondsToTicks(1f) + 1);
        Assert.Equal(["load"], z["B"].Trace);
    }

    [Fact]
    public void A_second_start_while_running_is_refused_with_its_line()
    {
        using var game = Game();
        var (waterfall, z) = Make(game, 10f, "A");
        waterfall.StartWaterfall();
        waterfall.StartWaterfall();

        Assert.Equal(["load"], z["A"].Trace);
        Assert.Contains("Waterfall not started: Interstitial, already in process", game.LinesOf(DebugTags.ADS));
    }

    [Fact]
    public void All_loaded_completes_in_the_call_and_an_empty_list_at_once()
    {
        using var game = Game();
        var (waterfall, z) = Make(game, 10f, "A", "B", "C");
        foreach (var zone in z.Values) zone.IsLoaded = true;
        waterfall.StartWaterfall();
        Assert.False(waterfall.IsStarted);
        // A and B fill the two places, so C is released although it was loaded. No step is made:
        // the run ends inside StartWaterfall.
        Assert.Equal(["dispose"], z["C"].Trace);

        var (empty, _) = Make(game, 10f);
        empty.StartWaterfall();
        Assert.False(empty.IsStarted);
    }

    [Fact]
    public void A_zone_still_loading_is_skipped_and_other_networks_load_only_on_an_ad_device()
    {
        using var game = Game();
        var zones = new List<IAdsZone> { new FakeZone("busy") { IsLoadingInProgress = true }, new FakeZone("admob", MediationNetwork.AdMob), new FakeZone("last") };
        var waterfall = Ticked(game, zones, 10f);
        waterfall.StartWaterfall();

        // The busy zone gets no second load, and the AdMob zone is passed over because the test
        // game is no ad device. The last zone is asked within the same call.
        Assert.Empty(((FakeZone)zones[0]).Trace);
        Assert.Empty(((FakeZone)zones[1]).Trace);
        Assert.Equal(["load"], ((FakeZone)zones[2]).Trace);
    }

    [Fact]
    public void Switched_off_the_run_pauses_ignoring_the_answer_and_goes_on_with_the_next_zone_when_on_again()
    {
        using var game = Game();
        var (waterfall, z) = Make(game, 10f, "A", "B");
        waterfall.StartWaterfall();
        // The switch sits on the mediation controller, yet it holds this separately made waterfall
        // as well.
        game.Mediation.SetWaterfallState(false);
        z["A"].Answer(false);
        // 120 seconds is far beyond the 10-second time-out, so neither A's failure nor the clock
        // moves a paused run, which still counts as started.
        game.Rig.StepSeconds(120f);
        Assert.Empty(z["B"].Trace);
        Assert.True(waterfall.IsStarted);

        game.Mediation.SetWaterfallState(true);
        game.Step();
        // The walk resumes at B; A is not asked again.
        Assert.Equal(["load"], z["B"].Trace);
    }
}
