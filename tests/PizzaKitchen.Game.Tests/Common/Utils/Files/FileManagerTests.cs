/*
 * Checks the file store that keeps texts, JSON records and raw bytes under a cache folder. Tests
 * save or load through _f.Files, while the raw helpers of the fixture read and plant file contents
 * behind its back. Bad input does not throw: loads give an empty value and saves give false. Files
 * that cannot be decoded are renamed with a ".bad" ending, so the evidence stays and the name is
 * free again. Two records of trouble are kept apart, _f.Problems for input that was refused or
 * moved aside and World.Log.Errors for operations that failed.
 */
using Newtonsoft.Json.Linq;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Tests.Common.Utils.Files;

public enum Topping
{
    None = 0,
    Cheese = 1,
    Basil = 2,
}

/// <summary>
/// A record with text, an enum and a list, so one round trip covers the three kinds. As a class it
/// loads as null when there is nothing usable, which the tests use to tell failure from an empty
/// order.
/// </summary>
public sealed class Order
{
    public string? Customer { get; set; }
    public Topping Topping { get; set; }
    public List<int> Slices { get; set; } = new();
}

public sealed class SavesHolder
{
    /// <summary>
    /// Declared as the base class, so the JSON has to name the real type of the value for it to be
    /// read back.
    /// </summary>
    public AbstractSavesData? Saves { get; set; }
}

/// <summary>A subclass from outside the game assembly: its name must never be honoured in a file.</summary>
public sealed class ForeignSaves : AbstractSavesData
{
}

