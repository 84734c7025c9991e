using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Tests.Common.Utils.Prefs;

/// <summary>A world with a preferences store in a fresh temp folder, and every engine log entry it wrote.</summary>
public sealed class PrefsFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pk-game-tests-" + Guid.NewGuid().ToString("N"));

    public PrefsFixture()
    {
        Directory.CreateDirectory(_folder);
        Reopen();
    }

    public World World { get; private set; } = null!;
    public PreferencesStore Store { get; private set; } = null!;
    public List<LogEntry> Entries { get; } = new();

    public string PrefsPath => Path.Combine(_folder, PreferencesStore.DefaultFileName);

    public IEnumerable<string> InfoLines => Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message);

    public IEnumerable<LogEntry> Problems => Entries.Where(e => e.Level >= LogLevel.Warning);

    /// <summary>Saves the store and starts over with a new world and store on the same file, like a new run.</summary>
    public void Reopen()
    {
        if (Store != null)
        {
            Assert.True(Store.Save());
            Store.Dispose();
        }
        Entries.Clear();
        World = new World();
        World.Log.OnEntry += Entries.Add;
        Store = new PreferencesStore(World, PrefsPath);
    }

    public void Dispose()
    {
        Store.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
