using System.Text;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Tests.Common.Architecture;

/// <summary>A temporary data folder that several runs of the app can start on, one after another.</summary>
public sealed class AppFolder : IDisposable
{
    public AppFolder() => Data = new DataFolder(Directory.CreateTempSubdirectory("pk-game-saves-").FullName);

    public DataFolder Data { get; }

    public string CacheFile(string relative) => Path.Combine(Data.Root, FileManager.CacheFolderName, relative);

    public bool Exists(string relative) => File.Exists(CacheFile(relative));

    public void WriteRaw(string relative, string content)
    {
        var path = CacheFile(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encoding.Latin1.GetBytes(content));
    }

    /// <summary>Stores a JSON text the way the game stores files (Base64 of UTF-8).</summary>
    public void WriteStored(string relative, string json) => WriteRaw(relative, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));

    public string ReadRaw(string relative) => Encoding.Latin1.GetString(File.ReadAllBytes(CacheFile(relative)));

    public string Decode(string relative) => Encoding.UTF8.GetString(Convert.FromBase64String(ReadRaw(relative))).Replace("\r\n", "\n");

    public JObject ReadSaves() => JObject.Parse(Decode(SavesService.SaveFileName));

    /// <summary>Sets a preference as an earlier run would have left it.</summary>
    public void SetPreference(string key, int value)
    {
        using var prefs = PreferencesStore.Open(new World(), Data);
        prefs.SetInt(key, value);
    }

    /// <summary>Starts the app's saves and session services on this folder.</summary>
    public AppRun Run(IRateByPushSource? rateSource = null) => new(Data, rateSource);

    public void Dispose()
    {
        try { Directory.Delete(Data.Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>
/// One lifetime of the app's saves and session services on a data folder, bound by the game's own
/// installers (storage, then the architecture services), with an optional rating source in place of
/// the game's. Collects warnings and errors.
/// </summary>
public sealed class AppRun : IDisposable
{
    public AppRun(DataFolder data, IRateByPushSource? rateSource)
    {
        World = new World();
        World.Log.OnEntry += e => { if (e.Level >= LogLevel.Warning) Problems.Add(e.Message); };
        Preferences = PreferencesStore.Open(World, data);
        Container = new DiContainer(World);
        Container.Install(new StorageInstaller(data, Preferences));
        if (rateSource != null) Container.Bind<IRateByPushSource>().FromInstance(rateSource);
        Container.Install<ArchitectureServicesInstaller>();
        Container.Start();
        Saves = Container.Resolve<SavesService>();
        Session = Container.Resolve<SessionService>();
    }

    public World World { get; }
    public PreferencesStore Preferences { get; }
    public DiContainer Container { get; }
    public SavesService Saves { get; }
    public SessionService Session { get; }
    public List<string> Problems { get; } = new();

    public void Dispose()
    {
        Container.Dispose();
        Preferences.Dispose();
    }
}
