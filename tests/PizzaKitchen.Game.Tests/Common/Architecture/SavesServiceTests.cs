/*
 * Starts the saves and session services on a temporary folder and checks what they answer and what
 * they leave on disk. A typical test plants a file or preference through AppFolder, opens a run,
 * exercises the service, then decodes "Saves.dat" or opens a further run on the same folder to see
 * what survived. A run does its loading, taking over of older files and marking of the start while
 * it is being constructed, so files have to be planted before Run is called. Problems collects
 * warnings and errors, which lets a test demand a quiet start or exactly one complaint.
 */
using Newtonsoft.Json.Linq;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Tests.Common.Architecture;

public class SavesServiceTests : IDisposable
{
    private const string SavesFile = SavesService.SaveFileName;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files,
    /// and theory rows don't share a folder either.
    /// </summary>
    private readonly AppFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Reads "Saves.dat" at the moment the session service asks the rating source, before it marks the start.</summary>
    private sealed class FileProbe(AppFolder folder) : IRateByPushSource
    {
        public JObject? SeenBySession { get; private set; }

        public bool GetOpenedWithRateByPush()
        {
            // Parsing throws when the file is absent, so this also requires the saves step to have
            // written its record before the session step asks for the rating.
            SeenBySession = folder.ReadSaves();
            return false;
        }
    }

    [Fact]
    public void A_fresh_install_writes_a_default_record_then_marks_the_app_started()
    {
        var probe = new FileProbe(_folder);
        // The run is closed before the file is decoded at the end, so that check sees the final
        // state, while the probe holds the state from the middle of the start.
        using (var run = _folder.Run(probe))
        {
            // Written by the saves step alone: the default record as it was made.
            Assert.False((bool)probe.SeenBySession!["AppStarted"]!);
            // Newtonsoft gives a JSON null as a token of type Null, whereas a missing key gives a
            // C# null. The check therefore demands that the key is written even though it has no
            // value yet.
            Assert.Equal(JTokenType.Null, probe.SeenBySession["UserSettingsData"]!.Type);

            Assert.True(run.Session.IsFirstLaunch);
            // The record is already marked as started here while IsFirstLaunch is still true, so
            // the session must keep its own answer from before the mark was set.
            Assert.True(run.Saves.AppStarted);
            Assert.True(run.Saves.UserSettings.VibrationSettings.IsEnabled);
            Assert.Empty(run.Problems);
        }

        // Comparing the whole text pins key names, their order, the indentation and the writing of
        // nulls. Decode turns CRLF into LF, so the platform's line ending doesn't matter.
        Assert.Equal("""
            {
              "UserSettingsData": {
                "VibrationEnabled": true
              },
              "AnalyticsData": null,
              "AppStarted": true,
              "TrafficSource": null
            }
            """, _folder.Decode(SavesFile));
    }

    [Fact]
    public void The_first_launch_lasts_the_whole_first_run_and_only_it()
    {
        using (var first = _folder.Run())
        {
            Assert.True(first.Session.IsFirstLaunch);
            // Marking the start again and saving another value must not turn the answer around in
            // the middle of the run; the next run is the first to see false.
            first.Saves.AppStart();
            first.Saves.SetTrafficSource("organic");
            Assert.True(first.Session.IsFirstLaunch);
        }
        using (var second = _folder.Run())
        {
            Assert.False(second.Session.IsFirstLaunch);
            Assert.Equal("organic", second.Saves.TrafficSource);
            Assert.Empty(second.Problems);
        }
        using var third = _folder.Run();
        Assert.False(third.Session.IsFirstLaunch);
    }

