/*
 * Tests the analytics back-end through its two outputs: the lines under the ANALYTICS debug tag
 * and the journal file in a temporary data folder. BackendRig binds the service with what it
 * depends on and resolves it, but leaves Container.Start() to the test, because calls made before
 * and after the start take different paths. A test logs through the service, then compares
 * rig.Lines() with what Journal.Read parses from the folder. Tests that prepare or break the file
 * on disk do so before the start.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Tests.Analytics;

/// <summary>The back-end alone, so calls can be made before the container starts it.</summary>
public sealed class BackendRig : IDisposable
{
    private readonly TempFolder _folder = new();

    public BackendRig()
    {
        var data = new DataFolder(_folder.Path);
        // The store and the container get the same DataFolder, so preferences and journal live in
        // one temporary folder per rig.
        Prefs = PreferencesStore.Open(World, data);
        Container = new DiContainer(World);
        Container.Bind<DataFolder>().FromInstance(data);
        Container.Bind<PreferencesStore>().FromInstance(Prefs);
        Container.Bind<IDebugService>().To<DebugService>().AsSingle();
        Container.Bind<FirebaseController>().AsSingle();
        Container.Bind<AnalyticsJournal>().AsSingle();
        Container.BindInterfacesAndSelfTo<FirebaseAnalyticsService>().AsSingle();
        Service = Container.Resolve<FirebaseAnalyticsService>();
    }

    public World World { get; } = new();
    public PreferencesStore Prefs { get; }
    public DiContainer Container { get; }
    public FirebaseAnalyticsService Service { get; }
    public string Folder => _folder.Path;

    /// <summary>
    /// Before anything is logged the tag may have no entry; that gives an empty list, not null, so
    /// tests can compare at any moment.
    /// </summary>
    public List<string> Lines() =>
        Container.Resolve<IDebugService>().GetTags().FirstOrDefault(h => h.Tag == DebugTags.ANALYTICS)?.Messages.Select(m => m.Message).ToList() ?? [];

    public void Dispose()
    {
        // The folder goes last, because the container's objects and the store work on files inside
        // it.
        Container.Dispose();
        Prefs.Dispose();
        _folder.Dispose();
    }
}

public class FirebaseAnalyticsServiceTests
{
    [Fact]
    public void Calls_before_the_start_are_logged_at_once_and_reach_the_journal_in_order_at_the_start()
    {
        using var rig = new BackendRig();
        var service = rig.Service;
        service.LogEvent("A");
        service.LogEvent(Consts.AnalyticsRoot, new Dictionary<string, object?> { ["Funnels"] = "MainMenu_start" });
        service.SetUserProperty(AnalyticsUserPropertyId.CycleNumber, "3");

        Assert.False(service.IsInitialized);
        // Three calls give two lines: setting a user property writes none here. Parameters are
        // appended to the event name as _(name=value).
        Assert.Equal(["A", "ZANDRIX_ANALYTICS_(Funnels=MainMenu_start)"], rig.Lines());
        Assert.Empty(Journal.Read(rig.Folder));

        rig.Container.Start();
        service.LogEvent("C");

        Assert.True(service.IsInitialized);
        var lines = Journal.Read(rig.Folder);
        // Entries made before the start come first, in call order, and "C" follows them. The null
        // is the user property entry, which has no "event" field.
        Assert.Equal(["A", "ZANDRIX_ANALYTICS", null, "C"], lines.Select(l => (string?)l["event"]));
        Assert.Equal("MainMenu_start", (string?)lines[1]["parameters"]!["Funnels"]);
        Assert.Equal(("CycleNumber", "3"), ((string?)lines[2]["userProperty"], (string?)lines[2]["value"]));
        Assert.All(lines, l => Assert.True(DateTimeOffset.TryParse((string?)l["time"], out _)));
    }

    [Fact]
    public void Values_the_sdk_does_not_take_stay_in_the_debug_line_only()
    {
        using var rig = new BackendRig();
        rig.Container.Start();
        // One value of each kind: string, int, long, double and null. All five show in the debug
        // line, but the int and the null are left out of the journal.
        rig.Service.LogEvent("E", new Dictionary<string, object?> { ["Text"] = "x", ["Small"] = 5, ["Big"] = 6L, ["Ratio"] = 0.5, ["None"] = null });
        // The overload taking a list leaves neither a debug line nor a journal entry, while the
        // empty dictionary below logs the bare name in both.
        rig.Service.LogEvent("L", ["a", "b"]);
        rig.Service.LogEvent("M", new Dictionary<string, object?>());

        Assert.Equal(["E_(Text=x)_(Small=5)_(Big=6)_(Ratio=0.5)_(None=)", "M"], rig.Lines());
        var lines = Journal.Read(rig.Folder);
        Assert.Equal(["E", "M"], lines.Select(l => (string?)l["event"]));
        Assert.Equal(["Text", "Big", "Ratio"], ((Newtonsoft.Json.Linq.JObject)lines[0]["parameters"]!).Properties().Select(p => p.Name));
    }

    [Fact]
    public void A_line_cut_by_a_crash_does_not_swallow_the_next_one()
    {
        using var rig = new BackendRig();
        // One whole line, then the start of a second with no line break after it, as an
        // interrupted write would leave it.
        File.WriteAllText(Path.Combine(rig.Folder, AnalyticsJournal.FileName), "{\"time\":\"2026-01-01T00:00:00.000Z\",\"event\":\"A\"}\n{\"time\":\"20");
        rig.Container.Start();
        rig.Service.LogEvent("B");
        rig.Service.LogEvent("C");

        var lines = File.ReadAllLines(Path.Combine(rig.Folder, AnalyticsJournal.FileName));
        // The whole line, the cut one, "B" and "C". The cut text stays as it was and only gets its
        // missing line break, so "B" starts on a line of its own.
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"time\":\"20", lines[1]);
        Assert.Equal(["B", "C"], lines[2..].Select(l => (string?)Newtonsoft.Json.Linq.JObject.Parse(l)["event"]));
    }

    [Fact]
    public void A_journal_that_cannot_be_written_is_logged_once_and_the_events_still_log()
    {
        using var rig = new BackendRig();
        var warnings = new List<string>();
        // Attached before the start, so a warning raised while starting is counted as well.
        rig.World.Log.OnEntry += e => { if (e.Level == PizzaKitchen.Engine.Diagnostics.LogLevel.Warning) warnings.Add(e.Message); };
        // A plain file at the folder's path makes each append fail, since no journal can be opened
        // beneath it.
        Directory.Delete(rig.Folder, recursive: true);
        File.WriteAllText(rig.Folder, "a file where the data folder should be");
        try
        {
            rig.Container.Start();
            rig.Service.LogEvent("A");
            rig.Service.LogEvent("B");

            // Two events fail to be written but only one warning comes, and the debug lines are
            // still complete.
            Assert.Contains("cannot append", Assert.Single(warnings));
            Assert.Equal(["A", "B"], rig.Lines());
            Assert.Empty(rig.World.Log.Errors);
        }
        finally
        {
            // Runs before the rig is disposed, so the plain file no longer occupies the folder's
            // path by then.
            File.Delete(rig.Folder);
        }
    }

    [Fact]
    public void A_journal_at_1_MB_becomes_the_one_kept_and_a_new_one_is_begun()
    {
        using var rig = new BackendRig();
        var path = Path.Combine(rig.Folder, AnalyticsJournal.FileName);
        const string line = "{\"time\":\"2026-01-01T00:00:00.000Z\",\"event\":\"Old\",\"parameters\":{}}\n";
        // Full up to a few bytes short of the cap: no event's line fits any more.
        var full = string.Concat(Enumerable.Repeat(line, (int)(AnalyticsJournal.MaxFileBytes / line.Length)));
        // Spaces fill the file to 10 characters under the cap and the line break makes it 9. The
        // text is ASCII, so characters equal bytes. The whole lines must leave at least 10 bytes
        // free, or the negative count would throw.
        full += new string(' ', (int)AnalyticsJournal.MaxFileBytes - full.Length - 10) + "\n";
        File.WriteAllText(path, full);
        // An older rotated file is already there, so the rotation has to replace it.
        File.WriteAllText(path + ".1", "the one before");
        rig.Container.Start();
        rig.Service.LogEvent("New");
        rig.Service.LogEvent("Next");

        Assert.Equal(full, File.ReadAllText(path + ".1"));
        Assert.Equal(["New", "Next"], Journal.Read(rig.Folder).Select(l => (string?)l["event"]));
        // Exactly two files may remain. GetFiles promises no order, hence the ordinal sort before
        // comparing.
        Assert.Equal([AnalyticsJournal.FileName, AnalyticsJournal.RotatedFileName],
            Directory.GetFiles(rig.Folder, "analytics*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
