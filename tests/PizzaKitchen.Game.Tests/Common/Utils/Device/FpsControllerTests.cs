/*
 * Checks which frame rates FpsController accepts and when it sets them on its own: at start and
 * after a level load. The constructor composes it with the real level changer and debug service,
 * records the log lines, starts the container and only then exposes the controller. The tests
 * first move the rate away from 60 where a reset to 60 is expected, since otherwise nothing would
 * show that it happened.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Device;

public sealed class FpsControllerTests : IDisposable
{
    private const string RangeMessage = "Target fps value is not correct, valid values are in the range [20..60]";

    private readonly PrefsFixture _f = new();
    /// <summary>
    /// Holds the lines since construction, including the one written at start. A test that counts
    /// lines of its own call must clear it first.
    /// </summary>
    private readonly List<LogMessage> _lines = new();
    private readonly DiContainer _container;

    public FpsControllerTests()
    {
        _container = new DiContainer(_f.World);
        _container.Bind<PreferencesStore>().FromInstance(_f.Store);
        _container.Bind<IDebugService>().To<DebugService>().AsSingle();
        _container.Bind(typeof(LevelChanger), typeof(ILevelChanger)).To<LevelChanger>().AsSingle();
        _container.BindInterfacesAndSelfTo<FpsController>().AsSingle().NonLazy();
        // Subscribed before Start, because the line "Set fps value: 60" is written as the
        // container starts.
        _container.Resolve<IDebugService>().OnRawLog += _lines.Add;
        _container.Start();
        Fps = _container.Resolve<FpsController>();
    }

    private FpsController Fps { get; }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Start_sets_sixty_with_the_screen_awake_and_no_vertical_sync()
    {
        Assert.Equal(60, Fps.TargetFps);
        Assert.True(Fps.KeepScreenAwake);
        Assert.Equal(0, Fps.VSyncCount);
        var line = Assert.Single(_lines);
        Assert.Equal(("FPS", "Set fps value: 60"), (line.Tag, line.Message));
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(20, 20)]
    [InlineData(60, 60)]
    [InlineData(19, 45)]
    [InlineData(10, 45)]
    [InlineData(61, 45)]
    [InlineData(-1, 45)]
    public void Rates_outside_twenty_to_sixty_are_refused_with_a_red_line(int asked, int expected)
    {
        // 45 is valid but is neither the starting rate nor one of the rates asked for, so a
        // refused call shows as 45 being kept. For 61 the rate stays at 45, rather than being
        // clamped to 60.
        Fps.SetFps(45);
        _lines.Clear();

        Fps.SetFps(asked);

        Assert.Equal(expected, Fps.TargetFps);
        var line = Assert.Single(_lines);
        Assert.Equal("FPS", line.Tag);
        if (asked == expected) Assert.Equal($"Set fps value: {expected}", line.Message);
        else
        {
            Assert.Equal(RangeMessage, line.Message);
            Assert.Equal(Color.Red, line.Color);
        }
    }

    [Theory]
    [InlineData(LevelId.MainMenu)]
    [InlineData(LevelId.VantoRacing)]
    public void Every_loaded_level_sets_sixty(LevelId level)
    {
        // The scene is registered with an empty builder under the level's name, which is the name
        // the level changer loads it by.
        _f.World.Scenes.Register(level.ToString(), _ => { });
        Fps.SetFps(30);

        _container.Resolve<LevelChanger>().StartLoadLevel(level, withLoadScreen: false);
        // The load is not finished when StartLoadLevel returns; the ticks carry it through to the
        // point where the rate is set.
        _f.World.Tick();
        _f.World.Tick();

        Assert.Equal(60, Fps.TargetFps);
    }

    [Fact]
    public void After_dispose_loads_no_longer_change_the_rate()
    {
        _f.World.Scenes.Register(nameof(LevelId.MainMenu), _ => { });
        Fps.SetFps(30);
        // Resolved before the container is disposed, so that the level changer can still be used
        // afterwards to load a level. The rate must then stay at 30.
        var levelChanger = _container.Resolve<LevelChanger>();
        _container.Dispose();

        levelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: false);
        _f.World.Tick();
        _f.World.Tick();

        Assert.Equal(30, Fps.TargetFps);
    }
}
