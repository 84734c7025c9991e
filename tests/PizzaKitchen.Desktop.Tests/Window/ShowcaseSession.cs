using System.Numerics;
using PizzaKitchen.Desktop.Tests.Showcase;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>
/// The showcase running in the real window with a host of its own, its resources in a temporary
/// folder. Make and use it only inside <see cref="WindowFixture.Run{T}"/>.
/// </summary>
public sealed class ShowcaseSession : IDisposable
{
    public static readonly Engine.Color QuartersTop = new(1f, 0.85f, 0f);
    public static readonly Engine.Color QuartersBottom = new(0.1f, 0.25f, 0.9f);

    private readonly string _resources;
    private readonly string _data;

    public ShowcaseSession(RaylibWindow window)
    {
        _resources = WindowTestKit.TempFolder("pizza-kitchen-showcase-");
        _data = WindowTestKit.TempFolder("pizza-kitchen-data-");
        WindowTestKit.WriteHalvesPng(Path.Combine(_resources, "Sprites", "1x", ShowcaseScene.QuartersSprite + ".png"), 16, QuartersTop, QuartersBottom);
        FontFile = WindowTestKit.FindTestFont();

        World = new World(new WorldOptions { Screen = new ScreenInfo(), ResourceRoot = _resources, RandomSeed = 1 });
        Backend = new RaylibRenderBackend(World.Log);
        Host = new DesktopHost(World, window, Backend, _data, new DesktopHostOptions { PauseWhenInactive = false, FullscreenKey = false });
        ShowcaseScene.Register(World, FontFile);
        World.Scenes.LoadScene(ShowcaseScene.Name);
    }

    public World World { get; }
    public RaylibRenderBackend Backend { get; }
    public DesktopHost Host { get; }
    public string FontFile { get; }
    public Camera Camera => World.Rendering.MainCamera!;

    public GameObject Find(string name) =>
        World.Scenes.Active.Roots.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No object '{name}'");

    /// <summary>Runs loop passes of exactly one tick each (every one draws and presents).</summary>
    public void Step(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++) Host.RunIteration(WindowTestKit.OneTick);
    }

    /// <summary>Where a world point shows in the window (window pixels).</summary>
    public Vector2 WindowPointOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        var (x, y) = Host.Screen.ToWindow(s.X, s.Y);
        return new Vector2(x, y);
    }

    public Frame ReadFrame() => WindowTestKit.ReadFrame(Backend);

    public void AssertNoErrors()
    {
        var errors = World.Log.Errors;
        Assert.True(errors.Count == 0, string.Join("\n", errors.Select(EngineLog.Format)));
    }

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
        WindowTestKit.DeleteFolder(_resources);
        WindowTestKit.DeleteFolder(_data);
    }
}
