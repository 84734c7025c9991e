using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Game;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>
/// The game composed by its own entry point in the window, on the resources the build ships and in
/// English, started at one scene (null: the first) after the test's own scenes are registered.
/// Labels without a font of their own use the game's round face, as in the program. The start
/// windows are answered beforehand unless the session is a fresh start.
/// </summary>
public class GameSession : WindowSession
{
    /// <param name="options">Changes the start options (developer flags: the ad simulation, an ad to show, the friend).</param>
    public GameSession(RaylibWindow window, string? startScene, string language = "en", Action<Engine.World>? registerScenes = null, bool freshStart = false,
        Func<GameStartOptions, GameStartOptions>? options = null)
        : base(window, ShippedResources)
    {
        UseTheGameFont();
        registerScenes?.Invoke(World);
        if (!freshStart) PizzaKitchen.Tests.Shared.StartWindows.Answer(Host.DataFolder);
        // Started as the desktop program starts it: text fields read this window's keyboard.
        var start = new GameStartOptions { DataFolder = Host.DataFolder, StartScene = startScene, Language = language, DesktopKeyboard = true };
        App = GameEntry.Start(World, options?.Invoke(start) ?? start);
    }

    public GameApp App { get; }

    public T Resolve<T>() => App.Container.Resolve<T>();
}
