/*
 * Tests how a level load runs from request to hidden load screen: the order of its events, which
 * requests are dropped or refused, and how long the screen stays up. LoadRig sets up a headless
 * host with an empty scene per level and one kind of load screen, and collects scene builds and
 * changer events in one Trace, with the tick of each event in Ticks. A typical test requests a
 * load, calls Settle to step the host until the changer is idle, then compares the trace.
 * LoadscreenTimingTests uses the ticks instead and allows a few extra for frame waits.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Tests.Localization;

namespace PizzaKitchen.Game.Tests.App;

/// <summary>
/// None installs no screen at all, yet a load requested with a screen still raises the show and
/// hide events.
/// </summary>
public enum ScreenKind { None, Basic, Custom }

/// <summary>
/// A host with just the level changer and a load screen of one kind, and an empty scene per level
/// that writes "load X" to the trace when it is built. The changer's events go to the same trace,
/// each with the tick it came in.
/// </summary>
public sealed class LoadRig : IDisposable
{
    /// <summary>
    /// Levels listed in missing get no scene, which lets a test ask for a level that exists as an
    /// enum member but cannot be loaded.
    /// </summary>
    public LoadRig(ScreenKind kind, params LevelId[] missing)
    {
        Host = new HeadlessHost();
        foreach (var level in Enum.GetValues<LevelId>())
        {
            if (missing.Contains(level)) continue;
            var name = level.ToString();
            // The callback runs when the scene is built, so "load X" falls between the changer's
            // start and end events in the trace.
            World.Scenes.Register(name, root => Trace.Add("load " + name));
        }
        var template = kind switch
        {
            ScreenKind.Basic => LoadscreenTemplates.Loadscreen,
            ScreenKind.Custom => LoadscreenTemplates.CustomLoadscreen,
            _ => null,
        };
        Container = ProjectContext.Create(World, c =>
        {
            // The screen's texts come by key.
            c.Bind<ILocalizationController>().FromInstance(new FakeLocalization("en"));
            c.Bind<IDebugService>().FromInstance(new RecordingDebugService());
            c.Install(new LevelChangerInstaller<LoadscreenManager>(template));
        });
        Changer = Container.Resolve<LevelChanger>();
        // TryResolve, because with ScreenKind.None there may be no screen to find; Screen is null
        // then.
        Screen = Container.TryResolve<LoadscreenManager>();
        // The rig subscribes before any test can, so its marks are in the trace before a test's
        // own listener runs.
        Changer.OnLoadScreenShow += () => Mark("show");
        Changer.OnStartLoad += level => Mark("start " + level);
        Changer.OnEndLoad += level => Mark("end " + level);
        Changer.OnLoadScreenHide += () => Mark("hide");

        // Every test begins on Logo, which gives the changer a level to leave. The entries of this
        // load are cleared below so that traces start empty.
        World.Scenes.LoadScene(nameof(LevelId.Logo));
        Host.Step();
        Trace.Clear();
        Ticks.Clear();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public DiContainer Container { get; }
    public LevelChanger Changer { get; }
    public LoadscreenManager? Screen { get; }
    public List<string> Trace { get; } = new();
    public Dictionary<string, int> Ticks { get; } = new();

    /// <summary>
    /// The pattern also holds when Screen is null, so a rig without a screen is idle as soon as no
    /// load is running.
    /// </summary>
    public bool Idle => !Changer.IsLoadingStarted && Screen is not { IsLoadScreenShowed: true };

    /// <summary>Runs until the changer is idle and the screen is down (at least one tick).</summary>
    public void Settle(float seconds = 10f)
    {
        // If Idle already holds, the wait below may end without a tick; this step gives a load
        // that is still pending the chance to run.
        Host.Step();
        Host.RunUntil(() => Idle, seconds);
        Host.Step(); // anything owed after the end of the load
    }

    private void Mark(string what)
    {
        Trace.Add(what);
        // Keeps the first tick of each entry; a repeated event is added to Trace but does not move
        // its tick.
        Ticks.TryAdd(what, Host.Frame);
    }

    public void Dispose() => Host.Dispose();
}

public class LevelChangerEventTests
{
    /// <summary>
    /// Show and hide depend on the flag of the request and not on the kind of screen: None with
    /// true gives the same five entries as Custom with true.
    /// </summary>
    [Theory]
    [InlineData(ScreenKind.None, false, "start MainMenu,load MainMenu,end MainMenu")]
    [InlineData(ScreenKind.None, true, "show,start MainMenu,load MainMenu,end MainMenu,hide")]
    [InlineData(ScreenKind.Basic, false, "start MainMenu,load MainMenu,end MainMenu")]
    [InlineData(ScreenKind.Basic, true, "show,start MainMenu,load MainMenu,end MainMenu,hide")]
    [InlineData(ScreenKind.Custom, false, "start MainMenu,load MainMenu,end MainMenu")]
    [InlineData(ScreenKind.Custom, true, "show,start MainMenu,load MainMenu,end MainMenu,hide")]
    public void A_load_raises_its_events_in_order(ScreenKind kind, bool withScreen, string expected)
    {
        using var rig = new LoadRig(kind);
        rig.Changer.StartLoadLevel(LevelId.MainMenu, withScreen);
        // True straight after the request, before any tick has passed; this is what lets later
        // requests be turned away.
        Assert.True(rig.Changer.IsLoadingStarted);
        rig.Settle();

        Assert.Equal(expected, string.Join(",", rig.Trace));
        Assert.Equal(LevelId.MainMenu, rig.Changer.CurrentLevel);
        Assert.Equal(nameof(LevelId.MainMenu), rig.World.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(ScreenKind.Basic)]
    [InlineData(ScreenKind.Custom)]
    public void The_screen_is_up_from_the_request_until_just_before_the_hide_event(ScreenKind kind)
    {
        using var rig = new LoadRig(kind);
        var screen = rig.Screen!;
        bool downBeforeHide = false;
        // The state is captured inside the event, since looking after the tick could not tell
        // whether the screen went down before or after the event was raised.
        rig.Changer.OnLoadScreenHide += () => downBeforeHide = !screen.IsLoadScreenShowed && !screen.ScreenObject!.ActiveSelf;

        rig.Changer.StartLoadLevel(LevelId.FoodCollection, withLoadScreen: true);
        Assert.True(screen.IsLoadScreenShowed);
        while (!rig.Trace.Contains("hide"))
        {
            rig.Host.Step();
            // Checked after each tick until the hide event, so a gap of even one tick fails and
            // names the tick.
            if (!rig.Trace.Contains("hide")) Assert.True(screen.ScreenObject!.ActiveSelf, $"screen down at tick {rig.Host.Frame}");
            // Ends the loop with a failure if the hide event never comes, where the test would
            // otherwise run forever.
            Assert.True(rig.Host.Frame < 600, "the screen never went away");
        }
        Assert.True(downBeforeHide);
    }

    /// <summary>
    /// The first request wins. A different level in the same tick is dropped, and so is the same
    /// level with the opposite screen flag.
    /// </summary>
    [Theory]
    [InlineData(ScreenKind.None, false)]
    [InlineData(ScreenKind.None, true)]
    [InlineData(ScreenKind.Basic, true)]
    [InlineData(ScreenKind.Custom, true)]
    [InlineData(ScreenKind.Custom, false)]
    public void Two_requests_in_one_tick_give_one_load(ScreenKind kind, bool withScreen)
    {
        using var rig = new LoadRig(kind);
        rig.Changer.StartLoadLevel(LevelId.DoughCooking, withScreen);
        rig.Changer.StartLoadLevel(LevelId.SauceCooking, withScreen);
        rig.Changer.StartLoadLevel(LevelId.DoughCooking, !withScreen);
        rig.Settle();

        Assert.Equal(["load DoughCooking"], rig.Trace.Where(t => t.StartsWith("load ")));
        // The count follows the first request's flag: with false, the third request's true must
        // not bring up a screen.
        Assert.Equal(withScreen ? 1 : 0, rig.Trace.Count(t => t == "show"));
        Assert.Equal(LevelId.DoughCooking, rig.Changer.CurrentLevel);
    }

    [Fact]
    public void A_request_while_the_screen_shows_leaves_no_trace()
    {
        using var rig = new LoadRig(ScreenKind.Custom);
        rig.Changer.StartLoadLevel(LevelId.DoughCooking, withLoadScreen: true);
        // Puts the second request 30 ticks into the first load. It is dropped and not queued, so
        // SauceCooking never appears in the trace.
        rig.Host.Step(30);
        rig.Changer.StartLoadLevel(LevelId.SauceCooking, withLoadScreen: true);
        rig.Settle();
        Assert.Equal("show,start DoughCooking,load DoughCooking,end DoughCooking,hide", string.Join(",", rig.Trace));
    }

    [Fact]
    public void A_load_asked_while_the_last_screen_fades_keeps_the_screen_up_and_closes_once()
    {
        using var rig = new LoadRig(ScreenKind.Custom);
        var screen = rig.Screen!;
        rig.Changer.StartLoadLevel(LevelId.FoodCollection, withLoadScreen: true);
        rig.Host.RunUntil(() => rig.Trace.Contains("end FoodCollection"));
        // Two ticks after the end event the load is over but the screen is still fading, so a new
        // request is accepted here instead of dropped.
        rig.Host.Step(2);
        rig.Changer.StartLoadLevel(LevelId.DoughCooking, withLoadScreen: true);
        while (!rig.Idle)
        {
            // The fade in progress must be called off: if it ran out, the screen would vanish
            // during the second load.
            Assert.True(screen.ScreenObject!.ActiveSelf, $"screen down at tick {rig.Host.Frame}");
            rig.Host.Step();
        }
        rig.Host.Step();
        // Two show events but a single hide: the first load's hide is never raised, so listeners
        // cannot count on the two being paired.
        Assert.Equal("show,start FoodCollection,load FoodCollection,end FoodCollection,show,start DoughCooking,load DoughCooking,end DoughCooking,hide",
            string.Join(",", rig.Trace));
    }

    /// <summary>
    /// Two ways to be unknown: MaskPaintingDemo is a member whose scene is left out, and 99 is no
    /// member at all.
    /// </summary>
    [Theory]
    [InlineData(LevelId.MaskPaintingDemo, true)]
    [InlineData(LevelId.MaskPaintingDemo, false)]
    [InlineData((LevelId)99, true)]
    public void An_unknown_level_is_refused_and_the_changer_stays_idle(LevelId level, bool withScreen)
    {
        using var rig = new LoadRig(ScreenKind.Custom, missing: LevelId.MaskPaintingDemo);
        // The refusal logs an error, so the host is told to expect errors before the request is
        // made.
        rig.Host.ExpectErrors();
        rig.Changer.StartLoadLevel(level, withScreen);

        Assert.False(rig.Changer.IsLoadingStarted);
        Assert.False(rig.Screen!.IsLoadScreenShowed);
        // The level is checked before anything is raised, so even a request with a screen gives no
        // show event.
        Assert.Empty(rig.Trace);
        Assert.Contains(rig.Host.Errors, e => e.Message.Contains(level.ToString()));

        // A valid request afterwards must load normally, which proves the refusal left no
        // half-started state behind.
        rig.Changer.StartLoadLevel(LevelId.MainMenu, withScreen);
        rig.Settle();
        Assert.Equal(LevelId.MainMenu, rig.Changer.CurrentLevel);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_load_still_completes()
    {
        using var rig = new LoadRig(ScreenKind.None);
        rig.Host.ExpectErrors();
        // Added after the rig's own listener, so "start MainMenu" is in the trace before the
        // exception is thrown.
        rig.Changer.OnStartLoad += _ => throw new InvalidOperationException("listener broke");
        rig.Changer.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
        rig.Settle();

        Assert.Equal("show,start MainMenu,load MainMenu,end MainMenu,hide", string.Join(",", rig.Trace));
        Assert.False(rig.Changer.IsLoadingStarted);
        // The exception ends up among the host's errors instead of stopping the load.
        Assert.Contains(rig.Host.Errors, e => e.Exception?.Message == "listener broke");
    }

    [Fact]
    public void Previous_scene_is_the_level_left_and_a_reload_makes_it_the_same_level()
    {
        using var rig = new LoadRig(ScreenKind.Basic);
        Assert.Equal(LevelId.Logo, rig.Changer.PreviousScene);

        rig.Changer.StartLoadLevel(LevelId.PizzaCooking, withLoadScreen: true);
        rig.Settle();
        // Still Logo once the load has finished: PreviousScene is the level that was left, not the
        // one just loaded.
        Assert.Equal(LevelId.Logo, rig.Changer.PreviousScene);

        // Asking for the active level is not skipped. The scene is built a second time, and
        // previous and current level become equal.
        rig.Changer.StartLoadLevel(LevelId.PizzaCooking, withLoadScreen: false);
        rig.Settle();
        Assert.Equal(LevelId.PizzaCooking, rig.Changer.PreviousScene);
        Assert.Equal(LevelId.PizzaCooking, rig.Changer.CurrentLevel);
        Assert.Equal(2, rig.Trace.Count(t => t == "load PizzaCooking"));
    }

    [Fact]
    public void Loads_the_changer_did_not_start_still_end_with_the_active_level()
    {
        using var rig = new LoadRig(ScreenKind.Custom);
        // Goes past the changer straight to the scene system, so there is no request and no start,
        // show or hide event. The end event still comes, with the level now active.
        rig.World.Scenes.LoadScene(nameof(LevelId.VantoRacing));
        rig.Settle();
        Assert.Equal("load VantoRacing,end VantoRacing", string.Join(",", rig.Trace));
    }

    /// <summary>
    /// The name must match a member in full and in case. Enum.TryParse alone would also accept "3"
    /// and the list "MainMenu, Logo"; both are refused here. A failed lookup gives Logo, so callers
    /// must check the result before using the level.
    /// </summary>
    [Theory]
    [InlineData("", LevelId.Logo, false)]
    [InlineData("MainMenu", LevelId.MainMenu, true)]
    [InlineData("mainmenu", LevelId.Logo, false)]
    [InlineData("3", LevelId.Logo, false)]
    [InlineData("MainMenu, Logo", LevelId.Logo, false)]
    [InlineData("PizzaServing", LevelId.PizzaServing, true)]
    public void Scene_names_map_to_levels_by_exact_member_name(string name, LevelId expected, bool found)
    {
        Assert.Equal(found, LevelIds.TryParseSceneName(name, out var level));
        Assert.Equal(expected, level);
    }
}

public class LoadscreenTimingTests
{
    /// <summary>
    /// Converts with the engine's own GameTime, so the expected ticks follow its tick rate and
    /// rounding.
    /// </summary>
    private static int Ticks(float seconds) => GameTime.SecondsToTicks(seconds);

    // Ticks from the request to the hide event: the screen's own delays, the frame waits, the fade-out.
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(1.0f, 1f)]
    [InlineData(1.0f, 0f)]
    public void The_custom_screen_stays_its_minimum_time_on_the_unscaled_clock(float hideTime, float timeScale)
    {
        using var rig = new LoadRig(ScreenKind.Custom);
        var screen = (CustomLoadscreenManager)rig.Screen!;
        screen.LoadScreenHideTime = hideTime;
        // At 0 the scaled clock stands still, so a screen that waited on it would never go away;
        // the bounds are the same for each scale.
        rig.World.Time.TimeScale = timeScale;
        int request = rig.Host.Frame;
        rig.Changer.StartLoadLevel(LevelId.ClientHunting, withLoadScreen: true);
        rig.Settle();

        int startTick = rig.Ticks["start ClientHunting"] - request;
        int hideTick = rig.Ticks["hide"] - request;
        // The level starts loading only after the show delay, never earlier; up to 3 extra ticks
        // are allowed for frame waits.
        Assert.InRange(startTick, Ticks(CustomLoadscreenManager.ShowDelay), Ticks(CustomLoadscreenManager.ShowDelay) + 3);

        // Up for the minimum time, or for the show delay and hide delay when those are longer; then the fade.
        float upFor = MathF.Max(CustomLoadscreenManager.MinLoadTime, CustomLoadscreenManager.ShowDelay + hideTime);
        int expected = Ticks(upFor + screen.FadeOutTime);
        // The lower bound is strict, so the screen may not leave early; the 6 extra ticks cover
        // the frame waits along the way.
        Assert.InRange(hideTick, expected, expected + 6);
    }

    /// <summary>
    /// With 0.5 the load starts about half a second after the request and the hide event comes at
    /// about one second, even with the time scale at 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.5f, 0f)]
    public void The_basic_screen_waits_its_show_and_hide_times(float time, float timeScale)
    {
        using var rig = new LoadRig(ScreenKind.Basic);
        rig.Screen!.LoadScreenShowTime = time;
        rig.Screen.LoadScreenHideTime = time;
        rig.World.Time.TimeScale = timeScale;
        int request = rig.Host.Frame;
        rig.Changer.StartLoadLevel(LevelId.ClientHunting, withLoadScreen: true);
        rig.Settle();

        Assert.InRange(rig.Ticks["start ClientHunting"] - request, Ticks(time), Ticks(time) + 2);
        // The show and hide times simply add up. Unlike the custom screen's bounds, these include
        // no minimum time and no fade.
        Assert.InRange(rig.Ticks["hide"] - request, Ticks(2 * time), Ticks(2 * time) + 3);
    }
}
