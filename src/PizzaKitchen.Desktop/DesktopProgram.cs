using System.Diagnostics;
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Raylib.Native;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Desktop;

/// <summary>
/// The executable: reads the flags, opens the window, starts the game and runs it until it closes.
/// The console shows warnings, errors and where the data folder is; <c>--verbose</c> adds the info
/// lines, which the game's log (<see cref="LogFileName"/> in the data folder) always keeps.
/// </summary>
public static class DesktopProgram
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2;
    /// <summary>The verbose line the start-up benchmark reads.</summary>
    public const string FirstFrameLine = "Start-up: first frame shown";
    /// <summary>The verbose line each scene load ends with, before the scene's name.</summary>
    public const string SceneLoadedLine = "Scene loaded:";
    /// <summary>The game's log in the data folder, kept with the previous one as "game.log.1", each under a megabyte.</summary>
    public const string LogFileName = "game.log";

    /// <summary>
    /// Runs the program. <paramref name="signals"/> are the ones the program's entry installed first
    /// thing; without them, they are installed here.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, ShutdownSignals? signals = null)
    {
        // The scene and language names are looked up only when the command line names one or the
        // usage lists them: finding them loads the game's code, which the composing worker loads anyway.
        var options = CommandLine.Parse(args, out var error);
        if (options == null || options.Help || options.Scene != null || options.Language != null)
        {
            var choices = LaunchChoices.ForGame();
            if (options != null) options = CommandLine.Parse(args, choices, out error);
            if (options == null)
            {
                stderr.WriteLine($"pizza-kitchen: {error}");
                stderr.WriteLine(CommandLine.Usage(choices));
                return ExitUsage;
            }
            if (options.Help)
            {
                stdout.WriteLine(CommandLine.Usage(choices));
                return ExitOk;
            }
        }

        var log = new EngineLog();
        log.AddSink(ConsoleSink(stdout, stderr, options.Verbose ? LogLevel.Info : LogLevel.Warning));
        var dataFolder = PizzaKitchen.Engine.Storage.DataFolder.FromEnvironment(options.DataDir).Root;
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot use the data folder '{dataFolder}': {e.Message}");
            return ExitFailed;
        }
        using var logFile = FileLogSink.Attach(log, Path.Combine(dataFolder, LogFileName));
        // Said off the window's thread (first thing on the composing worker), which so does not
        // wait for the console's set-up on the warm-up thread.
        void ShowDataFolder() => stdout.WriteLine($"Pizza Kitchen: data folder {dataFolder}");

        if (!RaylibWindow.DisplayAvailable)
        {
            ShowDataFolder();
            log.Error($"Cannot open the window: {RaylibWindow.NoDisplayMessage}");
            return ExitFailed;
        }

        var windowOptions = WindowFor(options);
        var audio = new RaylibAudioBackend();
        // The device is probed beside the window's opening; the world, made first thing on the
        // composing worker, waits for the answer, so the probe starts before it.
        audio.BeginOpen(windowOptions.RaylibLogLevel);
        // The first scene's art files are decoded on another worker while it is built, so the first
        // frame only uploads what it shows; what that frame does not take is freed after it.
        using var prefetch = new RaylibImagePrefetch();
        // The game is composed on a worker while this thread opens the window: composing draws
        // nothing (textures and fonts are made on the window's backend when the host sets it), and
        // the world's main thread is the one that ticks it.
        var composing = Task.Factory.StartNew(() =>
            {
                ShowDataFolder();
                return Compose(options, log, dataFolder, audio, windowOptions, prefetch);
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        // A signal during start-up closes the game as soon as its loop runs.
        DesktopHost? running = null;
        using var ownSignals = signals == null ? new ShutdownSignals() : null;
        signals ??= ownSignals!;
        signals.OnSignal(signal =>
        {
            log.Info($"{signal}: closing as the window's close button does");
            Volatile.Read(ref running)?.RequestClose();
        });
        using var window = RaylibWindow.Open(windowOptions, out var windowError);
        // Screenshots read the frame after it was shown, so only then is the frame kept in a canvas.
        using var backend = window == null ? null : new RaylibRenderBackend(log) { KeepFrame = options.Screenshot != null };
        backend?.WarmUp(stop: () => composing.IsCompleted);
        var (world, app) = composing.GetAwaiter().GetResult();
        if (window == null || backend == null)
        {
            log.Error($"Cannot open the window: {windowError}");
            return ExitFailed;
        }
        if (!GlfwHooks.Installed) log.Info($"Input: polling the mouse and keys once a frame ({GlfwHooks.Problem})");

        // Labels without a font of their own use the game's round face instead of Raylib's pixel font.
        backend.DefaultFontFile = world.Resources.ResolveFile("Fonts/" + FontNames.Rounded, RenderSystem.FontExtensions);
        backend.ImagePrefetch = prefetch;
        // A scripted run must finish even when its window is left in the background.
        using var host = new DesktopHost(world, window, backend, dataFolder,
            new DesktopHostOptions { PauseWhenInactive = options.Frames == null });
        Volatile.Write(ref running, host);
        void ReleasePrefetch()
        {
            if (host.FirstPresentUtc == null) return;
            world.OnTick -= ReleasePrefetch;
            backend.ImagePrefetch = null;
            prefetch.Dispose();
        }
        world.OnTick += ReleasePrefetch;
        if (signals.Received) host.RequestClose();
        world.Screen.IsFullscreen = window.IsFullscreen;
        var at = Raylib_cs.Raylib.GetWindowPosition();
        log.Info($"Pizza Kitchen on the Raylib backend: window {backend.WindowWidth}x{backend.WindowHeight} at ({at.X:0},{at.Y:0})" +
                 $"{(window.IsFullscreen ? " fullscreen" : "")}, virtual screen {host.Screen.Width}x{host.Screen.Height}, " +
                 $"data folder {dataFolder}");

        bool lostWindow = false;
        X11Faults.Install(
            connectionLost: () =>
            {
                // Xlib ends the process when this returns: save first, on this very thread.
                log.Error("Lost the connection to the display; saving and quitting");
                host.Shutdown();
            },
            protocolError: message =>
            {
                if (lostWindow) return;
                lostWindow = true;
                log.Error($"The window failed ({message}); saving and quitting");
                host.RequestClose();
            });

        // The fault is already logged as one line.
        if (app.StartError != null) return ExitFailed;
        long ticks = host.Run(options.Frames ?? 0);
        log.Info($"Ran {ticks} ticks; last scene {world.Scenes.Active.Name}");
        if (host.FirstPresentUtc is { } first)
            log.Info(string.Create(CultureInfo.InvariantCulture,
                $"{FirstFrameLine} {(first - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds:F0} ms after the process started"));
        if (lostWindow) return ExitFailed;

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

    /// <summary>The window the flags ask for; an asked size is kept as given, not shrunk to the monitor.</summary>
    private static WindowOptions WindowFor(DesktopOptions options) => options.WindowSize is { } size
        ? new WindowOptions { Fullscreen = options.Fullscreen, Width = size.Width, Height = size.Height, FitToMonitor = false }
        : new WindowOptions { Fullscreen = options.Fullscreen };

    /// <summary>
    /// Makes the world and composes the game in it, off the window's thread. The screen starts at
    /// the size the window asks for, so the game is composed for the screen it will have.
    /// </summary>
    private static Composed Compose(DesktopOptions options, EngineLog log, string dataFolder,
        RaylibAudioBackend audio, WindowOptions window, RaylibImagePrefetch prefetch)
    {
        var screen = new ScreenInfo { IsFullscreen = window.Fullscreen };
        var first = VirtualScreen.For(window.Width, window.Height);
        screen.Set(first.Width, first.Height);
        var world = new World(new WorldOptions { Log = log, Screen = screen, Locale = new SystemLocaleService(), AudioBackend = audio });
        var configHost = options.ConfigHost ?? Environment.GetEnvironmentVariable(VornServerSettings.HostVariable) ?? "";
        var app = GameEntry.Start(world, new GameStartOptions
        {
            DataFolder = dataFolder, StartScene = options.Scene, Language = options.Language,
            RemoteConfig = new VornServerSettings { Host = configHost }, AdsSimulation = options.AdsSimulation,
            Popup = options.Popup,
            Ad = options.Ad,
            VornGate = options.VornGate,
            MenuPage = options.MenuPage,
            Pizza = options.Pizza,
            DesktopKeyboard = true,
            DebugPanelModule = options.DebugPanel,
            CheatPanelPage = options.CheatPanel,
            Friend = options.Friend,
            RideObstacles = options.RideObstacles,
        });
        // Tells a watcher (the lifecycle tests) how far the game has got.
        world.Scenes.OnSceneLoaded += scene => log.Info($"{SceneLoadedLine} {scene.Name}");
        // The window is still opening: the first scene is built here rather than in the first tick,
        // and its art is decoded meanwhile (the services' own, made before, is decoded at its first draw).
        world.Rendering.OnFileTextureMade = prefetch.Add;
        if (app.StartError == null) world.LoadFirstScene();
        world.Rendering.OnFileTextureMade = null;
        return new Composed(world, app);
    }

    /// <summary>What the composing worker hands over: a class, so its task runs on the runtime's precompiled code for reference results.</summary>
    private sealed record Composed(World World, GameApp App);

    /// <summary>Warnings and errors to <paramref name="stderr"/>, info lines (when wanted) to <paramref name="stdout"/>.</summary>
    private static Action<LogEntry> ConsoleSink(TextWriter stdout, TextWriter stderr, LogLevel minimum) => entry =>
    {
        if (entry.Level < minimum) return;
        (entry.Level >= LogLevel.Warning ? stderr : stdout).WriteLine(EngineLog.Format(entry));
    };
}
