/*
 * Covers the file helper that writes through a temporary file and a rename, so that readers do not
 * meet half-written data. Each test works in its own TempFolder and compares FileNames afterwards,
 * because a forgotten temp file is as much a failure as wrong content. Reads report trouble as
 * false, with an optional log callback, while a failed write throws.
 */
using System.Text;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Tests.Storage;

public class AtomicFileTests
{
    /// <summary>
    /// A temp name is the target's name, 32 hex digits and .tmp; the cleaning test depends on this
    /// shape.
    /// </summary>
    private const string StaleTemp = "data.json.0123456789abcdef0123456789abcdef.tmp";

    [Fact]
    public void Write_replaces_the_file_as_utf8_without_bom_and_leaves_no_temp()
    {
        using var temp = new TempFolder();
        var path = temp.File("data.json");
        AtomicFile.WriteAllText(path, "old");

        AtomicFile.WriteAllText(path, "né🧀");

        // GetBytes adds no byte order mark, so one at the start of the file would break the
        // comparison.
        Assert.Equal(Encoding.UTF8.GetBytes("né🧀"), File.ReadAllBytes(path));
        Assert.True(AtomicFile.TryReadAllText(path, out var text));
        Assert.Equal("né🧀", text);
        Assert.Equal(["data.json"], temp.FileNames());
    }

    [Fact]
    public void Failed_write_throws_and_leaves_no_temp_behind()
    {
        using var temp = new TempFolder();
        var path = temp.File("data.json");
        Directory.CreateDirectory(path); // a folder in the way makes the rename fail

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, [1, 2, 3]));
        // FileNames lists files only, so the folder in the way does not count and a leftover temp
        // would.
        Assert.Empty(temp.FileNames());
    }

    [Fact]
    public void Reads_report_missing_and_unreadable_files_as_false()
    {
        using var temp = new TempFolder();
        var warnings = new List<string>();
        Action<string> log = warnings.Add;

        Assert.False(AtomicFile.TryReadAllText(temp.File("missing.json"), out _, log));
        Assert.False(AtomicFile.TryReadAllBytes(temp.File("missing.json"), out _, log));
        Assert.Empty(warnings); // missing is normal, not worth a line

        // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF never occurs in
        // UTF-8. The read has to fail with one warning, not return replacement characters.
        File.WriteAllBytes(temp.File("bad.txt"), [0x61, 0xC3, 0x28, 0xFF]);
        Assert.False(AtomicFile.TryReadAllText(temp.File("bad.txt"), out _, log));
        Assert.Single(warnings);

        Assert.False(AtomicFile.TryReadAllText(temp.Path, out _, log)); // a folder, not a file
    }

    [Fact]
    public void Read_drops_a_leading_bom()
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp.File("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        Assert.True(AtomicFile.TryReadAllText(temp.File("bom.txt"), out var text));
        Assert.Equal("hi", text);
    }

    [Fact]
    public void MoveAside_keeps_every_bad_copy_under_a_new_name()
    {
        using var temp = new TempFolder();
        var path = temp.File("prefs.json");

        File.WriteAllText(path, "first");
        var first = AtomicFile.MoveAside(path);
        File.WriteAllText(path, "second");
        var second = AtomicFile.MoveAside(path);

        Assert.Equal(path + ".bad", first);
        // The first copy takes .bad and later ones are numbered from 2, so no earlier copy is
        // overwritten. With nothing left to move, the result is null.
        Assert.Equal(path + ".2.bad", second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
        Assert.False(File.Exists(path));
        Assert.Null(AtomicFile.MoveAside(path));
    }

    [Fact]
    public void CleanStaleTemps_removes_only_abandoned_temps_of_that_file()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("data.json"), "real");
        File.WriteAllText(temp.File(StaleTemp), "torn");
        File.WriteAllText(temp.File("data.json.notes.tmp"), "not ours");
        File.WriteAllText(temp.File("other.json.0123456789abcdef0123456789abcdef.tmp"), "another file's");
        var live = temp.File("data.json.fedcba9876543210fedcba9876543210.tmp");

        int removed;
        // The name has the same shape as the stale one; only the open handle with FileShare.None
        // marks this temp as still being written, so it must stay open during the cleaning.
        using (new FileStream(live, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            removed = AtomicFile.CleanStaleTemps(temp.File("data.json"));

        Assert.Equal(1, removed);
        Assert.Equal(
            ["data.json", "data.json.fedcba9876543210fedcba9876543210.tmp", "data.json.notes.tmp", "other.json.0123456789abcdef0123456789abcdef.tmp"],
            temp.FileNames());
    }
}
