/*
 * Exercises a typed key-value store kept in one JSON file, from exact round trips to damaged files
 * and blocked paths. Most tests set values through a store from Open, save, and read them back
 * through Reopen, which builds a new world and store on the same path so that the answer has to
 * come from disk. Entries logged by the worlds that Open builds gather in one list, so a check on
 * warnings covers the first store and the reopened ones together. The tests on write-back drive
 * the world by steps, pause or shutdown and look at the file or at IsDirty.
 */
using System.Text;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Tests.Storage;

public class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly List<LogEntry> _entries = new();

    public void Dispose() => _temp.Dispose();

    private string PrefsPath => _temp.File("prefs.json");

    /// <summary>
    /// The log handler is attached before the store is constructed, so that what the store logs
    /// while it starts up is captured too.
    /// </summary>
    private PreferencesStore Open(out World world, float autoSave = PreferencesStore.DefaultAutoSaveSeconds)
    {
        world = new World();
        world.Log.OnEntry += _entries.Add;
        return new PreferencesStore(world, PrefsPath, autoSave);
    }

    private PreferencesStore Reopen() => Open(out _);

    /// <summary>
    /// Takes in errors as well as warnings, from each world opened so far in the test.
    /// </summary>
    private IEnumerable<LogEntry> Warnings => _entries.Where(e => e.Level >= LogLevel.Warning);

    /// <summary>
    /// Edge cases of the format: both zeros differ just in the sign bit, Epsilon and 1e-38f are
    /// subnormal, and 16777217f is 2^24 + 1, which a float rounds to 16777216. NaN and the
    /// infinities have no number form in JSON, so the store must write them some other way.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, 0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, 16777217f, 1e-38f, 123456.789f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = Open(out _);
        store.SetFloat("f", value);
        Assert.True(store.Save());

        // The default 42 is not among the values, so a key that was lost cannot pass as a round
        // trip.
        var read = Reopen().GetFloat("f", 42f);
        // Bits are compared because 0f and -0f count as equal as floats, which would hide a lost
        // sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void Random_float_bit_patterns_round_trip()
    {
        var random = new Random(1234);
        var values = new Dictionary<string, float>();
        var store = Open(out _);
        for (int i = 0; i < 2000; i++)
        {
            // Next() yields 31 random bits and leaves the sign bit clear. Next(2) << 31 is either
            // 0 or the sign bit alone, so the XOR reaches negative values too. The fixed seed
            // makes a failure repeatable.
            var value = BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31));
            values["f" + i] = value;
            store.SetFloat("f" + i, value);
        }
        store.Save();

        var reopened = Reopen();
        foreach (var (key, value) in values)
        {
            var read = reopened.GetFloat(key);
            if (float.IsNaN(value)) Assert.True(float.IsNaN(read)); // NaN payloads have no text form
            else Assert.True(BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(read), $"{value:R} read as {read:R}");
        }
    }

    [Theory]
    [InlineData("plain", "value")]
    [InlineData("", "empty key")]
    [InlineData("quote\"key", "back\\slash \"quoted\"")]
    [InlineData("line\nbreak\ttab", "control \u0001\u001f chars")]
    [InlineData("ключ", "значение, 漢字, é")]
    [InlineData("🍕 emoji key", "🧀🍅")]
    [InlineData("lone", "\ud800 half \udc00 surrogates")]
    [InlineData("values", "the file's own member names")]
    [InlineData("version", "")]
    public void Strings_and_keys_round_trip_exactly(string key, string value)
    {
        var store = Open(out _);
        store.SetString(key, value);
        // A second entry of another type, under a key derived from the first, shows that odd
        // characters in one entry do not spoil its neighbour.
        store.SetInt(key + "#n", -7);
        store.Save();

        var reopened = Reopen();
        Assert.Equal(value, reopened.GetString(key, "default"));
        Assert.Equal(-7, reopened.GetInt(key + "#n"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Each_key_has_one_type_and_other_types_read_as_the_default()
    {
        var store = Open(out _);
        store.SetInt("level", 3);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "7");
        store.SetInt("changed", 1);
        // Setting a string on a key that held an int replaces the entry along with its type, so
        // GetInt("changed", -1) gives -1 afterwards and not the old 1.
        store.SetString("changed", "now text");
        store.Save();

        // The same checks run on the live store and on one read from disk, so the type rules must
        // survive the file. There is no conversion in either: the string "7" does not read as an
        // int, nor the int 3 as a float.
        foreach (var s in new[] { store, Reopen() })
        {
            Assert.Equal(3, s.GetInt("level"));
            Assert.Equal(9f, s.GetFloat("level", 9f));
            Assert.Equal("d", s.GetString("level", "d"));
            Assert.Equal(-1, s.GetInt("volume", -1));
            Assert.Equal(-1, s.GetInt("name", -1));
            Assert.Equal(-1, s.GetInt("changed", -1));
            Assert.Equal("now text", s.GetString("changed"));
            Assert.Equal(5, s.GetInt("missing", 5));
        }
    }

    [Fact]
    public void Deletes_are_written_back()
    {
        var store = Open(out _);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        store.Save();
        var afterDelete = Reopen();
        Assert.False(afterDelete.HasKey("a"));
        Assert.True(afterDelete.HasKey("b"));

        // This delete runs on the reopened store, so it has to remove an entry that came from the
        // file and not one set in the same session.
        afterDelete.DeleteAll();
        afterDelete.Save();
        Assert.Empty(Reopen().Keys);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("timer")]
    [InlineData("save")]
    public void Changes_are_written_back_on_pause_quit_timer_and_save(string trigger)
    {
        var store = Open(out var world, autoSave: 1f);
        store.SetInt("coins", 12);
        // Thirty steps are half a second, so the world runs 60 steps a second. The file must not
        // exist yet, or the trigger below would prove nothing.
        world.Step(30); // half the auto-save delay
        Assert.False(File.Exists(PrefsPath));
        Assert.True(store.IsDirty);

        switch (trigger)
        {
            case "pause": world.SetPaused(true); break;
            case "quit": world.Shutdown(); break;
            // With the 30 steps before, this makes 70, or about 1.17 seconds, which is past the
            // delay of 1 second.
            case "timer": world.Step(40); break;
            case "save": store.Save(); break;
        }

        Assert.False(store.IsDirty);
        Assert.Equal(12, Reopen().GetInt("coins"));
    }

    [Fact]
    public void Timer_counts_unscaled_time()
    {
        var store = Open(out var world, autoSave: 1f);
        world.Time.TimeScale = 0f; // a paused game still saves
        store.SetInt("coins", 1);
        // 70 steps pass the 1 second delay in real time, while scaled time stands still at a scale
        // of 0.
        world.Step(70);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Nothing_is_written_when_nothing_changed()
    {
        var store = Open(out var world, autoSave: 0.1f);
        store.SetInt("same", 1);
        store.Save();
        // With the file gone, any later write would bring it back, which is what the last
        // assertion looks for.
        File.Delete(PrefsPath);

        store.SetInt("same", 1); // same value: not a change
        // Thirty steps are half a second, five times the 0.1 second delay, so a pending change
        // would have been written by now. The pause after it is the second chance to write.
        world.Step(30);
        world.SetPaused(true);

        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// The rows cover empty and cut-off text, a wrong shape at the top or under "values", and bad
    /// entries: an int given as text, as a fraction or beyond 32 bits, an unknown type name, and
    /// two types on one key. In the row with trailing text the entry itself is well formed, and it
    /// is still not kept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("{\"values\": []}")]
    [InlineData("{\"values\": {\"a\": {\"int\": \"seven\"}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": 1.5}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": 99999999999}}}")]
    [InlineData("{\"values\": {\"a\": {\"float\": \"fast\"}}}")]
    [InlineData("{\"values\": {\"a\": {\"colour\": \"red\"}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": 1, \"float\": 2}}}")]
    [InlineData("{\"values\": {\"a\": {\"int\": 1}}} trailing")]
    [InlineData("{\"values\": {\"a\": {\"int\": 1}}")]
    public void A_corrupt_file_is_moved_aside_and_defaults_are_used(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open(out _);

        Assert.Empty(store.Keys);
        Assert.Equal(5, store.GetInt("a", 5));
        Assert.False(File.Exists(PrefsPath));
        // The damaged text is preserved byte for byte in meaning, so a player's data can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad"));
        Assert.Contains(Warnings, e => e.Message.Contains("prefs.json.bad"));

        // After the bad file is out of the way the path is free, and the store must work and save
        // as if it had started without a file.
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, Reopen().GetInt("a"));
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_moved_aside()
    {
        // The bytes 0xFF and 0xFE cannot occur in UTF-8, so this must fail at decoding, whatever
        // the JSON rules say.
        File.WriteAllBytes(PrefsPath, [0x7B, 0xFF, 0xFE, 0x7D]);
        var store = Open(out _);
        Assert.Empty(store.Keys);
        Assert.True(File.Exists(PrefsPath + ".bad"));
    }

    [Fact]
    public void Hand_edited_files_in_the_same_shape_are_read()
    {
        // The text has a byte order mark, an unknown member with nested values that must be
        // skipped whole, a float written as the integer 2, and the version after the values. None
        // of this may lead to a warning.
        File.WriteAllText(PrefsPath, "\uFEFF{ \"comment\": [1, {\"x\": 2}], \"values\": { \"f\": { \"float\": 2 }, \"s\": { \"string\": \"ok\" } }, \"version\": 1 }");
        var store = Open(out _);
        Assert.Equal(2f, store.GetFloat("f"));
        Assert.Equal("ok", store.GetString("s"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_writer_is_ignored_and_cleaned()
    {
        var store = Open(out _);
        store.SetString("kept", "yes");
        store.Save();
        // The name is that of the preferences file plus 32 hex digits and ".tmp", and the content
        // breaks off in the middle of an entry. Opening the store must read the real file and
        // delete this one without a warning.
        var stale = PrefsPath + ".0123456789abcdef0123456789abcdef.tmp";
        File.WriteAllText(stale, "{\"values\": {\"kept\": {\"str");

        Assert.Equal("yes", Reopen().GetString("kept"));
        Assert.False(File.Exists(stale));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_failed_save_is_logged_and_stays_pending()
    {
        // A plain file sits where the parent folder of the preferences would have to be, so the
        // save cannot create its path.
        File.WriteAllText(_temp.File("data"), "a file where the folder should be");
        var world = new World();
        var store = new PreferencesStore(world, Path.Combine(_temp.File("data"), "prefs.json"));
        store.SetInt("a", 1);

        Assert.False(store.Save());
        // The change stays marked as unsaved after the failure, so that a later trigger can try
        // again.
        Assert.True(store.IsDirty);
        Assert.Contains(world.Log.Errors, e => e.Message.Contains("not saved"));
    }

    // What stands where the file belongs, and when it came.
    [Theory]
    [InlineData("a folder", "before the start")]
    [InlineData("a folder", "while the game runs")]
    [InlineData("a link to a file elsewhere", "before the start")]
    [InlineData("a link to a file elsewhere", "while the game runs")]
    [InlineData("a link to nowhere", "before the start")]
    [InlineData("a link to a folder", "while the game runs")]
    public void A_folder_or_a_link_where_the_file_belongs_is_moved_aside_and_the_save_goes_through(string what, string when)
    {
        var elsewhere = _temp.File("elsewhere");
        const string theirs = "{\"values\": {\"a\": {\"int\": 7}}}";
        // Puts the obstacle in place. It is a local function because the same layouts run either
        // before the store opens or between opening and saving. The link to nowhere points at a
        // path that is not created.
        void Damage()
        {
            switch (what)
            {
                case "a folder": Directory.CreateDirectory(Path.Combine(PrefsPath, "inside")); break;
                case "a link to a file elsewhere": File.WriteAllText(elsewhere, theirs); File.CreateSymbolicLink(PrefsPath, elsewhere); break;
                case "a link to nowhere": File.CreateSymbolicLink(PrefsPath, elsewhere); break;
                default: Directory.CreateSymbolicLink(PrefsPath, Directory.CreateDirectory(elsewhere).FullName); break;
            }
        }
        if (when == "before the start") Damage();
        var store = Open(out var world);
        // The linked file holds 7 for "a", so a store that followed the link would have the key.
        Assert.False(store.HasKey("a")); // nothing is read through a link
        if (when != "before the start") Damage();
        store.SetInt("a", 1);

        Assert.True(store.Save());
        Assert.Equal(1, Reopen().GetInt("a"));
        Assert.Empty(world.Log.Errors);
        // Reopen has logged into the same list by now, so a single match also shows that the
        // second start found a plain file and had nothing to move.
        Assert.Single(Warnings, e => e.Message.Contains(what == "a folder" ? "a folder" : "a symbolic link"));
        if (what == "a folder") Assert.True(Directory.Exists(Path.Combine(PrefsPath + ".bad", "inside")));
        else Assert.Equal(elsewhere, new FileInfo(PrefsPath + ".bad").LinkTarget);
        // A save that wrote through the link would have replaced the 7 in the other file with 1.
        if (what == "a link to a file elsewhere") Assert.Equal(theirs, File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_file_over_the_size_cap_is_moved_aside_and_not_rewritten()
    {
        // The text value alone is as long as the cap, and the JSON around it pushes the file just
        // over. The content is valid, so size is the one ground for refusing it.
        var huge = "{\"values\": {\"big\": {\"string\": \"" + new string('x', (int)PreferencesStore.MaxFileBytes) + "\"}}}";
        File.WriteAllText(PrefsPath, huge);
        var store = Open(out _);

        Assert.False(store.HasKey("big"));
        Assert.Equal(huge, File.ReadAllText(PrefsPath + ".bad"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Single(Warnings, e => e.Message.Contains("larger than 1 MB"));
    }

    [Fact]
    public void File_is_plain_indented_json()
    {
        var store = Open(out _);
        // The keys are set as b, then a, so finding "a" first in the text shows that the writer
        // sorts them.
        store.SetInt("b", 1);
        store.SetFloat("a", 0.5f);
        store.Save();
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(PrefsPath));
        Assert.Contains("\"a\": {\n      \"float\": 0.5\n    }", text.ReplaceLineEndings("\n"));
        Assert.True(text.IndexOf("\"a\"", StringComparison.Ordinal) < text.IndexOf("\"b\"", StringComparison.Ordinal)); // sorted, stable diffs
    }
}
