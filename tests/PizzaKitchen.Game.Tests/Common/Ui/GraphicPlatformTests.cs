/*
 * Checks how the graphics set (1x or 2x) is chosen, remembered and turned into atlas names. Tests
 * that need the controller go through Start, which sets the screen size, builds a container over
 * the fixture's world and preferences store, starts it and returns the controller. The store
 * outlives the container, so a value written before Start acts as a saved choice, and a second
 * Start finds what the first one left. The atlas name test only calls a static helper.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public sealed class GraphicPlatformTests : IDisposable
{
    private readonly PrefsFixture _f = new();
    private readonly List<string> _lines = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Starts the graphics services as the composition root binds them, on a screen of that size.</summary>
    private GraphicPlatformController Start(int width, int height)
    {
        // The size has to be in place before the container starts, because the set is detected
        // from it and then kept.
        _f.World.Screen.Set(width, height);
        var container = new DiContainer(_f.World);
        container.Bind<Engine.Storage.PreferencesStore>().FromInstance(_f.Store);
        container.Bind<IDebugService>().To<DebugService>().AsSingle();
        container.BindInterfacesAndSelfTo<DeviceInfo>().AsSingle();
        container.BindInterfacesAndSelfTo<GraphicPlatformController>().AsSingle().NonLazy();
        container.Bind<PlatformsAtlasesHolder>().AsSingle().NonLazy();
        // The handler is attached before container.Start so that it hears the line the non-lazy
        // controller logs when it settles on a set.
        container.Resolve<IDebugService>().OnRawLog += m => _lines.Add(m.Message);
        container.Start();
        return container.Resolve<GraphicPlatformController>();
    }

    /// <summary>
    /// The unsaved rows place the switch by the longer side: 1440 still gives x1, while 1600 gives
    /// x2 even as a height. A saved value is the enum number, so 0 forces x1 on a large screen and
    /// 1 forces x2 on a small one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, null, GraphicPlatform.x1)]
    [InlineData(2560, 1440, null, GraphicPlatform.x2)]
    [InlineData(1440, 1080, null, GraphicPlatform.x1)] // the desktop at 4:3
    [InlineData(1920, 1080, null, GraphicPlatform.x2)] // the desktop at 16:9
    [InlineData(1080, 1600, null, GraphicPlatform.x2)] // either side counts
    [InlineData(2560, 1440, 0, GraphicPlatform.x1)]
    [InlineData(1280, 720, 1, GraphicPlatform.x2)]
    [InlineData(2560, 1440, 5, GraphicPlatform.x2)] // not a set: chosen again
    public void The_set_is_detected_from_the_resolution_unless_one_was_saved(int width, int height, int? saved, GraphicPlatform expected)
    {
        if (saved is { } value) _f.Store.SetInt(GraphicPlatformController.GraphicPlatformPrefs, value);

        var controller = Start(width, height);

        Assert.Equal(expected, controller.GraphicPlatform);
        // The fallback of -1 matches neither set, so this fails if the choice was not written
        // back. In the row with 5 saved it also shows that the invalid number was replaced.
        Assert.Equal((int)expected, _f.Store.GetInt(GraphicPlatformController.GraphicPlatformPrefs, -1));
        Assert.Equal(expected == GraphicPlatform.x2 ? "2x" : "1x", _f.World.Rendering.GraphicsSet);
        Assert.Contains($"Set current GraphicPlatform to: {expected}", _lines);
    }

    [Fact]
    public void The_first_choice_is_kept_by_later_runs_and_resizes()
    {
        var first = Start(2560, 1440);
        Assert.Equal(GraphicPlatform.x2, first.GraphicPlatform);
        _f.World.Screen.Set(1280, 720);
        Assert.Equal(GraphicPlatform.x2, first.GraphicPlatform);

        _f.Reopen();
        // On its own 1280 x 720 would give x1, so x2 here can only come from the choice saved by
        // the first run.
        var second = Start(1280, 720);

        Assert.Equal(GraphicPlatform.x2, second.GraphicPlatform);
        Assert.Equal("2x", _f.World.Rendering.GraphicsSet);
    }

    /// <summary>
    /// A known ending is swapped, not added to: Menu.x1 for x2 becomes Menu.x2. Menu.x3 is not a
    /// known set and Menux2 lacks the dot, so both count as plain names and get the ending
    /// appended.
    /// </summary>
    [Theory]
    [InlineData("Menu", GraphicPlatform.x1, "Menu.x1")]
    [InlineData("Menu.x1", GraphicPlatform.x1, "Menu.x1")]
    [InlineData("Menu", GraphicPlatform.x2, "Menu.x2")]
    [InlineData("Menu.x1", GraphicPlatform.x2, "Menu.x2")]
    [InlineData("Menu.x2", GraphicPlatform.x1, "Menu.x1")]
    [InlineData("Menu.x3", GraphicPlatform.x1, "Menu.x3.x1")]
    [InlineData("Menux2", GraphicPlatform.x2, "Menux2.x2")]
    public void Atlas_names_carry_exactly_one_set_ending(string name, GraphicPlatform platform, string expected) =>
        Assert.Equal(expected, GraphicPlatformUtils.GetAtlasName(name, platform));

    [Fact]
    public void A_missing_atlas_is_none_and_not_reported()
    {
        var controller = Start(1280, 720);
        Assert.Null(controller.GetSpriteAtlas("NoSuchAtlas"));
        Assert.Empty(_f.Problems);
    }
}
