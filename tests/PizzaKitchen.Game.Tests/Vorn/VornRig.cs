using System.Text;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Tests.Common.Utils.Device;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Tests.Vorn;

/// <summary>
/// The game (the shared <see cref="GameRig"/> on the real composition root) with a wall clock the
/// test moves, a device language (which gives the raw language code), and the configuration host
/// pointed at a test server (or left empty). Collects the one line each document load logs.
/// </summary>
public sealed class VornRig : IDisposable
{
    /// <summary>
    /// Long enough for a loaded machine, where the test server's thread may not read a request for
    /// seconds; the game's own is 15 s. A test that waits for a server to time out passes <see cref="HoldTimeout"/>.
    /// </summary>
    public static readonly TimeSpan TestTimeout = TimeSpan.FromSeconds(10);
    /// <summary>What a test that needs a held server to time out gives the game.</summary>
    public static readonly TimeSpan HoldTimeout = TimeSpan.FromSeconds(2);

    private readonly TempFolder? _ownFolder;
    private readonly GameRig _game;

    /// <param name="beforeStart">Runs on the data folder before the game starts (cache files of an earlier run).</param>
    public VornRig(string? host = null, string language = "en", string? dataFolder = null, HttpMessageHandler? webHandler = null,
        ManualClock? clock = null, TimeSpan? timeout = null, Action<string>? beforeStart = null)
    {
        Clock = clock ?? new ManualClock();
        if (dataFolder == null) _ownFolder = new TempFolder();
        DataFolder = dataFolder ?? _ownFolder!.Path;
        beforeStart?.Invoke(DataFolder);
        _game = new GameRig(dataFolder: DataFolder, host: new HeadlessHostOptions { WallClock = Clock, WebHandler = webHandler },
            beforeStart: world =>
            {
                // "pt-BR" on the device reads as the raw code "pt-br".
                world.Locale = new FixedLocaleService(language, language.Split('-')[0]);
                world.Log.OnEntry += Collect;
            },
            options: o => o with { RemoteConfig = new VornServerSettings { Host = host ?? "", DocumentTimeout = timeout ?? TestTimeout } });
    }

    public ManualClock Clock { get; }
    public HeadlessHost Host => _game.Host;
    public GameApp App => _game.App;
    public string DataFolder { get; }
    public List<string> LoadLines { get; } = new();
    public List<string> Warnings { get; } = new();

    public VornDataHolder Holder => App.Container.Resolve<VornDataHolder>();
    public IMonetizationController Monetization => App.Container.Resolve<IMonetizationController>();

    /// <summary>Load lines of one document kind ("PlatformData", "AppInfoData", ...).</summary>
    public List<string> LinesOf(string document)
    {
        lock (LoadLines) return LoadLines.Where(l => l.StartsWith($"Remote {document}:", StringComparison.Ordinal)).ToList();
    }

    /// <summary>Ticks the game, a little real time apart, until the condition holds; requests run on worker threads.</summary>
    public void TickUntil(Func<bool> condition, double realSeconds = 40) => Host.TickUntil(condition, realSeconds);

    public void PauseFor(double seconds)
    {
        Host.Pause();
        Clock.Advance(seconds);
        Host.Resume();
        Host.Step();
    }

    public void Dispose()
    {
        _game.Dispose();
        _ownFolder?.Dispose();
    }

    private void Collect(LogEntry e)
    {
        if (e.Level == LogLevel.Info && e.Message.StartsWith("Remote ", StringComparison.Ordinal)) lock (LoadLines) LoadLines.Add(e.Message);
        if (e.Level >= LogLevel.Warning) lock (Warnings) Warnings.Add(e.Message);
    }

    // --- Files ---------------------------------------------------------------------------

    public static string CacheFile(string dataFolder, string relative) => Path.Combine(dataFolder, "AppCache", relative);

    /// <summary>Writes a cache file as the game stores it (Base64 of UTF-8), or raw bytes as given.</summary>
    public static void WriteCache(string dataFolder, string relative, string text, bool raw = false)
    {
        var path = CacheFile(dataFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, raw ? text : Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The text of a cache file, or null when there is none.</summary>
    public static string? ReadCache(string dataFolder, string relative)
    {
        var path = CacheFile(dataFolder, relative);
        return File.Exists(path) ? Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path))) : null;
    }
}
