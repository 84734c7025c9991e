using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>
/// Keeps the saves record "Saves.dat" in the cache folder: loaded once at start (before every other
/// service, see <see cref="ExecutionOrders.Saves"/>), changed in memory and written whole on
/// every change. A file of an older version ("Saves") is taken over; a record that cannot be read
/// is moved aside by the file layer and replaced by a new default one at once. When the cache
/// folder cannot be read at all, the run goes on with defaults, counts as started, and saves nothing.
/// </summary>
public abstract class AbstractSavesService<T> : ISavesService, IInitializable where T : AbstractSavesData
{
    public const string SaveFileName = "Saves.dat";
    public const string OldSaveFileName = "Saves";
    public const string FirstLaunchPrefsName = "APP_FIRST_LAUNCH";

    [Inject] protected World World = null!;
    [Inject] protected FileManager FileManager = null!;
    [Inject] protected PreferencesStore Preferences = null!;

    private T? _savesData;
    private UserSettings? _userSettings;

    /// <summary>The record in memory; set once <see cref="Initialize"/> ran.</summary>
    public T SavesData => _savesData ?? throw new InvalidOperationException("The saves service is not initialized yet.");

    public bool AppStarted => _savesData is { AppStarted: true } || Preferences.GetInt(FirstLaunchPrefsName, 1) == 0;

    public string? TrafficSource => string.IsNullOrEmpty(_savesData?.TrafficSource) ? null : _savesData.TrafficSource;

    public UserSettings UserSettings => _userSettings ?? throw new InvalidOperationException("The saves service is not initialized yet.");

    public virtual void Initialize()
    {
        TakeOverOldFile();
        Load();
        var data = SavesData;
        // Not saved yet: the next change writes it.
        data.UserSettingsData ??= new UserSettingsData();
        _userSettings = new UserSettings(data.UserSettingsData, () => Save());
    }

    /// <summary>Reads "Saves.dat"; when there is no readable record, a default one is made and saved at once.</summary>
    protected virtual void Load()
    {
        if (!FileManager.IsCacheReadable)
        {
            // The player's record may well be there: this is no first launch, and nothing is written over it.
            _savesData = LoadDefault();
            _savesData.AppStarted = true;
            return;
        }
        FileManager.CleanStaleTemps(SaveFileName);
        var loaded = ProcessingSaves(FileManager.Load<T>(SaveFileName));
        if (loaded != null)
        {
            _savesData = loaded;
            return;
        }
        _savesData = LoadDefault();
        Save();
    }

    /// <summary>A hook for migrations of older records; returns its argument.</summary>
    protected virtual T? ProcessingSaves(T? savesData) => savesData;

    /// <summary>A new record with the defaults.</summary>
    protected abstract T LoadDefault();

    public virtual bool Save() => _savesData != null && FileManager.Save(SaveFileName, _savesData);

    public void AppStart()
    {
        if (SavesData.AppStarted) return;
        SavesData.AppStarted = true;
        Save();
    }

    public void SetTrafficSource(string? trafficSource)
    {
        SavesData.TrafficSource = string.IsNullOrEmpty(trafficSource) ? null : trafficSource;
        Save();
    }

    public bool CheckFunnelsEvent(string screenId, int cycleId)
    {
        ArgumentNullException.ThrowIfNull(screenId);
        var analytics = SavesData.AnalyticsData ??= new AnalyticsData();
        var funnels = analytics.FunnelsData ??= new Dictionary<string, int>(StringComparer.Ordinal);
        if (funnels.TryGetValue(screenId, out var reported) && reported >= cycleId) return false;
        funnels[screenId] = cycleId;
        Save();
        return true;
    }

    /// <summary>
    /// An older version kept the record in "Saves". It becomes "Saves.dat"; when both exist the
    /// newer "Saves.dat" wins and the old file is moved aside. Only a file counts: the game cycle
    /// keeps its own files in a "Saves" folder.
    /// </summary>
    private void TakeOverOldFile()
    {
        if (!FileManager.IsFileExists(OldSaveFileName)) return;
        if (!FileManager.IsFileExists(SaveFileName))
        {
            if (FileManager.MoveFile(OldSaveFileName, SaveFileName))
                World.Log.Info($"Saves of an older version taken over from \"{OldSaveFileName}\".");
            return;
        }
        var moved = FileManager.MoveAside(OldSaveFileName);
        World.Log.Warning($"Both \"{OldSaveFileName}\" and \"{SaveFileName}\" exist; keeping \"{SaveFileName}\", the old file {(moved != null ? "moved to \"" + moved + "\"" : "could not be moved aside")}.");
    }
}
