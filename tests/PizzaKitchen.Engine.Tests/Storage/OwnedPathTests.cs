/*
 * Checks that claiming a path under a data folder moves aside a link or a folder found in its way,
 * without touching what a link points to. Each row of the theory arranges a layout on disk, claims
 * the same path twice, and then compares the disk and the log with what the row expects. The rows
 * are looked up by name, and their actions run against the test instance, so they share its temp
 * folder and log. Both folders must exist before a row's action runs, and the outside folder must
 * be captured after it, since some actions write there.
 */
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Tests.Storage;

/// <summary>
/// The data folder's one rule, with "saves/slot.json" claimed as a file of ours in a folder "data"
/// that has a neighbour "outside" the rule must never touch.
/// </summary>
public class OwnedPathTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the folder and the log start
    /// empty for every row and Dispose removes the folder afterwards.
    /// </summary>
    private readonly TempFolder _temp = new();
    private readonly List<string> _log = new();

    public void Dispose() => _temp.Dispose();

    private string Data => _temp.File("data");
    private string Outside => _temp.File("outside");
    private string Saves => Path.Combine(Data, "saves");
    private string Slot => Path.Combine(Saves, "slot.json");

    /// <summary>A layout, what the claim moves aside (relative to the data folder; null: nothing) and what the log says.</summary>
    private sealed record Case(Action<OwnedPathTests> Arrange, string? MovedAside, string? Logged);

    /// <summary>
    /// The link to itself has the relative target "slot.json", which resolves against the link's
    /// own folder. In the last row the link is one level up, so "saves" is moved aside and not the
    /// slot. Its folder is deleted without recursion, which works because the test has just created
    /// it empty.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["nothing there"] = new(_ => { }, null, null),
        ["a plain file"] = new(t => File.WriteAllText(t.Slot, "ours"), null, null),
        ["a link to a file outside"] = new(t => File.CreateSymbolicLink(t.Slot, t.OutsideFile()), "saves/slot.json.bad", "a symbolic link"),
        ["a link to a file beside it"] = new(t => File.CreateSymbolicLink(t.Slot, t.Beside("other.json")), "saves/slot.json.bad", "a symbolic link"),
        ["a link to nowhere"] = new(t => File.CreateSymbolicLink(t.Slot, Path.Combine(t.Outside, "missing")), "saves/slot.json.bad", "a symbolic link"),
        ["a link to itself"] = new(t => File.CreateSymbolicLink(t.Slot, "slot.json"), "saves/slot.json.bad", "a symbolic link"),
        ["a link to a folder"] = new(t => Directory.CreateSymbolicLink(t.Slot, t.Outside), "saves/slot.json.bad", "a symbolic link"),
        ["a folder"] = new(t => File.WriteAllText(Path.Combine(Directory.CreateDirectory(t.Slot).FullName, "note"), "theirs"), "saves/slot.json.bad", "a folder"),
        ["a linked folder on the way"] = new(t =>
        {
            Directory.Delete(t.Saves);
            File.WriteAllText(Path.Combine(t.Outside, "slot.json"), "outside");
            Directory.CreateSymbolicLink(t.Saves, t.Outside);
        }, "saves.bad", "a symbolic link"),
    };

    /// <summary>
    /// The theory receives names and not rows, because a public method cannot take the private Case
    /// as a parameter.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_link_or_a_folder_where_a_file_of_ours_belongs_is_moved_aside_once_and_nothing_outside_is_touched(string name)
    {
        var row = Cases[name];
        Directory.CreateDirectory(Saves);
        Directory.CreateDirectory(Outside);
        row.Arrange(this);
        var outsideBefore = Snapshot(Outside);
        // Read before the claim, while the link is still in place: cutting ".bad" from
        // "saves/slot.json.bad" gives "saves/slot.json". A real folder has no link target, so null
        // here also marks the folder row, whose note is checked further down.
        var link = row.MovedAside == null ? null : new FileInfo(Path.Combine(Data, row.MovedAside[..^".bad".Length])).LinkTarget;

        Assert.True(OwnedPath.ClaimFile(Data, Slot, _log.Add));
        Assert.True(OwnedPath.ClaimFile(Data, Slot, _log.Add)); // the second look finds nothing to say

        if (row.Logged == null) Assert.Empty(_log);
        else Assert.Contains(row.Logged, Assert.Single(_log));
        Assert.Null(new FileInfo(Slot).LinkTarget);
        Assert.False(Directory.Exists(Slot));
        if (row.MovedAside != null)
        {
            var moved = Path.Combine(Data, row.MovedAside);
            Assert.Contains(moved, _log[0]);
            Assert.Equal(link, new FileInfo(moved).LinkTarget); // a link is kept as it was, pointing where it did
            if (link == null) Assert.Equal("theirs", File.ReadAllText(Path.Combine(moved, "note")));
        }
        // The snapshot maps full paths to texts, so a file added, removed or rewritten outside
        // would all show up as a difference.
        Assert.Equal(outsideBefore, Snapshot(Outside));
    }

    [Fact]
    public void The_root_may_be_a_link_and_a_folder_is_kept_where_a_folder_may_stand()
    {
        Directory.CreateDirectory(Path.Combine(Outside, "saves", "slot.json"));
        // Data itself is the link here, so Slot reaches a real folder through it. The claim's rule
        // covers what lies below the root, not the root.
        Directory.CreateSymbolicLink(Data, Outside);

        Assert.True(OwnedPath.RemoveLinks(Data, Slot, _log.Add));
        Assert.True(Directory.Exists(Slot));
        Assert.Empty(_log);
        // The path to claim must lie under the given root. Outside is not below Saves, so the call
        // throws.
        Assert.Throws<ArgumentException>(() => OwnedPath.ClaimFile(Saves, Outside, _log.Add));
    }

    private string OutsideFile()
    {
        var file = Path.Combine(Outside, "secret");
        File.WriteAllText(file, "not the game's");
        return file;
    }

    private string Beside(string name)
    {
        var file = Path.Combine(Saves, name);
        File.WriteAllText(file, "ours too");
        return file;
    }

    /// <summary>Every file under a folder with its text, links not followed.</summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint })
            .ToDictionary(f => f, File.ReadAllText);
}
