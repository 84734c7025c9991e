/*
 * Runs the real text service on a temporary folder, with a headless host and recorders in place of
 * the debug log and analytics. A test first writes settings and tables with the chained Write
 * methods, then calls Start, which ends the run before it, composes a new container and returns
 * the service. Resources and preferences stay on disk between runs, while the host, container and
 * recorders are replaced. World, Prefs and Container can be used only after a first Start.
 */
using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.Localization;

/// <summary>
/// The text service over resources written by the test (settings and tables), installed the way
/// start-up installs it. Each <see cref="Start"/> is a new run on the same data folder.
/// </summary>
public sealed class LocalizationRig : IDisposable
{
    /// <summary>
    /// Holds both the resources and the saved data, under a unique name so that rigs do not share
    /// files.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("pk-l10n-").FullName;
    private HeadlessHost? _host;
    private PreferencesStore? _prefs;
    private DiContainer? _container;

    public string Resources => Path.Combine(_root, "Resources");
    public string Data => Path.Combine(_root, "data");

    public World World => _host!.World;
    public PreferencesStore Prefs => _prefs!;
    public ILocalizationController Controller { get; private set; } = null!;
    public RecordingUserProperties Analytics { get; private set; } = null!;

    /// <summary>Lines of the debug log ("TAG:message|RRGGBB") and warnings of the engine log, this run.</summary>
    public List<string> DebugLines => _debug.Lines;
    public List<string> Warnings { get; } = new();

    private RecordingDebugService _debug = new();

    /// <summary>
    /// Without this call no settings file exists, which is itself a case the tests use. The
    /// property names are the JSON names the service reads.
    /// </summary>
    public LocalizationRig WriteSettings(string defaultCode, bool autoDetect, params string[] supported) =>
        WriteResource(LocalizationConsts.LanguagesSettingsFile, JsonConvert.SerializeObject(new
        {
            DefaultLanguageCode = defaultCode, AutoDetectLanguage = autoDetect, SupportedLanguages = supported,
        }));

    /// <summary>
    /// No texts gives a valid, empty table, which is enough when only the choice of language
    /// matters. A key given twice makes ToDictionary throw.
    /// </summary>
    public LocalizationRig WriteTable(string code, params (string Key, string Text)[] texts) =>
        WriteResource(LocalizationUtils.GetLanguageFileResourcesPath(code), JsonConvert.SerializeObject(new
        {
            LanguageCode = code, TextValues = texts.ToDictionary(t => t.Key, t => t.Text),
        }));

    /// <summary>
    /// Creates the folders on the way and replaces a file that is already there. Returns the rig so
    /// that calls can be chained.
    /// </summary>
    public LocalizationRig WriteResource(string path, string text)
    {
        var file = Path.Combine(Resources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    /// <summary>Ends the previous run (saving its preferences) and composes a new one.</summary>
    public ILocalizationController Start(string identifier = "", string code = "", string? language = null, Action<DiContainer>? bind = null)
    {
        // The old run must be closed before the new one opens the same data folder, so that it
        // finds the saved preferences.
        EndRun();
        _debug = new RecordingDebugService();
        Analytics = new RecordingUserProperties();
        Warnings.Clear();
        _host = new HeadlessHost(new HeadlessHostOptions { ResourceRoot = Resources });
        World.Locale = new FixedLocaleService(identifier, code);
        // Subscribed before the container is built, so warnings about missing settings or tables
        // during start-up are caught.
        World.Log.OnEntry += e => { if (e.Level == LogLevel.Warning) Warnings.Add(e.Message); };
        var folder = new DataFolder(Data);
        _prefs = PreferencesStore.Open(World, folder);
        _container = new DiContainer(World);
        _container.Install(new StorageInstaller(folder, _prefs));
        // These bindings come before the localization installer and stand for what the game's
        // start-up would provide. The language option plays the part of the start flag.
        _container.Bind<IStartOptions>().FromInstance(new GameStartOptions { DataFolder = Data, Language = language });
        _container.Bind<IDebugService>().FromInstance(_debug);
        _container.Bind<IAnalyticsUserProperties>().FromInstance(Analytics);
        _container.Install<LocalizationInstaller<GoogleSheetsLocalizationController>>();
        // A test's own bindings go in last, just before the container starts.
        bind?.Invoke(_container);
        _container.Start();
        Controller = _container.Resolve<ILocalizationController>();
        return Controller;
    }

    public DiContainer Container => _container!;

    /// <summary>Builds an object tree through the run's container, so its components are injected before they wake.</summary>
    public GameObject Build(Action<GameObject> build) => Container.InstantiateTemplate(new Template("Test", build));

    /// <summary>This run logs errors on purpose.</summary>
    public void ExpectErrors() => _host!.ExpectErrors();

    private void EndRun()
    {
        // Closed in the reverse order of their creation: the services first, then the preferences,
        // then the host whose world both were given. Setting the fields to null makes a second
        // call do nothing, so Dispose works even if Start was never called.
        _container?.Dispose();
        _prefs?.Dispose();
        _host?.Dispose();
        _container = null;
        _prefs = null;
        _host = null;
    }

    public void Dispose()
    {
        EndRun();
        // A folder that cannot be deleted, for example because a file is still open, is left
        // behind and does not fail the test.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>The user properties the text service sets, recorded.</summary>
public sealed class RecordingUserProperties : IAnalyticsUserProperties
{
    /// <summary>
    /// Keeps the last value for each property, so tests see the final state and not the history.
    /// </summary>
    private readonly Dictionary<AnalyticsUserPropertyId, string> _values = new();

    public event Action<AnalyticsUserPropertyId> OnUserPropertyUpdated = delegate { };

    public IReadOnlyDictionary<AnalyticsUserPropertyId, string> Values => _values;

    public void SetPropertyValue(AnalyticsUserPropertyId property, string value)
    {
        // Stored before the event is raised, so a handler can read the new value from Values.
        _values[property] = value;
        OnUserPropertyUpdated(property);
    }
}