public class FileManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test case and disposes it afterwards, so no files
    /// or problems carry over between cases.
    /// </summary>
    private readonly FilesFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Text, and the exact file contents it is stored as: standard Base64 of UTF-8, padded, one line.
    public static TheoryData<string, string> StoredForms => new()
    {
        { "", "" },
        { "Pizza", "UGl6emE=" },
        { "Grüße", "R3LDvMOfZQ==" },
        { "пицца 漢字", "0L/QuNGG0YbQsCDmvKLlrZc=" },
        { "🍕", "8J+NlQ==" },
        { "\uFEFFlead", "77u/bGVhZA==" },
        { "a\r\nb\t\"c\"", "YQ0KYgkiYyI=" },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void Texts_are_stored_as_Base64_of_UTF8_and_read_back(string text, string stored)
    {
        Assert.True(_f.Files.Save("note", text));
        Assert.Equal(stored, _f.ReadRaw("note"));
        // The row that starts with a byte order mark must come back with it, so the decoder may
        // not strip the mark as many text readers do.
        Assert.Equal(text, _f.Files.Load("note"));

        // A file written elsewhere in that form reads the same.
        _f.WriteRaw("other", stored);
        Assert.Equal(text, _f.Files.Load("other"));
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void Saving_a_nested_path_creates_its_folder_inside_the_cache()
    {
        // The cache folder does not exist until something needs it, so the first save has to
        // create it along with the nested one.
        Assert.False(Directory.Exists(_f.Cache));
        Assert.True(_f.Files.Save("Saves/Cycle", "{}"));
        Assert.True(Directory.Exists(_f.CacheFile("Saves")));
        Assert.True(_f.Files.IsFileExists("Saves/Cycle"));
        Assert.False(_f.Files.IsFileExists("Saves")); // a folder is not a file
        Assert.Equal(["data/AppCache/Saves/Cycle"], _f.AllFiles()); // nothing else left behind (no temp file)
    }

    /// <summary>
    /// A missing file is a normal state and not a problem: the result is an empty text, the type's
    /// default or an empty array, and deleting it is harmless.
    /// </summary>
    [Fact]
    public void Missing_files_and_empty_texts_read_as_empty_values_without_complaint()
    {
        Assert.Equal("", _f.Files.Load("missing"));
        Assert.Null(_f.Files.Load<Order>("missing"));
        Assert.Equal(0, _f.Files.Load<int>("missing"));
        Assert.Empty(_f.Files.LoadBytes("missing"));
        _f.Files.DeleteFile("missing");

        _f.WriteRaw("empty", "");
        Assert.Equal("", _f.Files.Load("empty")); // an empty text is a text
        Assert.True(_f.Files.IsFileExists("empty"));
        Assert.Empty(_f.Problems);
    }

    /// <summary>
    /// Nothing at all, four NUL bytes, and a space with a line feed and a tab all hold no record.
    /// As plain text an empty file is valid, so this rule belongs to the typed Load alone.
    /// </summary>
    [Theory]
    [InlineData("empty file", "")]
    [InlineData("NUL characters", "AAAAAA==")]
    [InlineData("blanks", "IAoJ")]
    public void An_empty_record_is_kept_as_bad_and_reads_as_the_default(string what, string raw)
    {
        _f.WriteRaw("order", raw);
        Assert.Null(_f.Files.Load<Order>("order"));
        Assert.False(_f.Files.IsFileExists("order"), what);
        Assert.Equal(raw, _f.ReadRaw("order.bad"));
        Assert.Single(_f.Problems);
    }

    /// <summary>
    /// The folder may be met first by a load or by a save, and both must clear the way. The two
    /// rows run the same checks for each order.
    /// </summary>
    [Theory]
    [InlineData("read")]
    [InlineData("written")]
    public void A_folder_where_a_record_belongs_is_moved_aside_with_what_it_holds(string first)
    {
        // Saving below "order" is what turns that name into a folder.
        _f.Files.Save("order/inside", "kept");
        if (first == "read") Assert.Null(_f.Files.Load<Order>("order"));
        Assert.True(_f.Files.Save("order", new Order()));
        Assert.Equal("kept", _f.Files.Load("order.bad/inside"));
        Assert.NotNull(_f.Files.Load<Order>("order"));
        // With "read" the load has already moved the folder, so the save finds the name free and
        // must not report it again.
        Assert.Single(_f.Problems, p => p.Contains("a folder"));
        Assert.Empty(_f.World.Log.Errors);
    }

    /// <summary>
    /// Unlike a typed load or a save, these calls do not displace the folder: they answer false or
    /// null, and its contents stay reachable under the old path.
    /// </summary>
    [Fact]
    public void Looking_for_a_file_leaves_a_folder_of_that_name_alone()
    {
        _f.Files.Save("Saves/Cycle", "kept");
        Assert.False(_f.Files.IsFileExists("Saves"));
        Assert.Null(_f.Files.MoveAside("Saves"));
        Assert.False(_f.Files.MoveFile("Saves", "Saves.dat"));
        Assert.Equal("kept", _f.Files.Load("Saves/Cycle"));
    }

    [Fact]
    public void Records_are_indented_JSON_with_enums_by_name_and_come_back_equal()
    {
        var order = new Order { Customer = "Пингвин 🐧", Topping = Topping.Basil, Slices = [1, 2, 8] };
        Assert.True(_f.Files.Save("order", order));

        var json = _f.Decode("order");
        // Line endings are evened out first because indented JSON uses the platform's own.
        Assert.Contains("\n  \"Topping\": \"Basil\"", json.Replace("\r\n", "\n"));
        // The value has exactly the type that was asked for, so no type name is needed.
        Assert.DoesNotContain("$type", json);

        var back = _f.Files.Load<Order>("order")!;
        Assert.Equal(order.Customer, back.Customer);
        Assert.Equal(Topping.Basil, back.Topping);
        Assert.Equal([1, 2, 8], back.Slices);
    }

    [Fact]
    public void A_subclass_in_a_base_class_member_is_written_with_its_type_and_read_back_as_it()
    {
        var holder = new SavesHolder { Saves = new SavesData { AppStarted = true, TrafficSource = "push" } };
        Assert.True(_f.Files.Save("holder", holder));

        var json = JObject.Parse(_f.Decode("holder"));
        // The stored name is the full type name plus the bare assembly name, without a version.
        // Renaming or moving SavesData would change it and leave existing files unreadable.
        Assert.Equal("PizzaKitchen.Game.Common.Architecture.SavesData, PizzaKitchen.Game", (string?)json["Saves"]!["$type"]);

        var back = Assert.IsType<SavesData>(_f.Files.Load<SavesHolder>("holder")!.Saves);
        Assert.True(back.AppStarted);
        Assert.Equal("push", back.TrafficSource);
        Assert.Empty(_f.Problems);
    }

    /// <summary>
    /// The rows are a matching subclass in another assembly, a platform type, and a game type name
    /// with the wrong assembly. The last one shows that the assembly part is checked as well as the
    /// type part.
    /// </summary>
    [Theory]
    [InlineData("PizzaKitchen.Game.Tests.Common.Utils.Files.ForeignSaves, PizzaKitchen.Game.Tests")]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("PizzaKitchen.Game.Common.Architecture.SavesData, SomeOtherAssembly")]
    public void A_type_name_from_outside_the_game_is_refused_and_the_file_moved_aside(string typeName)
    {
        var json = "{ \"Saves\": { \"$type\": \"" + typeName + "\", \"AppStarted\": true } }";
        // The text overload stores the JSON as given, which plants a type name that saving a
        // record would not write.
        _f.Files.Save("holder", json);

        Assert.Null(_f.Files.Load<SavesHolder>("holder"));
        Assert.False(File.Exists(_f.CacheFile("holder")));
        // The moved file keeps its exact contents, so it can still be examined.
        Assert.Equal(FilesFixture.Encode(json), _f.ReadRaw("holder.bad"));
        Assert.Contains(_f.Problems, p => p.Contains("holder") && p.Contains("not allowed"));
    }

    /// <summary>
    /// The type rule holds on writing too, since such a file would be refused on the next load. A
    /// valid record is saved first to show that the failed save leaves it untouched.
    /// </summary>
    [Fact]
    public void A_record_that_would_need_a_foreign_type_name_is_not_written_and_says_so()
    {
        Assert.True(_f.Files.Save("holder", new SavesHolder { Saves = new SavesData() }));
        var before = _f.ReadRaw("holder");

        Assert.False(_f.Files.Save("holder", new SavesHolder { Saves = new ForeignSaves() }));
        Assert.Equal(before, _f.ReadRaw("holder"));
        // A refused type on saving is logged as an error, while the same refusal on loading is
        // listed among the problems.
        Assert.Single(_f.World.Log.Errors);
    }

    // Raw file contents that cannot be decoded as an Order, whatever the layer that fails.
    public static TheoryData<string, string> Undecodable => new()
    {
        { "not Base64", "this is not base64!" },
        { "not ASCII", "UGl6\u00e9emE=" },
        { "cut Base64", FilesFixture.Encode("{\"Customer\":\"Panda\"}")[..10] },
        { "not UTF-8", Convert.ToBase64String([0x7B, 0xFF, 0xFE, 0x7D]) },
        { "cut JSON", FilesFixture.Encode("{\"Customer\":\"Panda\",\"Slices\":[1,") },
        { "wrong shape", FilesFixture.Encode("[1, 2, 3]") },
        { "trailing data", FilesFixture.Encode("{} {}") },
        { "unknown enum name", FilesFixture.Encode("{\"Topping\":\"Pineapple\"}") },
    };

    /// <summary>
    /// The rows fail at different layers, Base64, UTF-8, JSON syntax, JSON shape and enum names,
    /// yet the outcome must be the same for all. An unknown enum name is fatal here, so the whole
    /// record is set aside and no default member is used in its place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Undecodable))]
    public void An_undecodable_record_reads_as_the_default_and_is_moved_aside(string what, string raw)
    {
        _f.WriteRaw("order", raw);

        Assert.Null(_f.Files.Load<Order>("order"));
        Assert.False(File.Exists(_f.CacheFile("order")), what);
        Assert.Equal(raw, _f.ReadRaw("order.bad"));
        Assert.Single(_f.Problems);
        Assert.Empty(_f.World.Log.Errors);

        // Gone from its place: the next read is a plain missing file, and a new save works.
        Assert.Null(_f.Files.Load<Order>("order"));
        // Still one problem: the second load found no file, so it had nothing to report.
        Assert.Single(_f.Problems);
        Assert.True(_f.Files.Save("order", new Order { Customer = "Tiger" }));
        Assert.Equal("Tiger", _f.Files.Load<Order>("order")!.Customer);
    }

    [Fact]
    public void Undecodable_text_is_moved_aside_and_earlier_evidence_is_kept()
    {
        _f.WriteRaw("note", "%%%");
        Assert.Equal("", _f.Files.Load("note"));
        _f.WriteRaw("note", "&&&");
        Assert.Equal("", _f.Files.Load("note"));

        Assert.Equal("%%%", _f.ReadRaw("note.bad"));
        // The plain ".bad" name is already taken, so the second file gets a number and the first
        // is not overwritten.
        Assert.Equal("&&&", _f.ReadRaw("note.2.bad"));
    }

    /// <summary>
    /// A ".." segment is refused even where the result would stay inside, as in "Saves/../Cycle".
    /// Backslashes and drive letters are refused on systems where they would be ordinary characters
    /// too, so a path means the same everywhere. Names that are blank or hold a NUL are refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside")]
    [InlineData("Saves/../../outside")]
    [InlineData("Saves/../Cycle")]
    [InlineData("..\\outside")]
    [InlineData("\\outside")]
    [InlineData("C:\\outside")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("bad\0name")]
    public void Paths_that_could_leave_the_cache_folder_are_refused(string path)
    {
        // The same path goes through the saving, loading, checking, moving and deleting calls,
        // because a check missing from one of them would open a way around the others.
        Assert.False(_f.Files.Save(path, "x"));
        Assert.False(_f.Files.Save(path, new Order()));
        Assert.False(_f.Files.SaveBytes(path, [1, 2, 3]));
        Assert.Equal("", _f.Files.Load(path));
        Assert.Null(_f.Files.Load<Order>(path));
        Assert.Empty(_f.Files.LoadBytes(path));
        Assert.False(_f.Files.IsFileExists(path));
        Assert.Null(_f.Files.GetFileFullPath(path));
        Assert.False(_f.Files.MoveFile(path, "target"));
        _f.Files.DeleteFile(path);

        // The listing also covers the fixture's resources, so those are left out; anything else
        // would be a file the refused calls had created.
        Assert.DoesNotContain(_f.AllFiles(), f => !f.StartsWith("Resources/", StringComparison.Ordinal));
        Assert.All(_f.Problems, p => Assert.Contains("refused", p));
        Assert.NotEmpty(_f.Problems);
        Assert.Empty(_f.World.Log.Errors);
    }

    /// <summary>
    /// The link column names the entry that is made, and path is what is then asked for, which may
    /// lie below it. Links that point inside the cache are treated like those that point out.
    /// </summary>
    [Theory]
    [InlineData("file link", "linked", "linked")]
    [InlineData("folder link", "linkdir", "linkdir/secret")]
    [InlineData("link in a link", "chain", "chain/secret")]
    [InlineData("link to a file inside", "alias", "alias")]
    [InlineData("link to a folder inside", "alias", "alias/secret")]
    public void A_symbolic_link_on_a_path_is_moved_aside_once_and_a_fresh_file_is_used(string what, string link, string path)
    {
        // The folder lies beside the cache and not in it, so reaching its file means that a link
        // was followed.
        var outside = Path.Combine(_f.Root, "outside");
        Directory.CreateDirectory(outside);
        var secret = Path.Combine(outside, "secret");
        File.WriteAllText(secret, FilesFixture.Encode("the outside file"));
        // This is the target for the "alias" rows, and it also creates the cache folder that the
        // links are placed in.
        _f.Files.Save("real/secret", "an inside file");
        if (link == "linked") File.CreateSymbolicLink(_f.CacheFile(link), secret);
        else if (link == "linkdir") Directory.CreateSymbolicLink(_f.CacheFile(link), outside);
        else if (link == "chain")
        {
            Directory.CreateSymbolicLink(_f.CacheFile("inner"), outside);
            Directory.CreateSymbolicLink(_f.CacheFile(link), "inner"); // relative, to a link inside
        }
        else if (path == "alias") File.CreateSymbolicLink(_f.CacheFile(link), _f.CacheFile("real/secret"));
        else Directory.CreateSymbolicLink(_f.CacheFile(link), _f.CacheFile("real"));
        // Taken before the load, which renames the link; it is compared with the moved link
        // further down.
        var target = new FileInfo(_f.CacheFile(link)).LinkTarget;

        Assert.Equal("", _f.Files.Load(path)); // nothing is read through a link
        // The load has already removed the link, so this save creates a real file, with a real
        // folder above it where the path needs one.
        Assert.True(_f.Files.Save(path, "fresh"));
        Assert.Equal("fresh", _f.Files.Load(path));
        Assert.Equal(_f.CacheFile(path), _f.Files.GetFileFullPath(path));

        // Had the save gone through the link, this file or the one inside would now hold "fresh".
        Assert.Equal(FilesFixture.Encode("the outside file"), File.ReadAllText(secret));
        Assert.Equal("an inside file", _f.Files.Load("real/secret"));
        // The link itself was renamed and not the file or folder behind it, so its target text is
        // unchanged.
        Assert.Equal(target, new FileInfo(_f.CacheFile(link + ".bad")).LinkTarget); // kept as it was
        // One problem for the load, the save and the second load together, as the first call had
        // already cleared the path.
        Assert.Contains("symbolic link", Assert.Single(_f.Problems));
        Assert.Empty(_f.World.Log.Errors);
        Assert.True(File.Exists(secret), what);
    }

    /// <summary>
    /// A "." segment is dropped, and a name that merely begins with two dots is an ordinary name. A
    /// check that looked for ".." anywhere in the text would wrongly refuse the last row.
    /// </summary>
    [Theory]
    [InlineData("Saves.dat", "Saves.dat")]
    [InlineData("Saves/Cycle", "Saves/Cycle")]
    [InlineData("a/./b", "a/b")]
    [InlineData("..hidden", "..hidden")]
    public void Ordinary_paths_resolve_inside_the_cache_folder(string path, string expected)
    {
        Assert.Equal(Path.Combine(_f.Cache, expected), _f.Files.GetFileFullPath(path));
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void Move_renames_inside_the_cache_and_never_replaces_a_file()
    {
        _f.Files.Save("a", "first");
        _f.Files.Save("b", "second");

        // The target exists, so the move fails and both files keep their texts; a caller that
        // wants to replace a file must delete it first.
        Assert.False(_f.Files.MoveFile("a", "b"));
        Assert.Equal("first", _f.Files.Load("a"));
        Assert.Equal("second", _f.Files.Load("b"));

        Assert.False(_f.Files.MoveFile("missing", "c"));

        // The target's folder does not exist yet, so the move has to create it.
        Assert.True(_f.Files.MoveFile("a", "Saves/a"));
        Assert.False(_f.Files.IsFileExists("a"));
        Assert.Equal("first", _f.Files.Load("Saves/a"));
    }

    [Fact]
    public void Bytes_are_stored_as_they_are()
    {
        byte[] bytes = [0, 255, 10, 13, 0x7B];
        Assert.True(_f.Files.SaveBytes("Crosspromo/icon.png", bytes));
        // Read straight from disk to show that bytes skip the Base64 step used for texts and
        // records.
        Assert.Equal(bytes, File.ReadAllBytes(_f.CacheFile("Crosspromo/icon.png")));
        Assert.Equal(bytes, _f.Files.LoadBytes("Crosspromo/icon.png"));
    }

    [Fact]
    public void Delete_file_and_delete_cache_remove_what_they_name()
    {
        _f.Files.Save("Saves/Cycle", "c");
        _f.Files.Save("Saves.dat", "s");

        _f.Files.DeleteFile("Saves/Cycle");
        Assert.False(_f.Files.IsFileExists("Saves/Cycle"));
        Assert.True(_f.Files.IsFileExists("Saves.dat"));

        _f.Files.DeleteCache();
        // This check must come before CacheFolderPath is read, because reading that property
        // creates the folder again.
        Assert.False(Directory.Exists(_f.Cache));
        Assert.Equal(_f.Cache, _f.Files.CacheFolderPath);
        Assert.True(Directory.Exists(_f.Cache)); // asking for the path makes it again
    }

    [Fact]
    public void A_save_that_cannot_be_made_reports_false_and_keeps_what_was_there()
    {
        _f.Files.Save("Saves/Cycle", "kept");

        // "Saves/Cycle" is a file, so it cannot also be the folder for "inner". Unlike a folder in
        // the place of a record, it is not moved aside: the save fails and logs an error.
        Assert.False(_f.Files.Save("Saves/Cycle/inner", "text")); // a file where its folder belongs
        Assert.Equal("kept", _f.Files.Load("Saves/Cycle"));
        Assert.Single(_f.World.Log.Errors);
        // The failed save may not leave its temporary file behind.
        Assert.DoesNotContain(_f.AllFiles(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Stale_temporary_files_of_a_killed_writer_are_cleaned()
    {
        _f.Files.Save("Saves.dat", "complete");
        // The name follows the store's pattern for temporary files: the target name, 32 characters
        // and ".tmp". The cleaner must recognise it and return how many it removed.
        _f.WriteRaw("Saves.dat." + new string('a', 32) + ".tmp", "half");

        Assert.Equal(1, _f.Files.CleanStaleTemps("Saves.dat"));
        // The complete file survives; the filter drops the fixture's resources from the listing.
        Assert.Equal(["data/AppCache/Saves.dat"], _f.AllFiles().Where(f => f.StartsWith("data/", StringComparison.Ordinal)));
    }

    // Resource path as asked, and the record it finds (null: none).
    [Theory]
    [InlineData("Configs/AppInfo.json", "plain")]
    [InlineData("Configs/AppInfo", "plain")]
    [InlineData("Configs.v2/AppInfo", "cut at the folder dot")]
    [InlineData("Configs/Missing.json", null)]
    public void Resources_load_by_path_without_what_follows_the_last_dot(string path, string? expected)
    {
        // Three resources with different customers show which one a path really reached. The cut
        // is made at the last dot of the whole path, so "Configs.v2/AppInfo" becomes "Configs" and
        // finds Configs.json, not the file in the v2 folder.
        _f.WriteResource("Configs/AppInfo.json", "{ \"Customer\": \"plain\" }");
        _f.WriteResource("Configs.v2/AppInfo.json", "{ \"Customer\": \"v2\" }");
        _f.WriteResource("Configs.json", "{ \"Customer\": \"cut at the folder dot\" }");

        Assert.Equal(expected, _f.Files.LoadFromResources<Order>(path)?.Customer);
        Assert.Empty(_f.World.Log.Errors);
    }

    /// <summary>
    /// A broken resource is logged as an error, unlike a broken cache record, which is listed as a
    /// problem. The message must name the resource so that it can be found.
    /// </summary>
    [Fact]
    public void A_broken_resource_gives_the_default_and_an_error_line()
    {
        _f.WriteResource("Configs/Broken.json", "{ \"Customer\": ");
        Assert.Null(_f.Files.LoadFromResources<Order>("Configs/Broken.json"));
        Assert.Contains("Configs/Broken", Assert.Single(_f.World.Log.Errors).Message);
    }
}