    // What "APP_FIRST_LAUNCH" holds (null: absent) and whether the first run of this version is a first launch.
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_older_version_mark_in_the_preferences_counts_as_started(int? mark, bool firstLaunch)
    {
        // A null mark leaves the key out of the preferences altogether, which is a different case
        // from storing 0. Only 0 means that an earlier version has already been started.
        if (mark is { } value) _folder.SetPreference(SavesService.FirstLaunchPrefsName, value);
        using var run = _folder.Run();
        Assert.Equal(firstLaunch, run.Session.IsFirstLaunch);
        Assert.True(run.Saves.AppStarted);
        // Read while the run is still open, so the mark must reach the file during the start and
        // not wait for disposal.
        Assert.True((bool)_folder.ReadSaves()["AppStarted"]!);
    }

    [Fact]
    public void The_file_of_an_older_version_is_taken_over_with_its_marks()
    {
        _folder.WriteStored(SavesService.OldSaveFileName, """
            { "UserSettingsData": { "VibrationEnabled": false }, "AnalyticsData": { "FunnelsData": { "Menu": 3 } }, "AppStarted": true }
            """);

        using var run = _folder.Run();

        Assert.False(_folder.Exists(SavesService.OldSaveFileName));
        Assert.True(_folder.Exists(SavesFile));
        Assert.False(run.Session.IsFirstLaunch);
        Assert.False(run.Saves.UserSettings.VibrationSettings.IsEnabled);
        // The old file holds 3 for "Menu", so cycle 3 is not newer and gives false. With the
        // funnel map lost on the way, the same call would give true.
        Assert.False(run.Saves.CheckFunnelsEvent("Menu", 3));
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void With_both_files_the_current_one_wins_and_the_old_one_is_moved_aside()
    {
        var old = """{ "AppStarted": false, "AnalyticsData": { "FunnelsData": { "Old": 9 } } }""";
        _folder.WriteStored(SavesService.OldSaveFileName, old);
        _folder.WriteStored(SavesFile, """{ "UserSettingsData": { "VibrationEnabled": false }, "AppStarted": true }""");

        using var run = _folder.Run();

        Assert.False(run.Session.IsFirstLaunch);
        Assert.False(run.Saves.UserSettings.VibrationSettings.IsEnabled);
        // The old file has "Old" at 9, so a merge of both records would answer false here. True
        // shows that nothing was taken from the old file once a current one existed.
        Assert.True(run.Saves.CheckFunnelsEvent("Old", 9));
        Assert.False(_folder.Exists(SavesService.OldSaveFileName));
        // The losing file is kept under a ".bad" name with its content intact, so the player's
        // older data can still be recovered by hand.
        Assert.Equal(old, _folder.Decode(SavesService.OldSaveFileName + ".bad"));
        Assert.Contains(run.Problems, p => p.Contains("Both"));
    }

    [Fact]
    public void The_game_cycle_folder_named_Saves_is_not_taken_for_the_old_file()
    {
        // These writes create a directory called "Saves" in the cache folder. A check for the old
        // save that accepted directories would move the game cycle's files away.
        _folder.WriteStored("Saves/Cycle", "{ \"cycle\": 1 }");
        _folder.WriteStored("Saves/Gameplay", "{ \"state\": 2 }");

        using var run = _folder.Run();

        Assert.True(run.Session.IsFirstLaunch);
        Assert.Equal("{ \"cycle\": 1 }", _folder.Decode("Saves/Cycle"));
        Assert.Equal("{ \"state\": 2 }", _folder.Decode("Saves/Gameplay"));
        Assert.True(_folder.Exists(SavesFile));
        Assert.Empty(run.Problems);
    }

    // A damaged "Saves.dat", raw as it lies on disk.
    public static TheoryData<string, string> DamagedSaves
    {
        get
        {
            // The record is 83 bytes, so 112 Base64 characters. The first cut keeps 57, which is
            // no multiple of four and fails to decode; the second keeps 56, which decodes cleanly
            // to 42 bytes of unfinished JSON. The two cuts thus fail at different stages of
            // reading.
            var complete = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(
                "{\n  \"UserSettingsData\": {\n    \"VibrationEnabled\": false\n  },\n  \"AppStarted\": true\n}"));
            return new()
            {
                { "garbage", "\u0001\u0002 not a save \u00ff" },
                { "cut mid-Base64", complete[..(complete.Length / 2 + 1)] },
                { "cut on a Base64 block", complete[..(complete.Length / 8 * 4)] },
                { "not UTF-8", Convert.ToBase64String([0x7B, 0xC3, 0x28, 0x7D]) },
                { "not a record", Convert.ToBase64String("[true]"u8.ToArray()) },
                { "wrong member type", Convert.ToBase64String("{ \"AppStarted\": \"yes please\" }"u8.ToArray()) },
                { "empty", "" },
                { "NUL characters", Convert.ToBase64String(new byte[12]) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_record_gives_a_game_with_defaults_and_nothing_broken_left(string what, string raw)
    {
        _folder.WriteRaw(SavesFile, raw);

        using (var run = _folder.Run())
        {
            Assert.True(run.Saves.UserSettings.VibrationSettings.IsEnabled, what);
            // Besides proving that the funnel map is empty, this call saves the new record that is
            // read back below.
            Assert.True(run.Saves.CheckFunnelsEvent("Menu", 1));
            Assert.Single(run.Problems);
        }

        // Latin-1 maps each character up to U+00FF to one byte and back, so equal strings mean
        // that the damaged file was set aside byte for byte.
        Assert.Equal(raw, _folder.ReadRaw(SavesFile + ".bad"));
        var saved = _folder.ReadSaves(); // decodes, as a complete record
        Assert.True((bool)saved["AppStarted"]!);
        Assert.Equal(1, (int)saved["AnalyticsData"]!["FunnelsData"]!["Menu"]!);

        // The damage must be reported once only: the ".bad" file still lies in the folder, yet the
        // following start is quiet and counts as a later launch.
        using var next = _folder.Run();
        Assert.Empty(next.Problems);
        Assert.False(next.Session.IsFirstLaunch);
    }

    [Fact]
    public void Members_the_reader_does_not_know_are_skipped_and_missing_ones_keep_defaults()
    {
        _folder.WriteStored(SavesFile, """{ "AppStarted": true, "AddedLater": { "x": 1 }, "TrafficSource": "" }""");

        using var run = _folder.Run();

        Assert.False(run.Session.IsFirstLaunch);
        Assert.True(run.Saves.UserSettings.VibrationSettings.IsEnabled);
        // The stored empty string comes back as null, so callers have one form of "no source" to
        // test for.
        Assert.Null(run.Saves.TrafficSource);
        Assert.Empty(run.Problems);
    }

    [Fact]
    public void Funnel_events_are_reported_once_per_game_cycle_and_saved_only_when_reported()
    {
        // Each call in order: screen, cycle, expected answer.
        (string Screen, int Cycle, bool Reported)[] calls =
        [
            ("x", 3, true),
            ("x", 3, false),
            ("x", 4, true),
            ("x", 2, false),
            ("y", 0, true),
            ("y", 0, false),
            ("y", 1, true),
        ];
        using (var run = _folder.Run())
        {
            // For "x" the stored mark goes 3, 3, 4, 4: a cycle is reported only when it is above
            // the mark, so the late call with 2 is refused. "y" at 0 is reported because a screen
            // without a mark counts as new, not as being at 0.
            foreach (var (screen, cycle, reported) in calls)
            {
                // Removed before each call, so a write shows as the file coming back.
                File.Delete(_folder.CacheFile(SavesFile));
                Assert.Equal(reported, run.Saves.CheckFunnelsEvent(screen, cycle));
                Assert.Equal(reported, _folder.Exists(SavesFile));
            }
        }
        var funnels = _folder.ReadSaves()["AnalyticsData"]!["FunnelsData"]!;
        // The mark for "x" is 4, not 2, because a refused lower cycle must not pull it down and
        // cause repeated reports.
        Assert.Equal((4, 1), ((int)funnels["x"]!, (int)funnels["y"]!));
        using var next = _folder.Run();
        Assert.False(next.Saves.CheckFunnelsEvent("x", 4));
        Assert.True(next.Saves.CheckFunnelsEvent("x", 5));
    }

    [Fact]
    public void A_funnel_map_written_as_null_is_made_again()
    {
        _folder.WriteStored(SavesFile, """{ "AnalyticsData": { "FunnelsData": null }, "AppStarted": true }""");
        using var run = _folder.Run();
        // Both calls are needed: the first shows that a null map doesn't break the check, the
        // second that the new map remembers the mark.
        Assert.True(run.Saves.CheckFunnelsEvent("Menu", 1));
        Assert.False(run.Saves.CheckFunnelsEvent("Menu", 1));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("push", "push")]
    public void Null_and_empty_traffic_sources_are_the_same(string? given, string? stored)
    {
        using (var run = _folder.Run())
        {
            // A value is set first so that null and "" have something to clear; otherwise a setter
            // that ignored them would pass.
            run.Saves.SetTrafficSource("earlier");
            run.Saves.SetTrafficSource(given);
            Assert.Equal(stored, run.Saves.TrafficSource);
        }
        Assert.Equal(stored, (string?)_folder.ReadSaves()["TrafficSource"]);
        using var next = _folder.Run();
        Assert.Equal(stored, next.Saves.TrafficSource);
    }

    [Fact]
    public void The_vibration_switch_saves_at_once_and_tells_its_listeners()
    {
        using (var run = _folder.Run())
        {
            var vibration = run.Saves.UserSettings.VibrationSettings;
            var heard = new List<bool>();
            // The listener reads the switch itself, so the new value must be in place before the
            // event is raised.
            vibration.OnVibrationStateChanged += () => heard.Add(vibration.VibrationEnabled);

            vibration.IsEnabled = false;
            // The file is read with the run still open, which ties the save to the setter and not
            // to closing the app.
            Assert.False((bool)_folder.ReadSaves()["UserSettingsData"]!["VibrationEnabled"]!);
            vibration.SetVibrationState(true);
            vibration.SetVibrationState(false);
            Assert.Equal([false, true, false], heard);
        }
        using var next = _folder.Run();
        Assert.False(next.Saves.UserSettings.VibrationSettings.IsEnabled);
    }

    [Fact]
    public void Saves_of_a_run_stay_inside_the_cache_folder_with_no_temporary_files()
    {
        using (var run = _folder.Run())
        {
            run.Saves.SetTrafficSource("organic");
            run.Saves.CheckFunnelsEvent("Menu", 1);
        }
        // Lists the whole data folder, not just the cache, and evens out separators and order so
        // the result is the same on each platform.
        var files = Directory.GetFiles(_folder.Data.Root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_folder.Data.Root, f).Replace('\\', '/')).Order(StringComparer.Ordinal);
        Assert.Equal(["AppCache/Saves.dat"], files);
    }
}

public class SavesReadFailureTests : IDisposable
{
    private readonly AppFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_that_cannot_be_read_is_kept_aside_not_overwritten()
    {
        const string original = "{\"AppStarted\": true, \"TrafficSource\": \"kept\"}";
        _folder.WriteStored(SavesService.SaveFileName, original);
        // The encoded text is remembered before the run, since the file under its usual name may
        // be replaced by a new record.
        var stored = _folder.ReadRaw(SavesService.SaveFileName);

        // Another holder locks the file, so reading it fails for a reason that is not its content.
        using (new FileStream(_folder.CacheFile(SavesService.SaveFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        using (var run = _folder.Run())
        {
            Assert.NotNull(run.Saves.UserSettings);
        }

        // Both using blocks have ended by now, so the lock is released and the files can be listed
        // and read.
        var aside = Directory.GetFiles(Path.GetDirectoryName(_folder.CacheFile(SavesService.SaveFileName))!, "*.bad");
        Assert.Contains(aside, f => File.ReadAllText(f) == stored);
    }
}
