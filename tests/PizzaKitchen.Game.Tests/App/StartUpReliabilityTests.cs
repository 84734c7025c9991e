using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Tests.App;

/// <summary>
/// Damaged data folders, each as a player could have one: the game starts with defaults, every file
/// the player had is still there (in its place or moved aside as "*.bad"), and nothing outside the
/// data folder is touched. A symbolic link or a folder where a file of ours belongs, and a link where
/// a folder of ours belongs, is moved aside with one warning (<c>MovedAside</c>, <c>Warned</c>).
/// </summary>
public class StartUpReliabilityTests
{
    private const string Cache = "AppCache";
    private static readonly string SavesFile = Path.Combine(Cache, SavesService.SaveFileName);
    private const string PrefsFile = PreferencesStore.DefaultFileName;
    private const string JournalFile = AnalyticsJournal.FileName;
    private static readonly string RemoteCacheFile = Path.Combine(Cache, "VORN", "MonetizationData.dat");

    private sealed record Damage(Action<Layout> Arrange, bool CacheUnreadable = false, string? MovedAside = null, string? Warned = null);

    /// <summary>The temporary root holds the data folder and a neighbour outside it.</summary>
    private sealed record Layout(string Root)
    {
        public string Data => Path.Combine(Root, "data");
        public string Outside => Path.Combine(Root, "outside");
        public string In(string relative) => Path.Combine(Data, relative);

        public void Write(string relative, string content)
        {
            var path = In(relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, content);
        }

        /// <summary>A link at <paramref name="relative"/> to a file outside the data folder.</summary>
        public void LinkOut(string relative)
        {
            Directory.CreateDirectory(Outside);
            File.WriteAllText(Path.Combine(Outside, "secret"), "not the game's");
            Directory.CreateDirectory(Path.GetDirectoryName(In(relative))!);
            File.CreateSymbolicLink(In(relative), Path.Combine(Outside, "secret"));
        }
    }

    private static readonly Dictionary<string, Damage> Damages = new()
    {
        ["saves not Base64"] = new(l => l.Write(SavesFile, "not base64 at all!")),
        ["saves cut short"] = new(l => l.Write(SavesFile, "eyJVc2VyU2V0dGluZ3NEYXRhIjog")),
        ["saves empty"] = new(l => l.Write(SavesFile, "")),
        ["saves of NUL characters"] = new(l => l.Write(SavesFile, Convert.ToBase64String(new byte[12]))),
        ["a folder where the saves belong"] = new(l => l.Write(Path.Combine(SavesFile, "note.txt"), "the player's"),
            MovedAside: SavesFile, Warned: "a folder"),
        ["prefs corrupt"] = new(l => l.Write(PrefsFile, "{\"entries\": [")),
        ["prefs empty"] = new(l => l.Write(PrefsFile, "")),
        ["prefs over 1 MB"] = new(l => l.Write(PrefsFile,
            "{\"values\": {\"big\": {\"string\": \"" + new string('x', (int)PreferencesStore.MaxFileBytes) + "\"}}}")),
        ["a folder where the prefs belong"] = new(l => l.Write(Path.Combine(PrefsFile, "note.txt"), "the player's"),
            MovedAside: PrefsFile, Warned: "a folder"),
        ["prefs linked to a file outside"] = new(l => l.LinkOut(PrefsFile), MovedAside: PrefsFile, Warned: "symbolic link"),
        ["saves linked to a file outside"] = new(l => l.LinkOut(SavesFile), MovedAside: SavesFile, Warned: "symbolic link"),
        ["analytics journal linked to a file outside"] = new(l => l.LinkOut(JournalFile), MovedAside: JournalFile, Warned: "symbolic link"),
        ["a folder where the analytics journal belongs"] = new(l => l.Write(Path.Combine(JournalFile, "note.txt"), "the player's"),
            MovedAside: JournalFile, Warned: "a folder"),
        ["a folder where a remote configuration cache file belongs"] = new(l => l.Write(Path.Combine(RemoteCacheFile, "note.txt"), "the player's"),
            MovedAside: RemoteCacheFile, Warned: "a folder"),
        ["cache linked to a folder outside"] = new(l =>
        {
            Directory.CreateDirectory(l.Data);
            Directory.CreateDirectory(l.Outside);
            File.WriteAllText(Path.Combine(l.Outside, SavesService.SaveFileName), "not the game's");
            Directory.CreateSymbolicLink(l.In(Cache), l.Outside);
        }, MovedAside: Cache, Warned: "symbolic link"),
        ["cache is a link loop"] = new(l =>
        {
            Directory.CreateDirectory(l.Data);
            File.CreateSymbolicLink(l.In(Cache), Cache);
        }, MovedAside: Cache, Warned: "symbolic link"),
        ["cache on a drive that is not there"] = new(l =>
        {
            Directory.CreateDirectory(l.Data);
            Directory.CreateSymbolicLink(l.In(Cache), Path.Combine(l.Root, "unmounted", Cache));
        }, MovedAside: Cache, Warned: "symbolic link"),
        ["cache is a file"] = new(l => l.Write(Cache, "the player's"), CacheUnreadable: true),
    };

