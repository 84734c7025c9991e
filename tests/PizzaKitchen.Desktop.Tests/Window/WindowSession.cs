using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>
/// A world running in the real window with a host of its own and a temporary data folder. Make and
/// use it only inside <see cref="WindowFixture.Run{T}"/>; subclasses register and load their scene.
/// </summary>
public abstract class WindowSession : IDisposable
{
    private readonly string _data;

    protected WindowSession(RaylibWindow window, string resourceRoot)
    {
        _data = WindowTestKit.TempFolder("pizza-kitchen-data-");
        World = new World(new WorldOptions { Screen = new ScreenInfo(), ResourceRoot = resourceRoot, RandomSeed = 1 });
        Backend = new RaylibRenderBackend(World.Log) { KeepFrame = true }; // the checks read frames back
        Host = new DesktopHost(World, window, Backend, _data, new DesktopHostOptions { PauseWhenInactive = false, FullscreenKey = false });
    }

    /// <summary>The resources copied next to the tests, as next to the program.</summary>
    public static string ShippedResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    public World World { get; }
    public RaylibRenderBackend Backend { get; }
    public DesktopHost Host { get; }
    public Camera Camera => World.Rendering.MainCamera!;

    public GameObject Find(string name) =>
        World.Scenes.Active.Roots.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No object '{name}'");

    /// <summary>
    /// Runs loop passes of exactly one tick each (every one draws and presents), each with every event
    /// the X server made before it (pointer, keys, a resize), so what a pass sees does not hang on
    /// how quickly the server's messages arrive.
    /// </summary>
    public void Step(int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            WindowTestKit.DeliverXEvents();
            Host.RunIteration(WindowTestKit.OneTick);
        }
    }

    /// <summary>Steps one tick at a time until the condition holds; false when it never did within the passes.</summary>
    public bool StepUntil(Func<bool> condition, int maxPasses = 120)
    {
        for (int i = 0; i < maxPasses; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Where a world point shows in the window (window pixels).</summary>
    public Vector2 WindowPointOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        var (x, y) = Host.Screen.ToWindow(s.X, s.Y);
        return new Vector2(x, y);
    }

    public Frame ReadFrame() => WindowTestKit.ReadFrame(Backend);

    /// <summary>Labels without a font of their own use the game's round face, as in the program.</summary>
    protected void UseTheGameFont() =>
        Backend.DefaultFontFile = World.Resources.ResolveFile("Fonts/" + Game.Common.Ui.Art.FontNames.Rounded, RenderSystem.FontExtensions);

    public void AssertNoErrors()
    {
        var errors = World.Log.Errors;
        Assert.True(errors.Count == 0, string.Join("\n", errors.Select(EngineLog.Format)));
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
        WindowTestKit.DeleteFolder(_data);
    }
}
