using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Desktop;

/// <summary>The executable: reads the flags, opens the window, starts the game and runs it until it closes.</summary>
public static class DesktopProgram
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            stderr.WriteLine($"pizza-kitchen: {error}");
            stderr.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return ExitOk;
        }

        var log = new EngineLog();
        log.AddSink(EngineLog.ConsoleSink());
        var dataFolder = PizzaKitchen.Engine.Storage.DataFolder.FromEnvironment(options.DataDir).Root;
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot use the data folder '{dataFolder}': {e.Message}");
            return ExitFailed;
        }

        using var window = RaylibWindow.Open(new WindowOptions { Fullscreen = options.Fullscreen }, out var windowError);
        if (window == null)
        {
            log.Error($"Cannot open the window: {windowError}");
            return ExitFailed;
        }

        var world = new World(new WorldOptions { Log = log, Screen = new ScreenInfo(), Locale = new SystemLocaleService(), AudioBackend = new RaylibAudioBackend() });
        using var backend = new RaylibRenderBackend(log);
        // Labels without a font of their own use the game's round face instead of Raylib's pixel font.
        backend.DefaultFontFile = world.Resources.ResolveFile("Fonts/" + FontNames.Rounded, RenderSystem.FontExtensions);
        // A scripted run must finish even when its window is left in the background.
        using var host = new DesktopHost(world, window, backend, dataFolder,
            new DesktopHostOptions { PauseWhenInactive = options.Frames == null });
        world.Screen.IsFullscreen = window.IsFullscreen;
        log.Info($"Pizza Kitchen on the Raylib backend: window {backend.WindowWidth}x{backend.WindowHeight}" +
                 $"{(window.IsFullscreen ? " fullscreen" : "")}, virtual screen {host.Screen.Width}x{host.Screen.Height}, " +
                 $"data folder {dataFolder}");

        var configHost = options.ConfigHost ?? Environment.GetEnvironmentVariable(VornServerSettings.HostVariable) ?? "";
        var app = GameEntry.Start(world, new GameStartOptions
        {
            DataFolder = dataFolder, StartScene = options.Scene, Language = options.Language,
            RemoteConfig = new VornServerSettings { Host = configHost }, AdsSimulation = options.AdsSimulation,
        });
        // The fault is already logged as one line.
        if (app.StartError != null) return ExitFailed;
        long ticks = host.Run(options.Frames ?? 0);
        log.Info($"Ran {ticks} ticks; last scene {world.Scenes.Active.Name}");

        if (options.Screenshot != null)
        {
            if (!backend.SaveScreenshot(options.Screenshot))
            {
                log.Error($"Could not save the screenshot to '{options.Screenshot}'");
                return ExitFailed;
            }
            log.Info($"Screenshot saved to {Path.GetFullPath(options.Screenshot)}");
        }
        return ExitOk;
    }
}