    public static TheoryData<string> Cases => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_data_folder_leaves_a_game_that_starts_and_loses_no_file(string damage)
    {
        using var temp = new TempFolder();
        var layout = new Layout(temp.Path);
        var row = Damages[damage];
        row.Arrange(layout);
        var before = Snapshot(layout.Root);
        var cacheLink = new FileInfo(layout.In(Cache)).LinkTarget;
        var link = row.MovedAside == null ? null : new FileInfo(layout.In(row.MovedAside)).LinkTarget;
        var log = new EngineLog();
        var warnings = new List<string>();
        log.OnEntry += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };

        // A fresh start: answering the start windows first would mend the damage before the game sees it.
        var rig = new GameRig(dataFolder: layout.Data, host: new HeadlessHostOptions { Log = log }, freshStart: true);
        if (row.CacheUnreadable) rig.Host.ExpectErrors();
        try
        {
            rig.Step(2);
            Assert.Equal(GameEntry.FirstScene, rig.Scene.Name);
            Assert.True(rig.Resolve<SavesService>().UserSettings.VibrationSettings.IsEnabled);
            if (row.CacheUnreadable)
            {
                Assert.False(rig.Resolve<SessionService>().IsFirstLaunch);
                Assert.Single(rig.Host.Errors, e => e.Message.Contains("cannot be read"));
            }
            rig.Resolve<PreferencesStore>().SetInt("after the damage", 1);
            rig.Resolve<AnalyticsJournal>().Event("after the damage", []);
            rig.Resolve<SavesService>().Save();
        }
        finally
        {
            rig.Dispose(); // quits: the quit save runs
        }

        foreach (var (path, content) in before)
            Assert.True(KeptSomewhere(layout.Data, path, content), $"{path} was lost");
        Assert.Equal(1, new PreferencesStore(new(), layout.In(PrefsFile)).GetInt("after the damage"));
        if (row.CacheUnreadable) Assert.Equal(cacheLink, new FileInfo(layout.In(Cache)).LinkTarget);
        Assert.False(Directory.Exists(Path.Combine(layout.Root, "unmounted")));
        if (row.MovedAside != null)
        {
            // Moved aside as it was (a link still pointing where it did), and a fresh one made in its place.
            var place = layout.In(row.MovedAside);
            Assert.True(Path.Exists(place + ".bad"), $"{row.MovedAside} was not moved aside");
            Assert.Equal(link, new FileInfo(place + ".bad").LinkTarget);
            Assert.Null(new FileInfo(place).LinkTarget);
            Assert.Single(warnings, w => w.Contains(row.Warned!));
        }
        if (row.MovedAside is PrefsFile or JournalFile) Assert.True(File.Exists(layout.In(row.MovedAside)));
    }

    /// <summary>Every regular file under the root (links are not followed) with its bytes.</summary>
    private static Dictionary<string, byte[]> Snapshot(string root) =>
        Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint })
            .ToDictionary(f => f, File.ReadAllBytes);

    /// <summary>The file with these bytes is at its path, or under a ".bad" name given to it or to a folder above it.</summary>
    private static bool KeptSomewhere(string data, string path, byte[] content)
    {
        if (Same(path, content)) return true;
        if (!path.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        var parts = Path.GetRelativePath(data, path).Split(Path.DirectorySeparatorChar);
        for (int i = 0; i < parts.Length; i++)
        {
            var moved = parts.ToArray();
            moved[i] += ".bad";
            if (Same(Path.Combine([data, .. moved]), content)) return true;
        }
        return false;
    }

    private static bool Same(string path, byte[] content) => File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(content);
}
