/*
 * Covers where the game's data folder lies and which file paths it will give out. Resolve picks
 * the folder from four candidates, GetFilePath and TryClaimFile keep names inside it, and
 * PreferencesStore.Open is tried with a link that leads out of it.
 */
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Empty or blank values count as unset, and a relative xdg value is passed over for home. The
    /// flag and env folders are used as given, while xdg gets pizza-kitchen added and home gets
    /// .local/share/pizza-kitchen.
    /// </summary>
    [Theory]
    [InlineData("/flag", "/env", "/xdg", "/home/kid", "/flag")]
    [InlineData(null, "/env", "/xdg", "/home/kid", "/env")]
    [InlineData("", "/env", "/xdg", "/home/kid", "/env")]
    [InlineData(null, null, "/xdg", "/home/kid", "/xdg/pizza-kitchen")]
    [InlineData(null, "  ", "/xdg", "/home/kid", "/xdg/pizza-kitchen")]
    [InlineData(null, null, "relative/xdg", "/home/kid", "/home/kid/.local/share/pizza-kitchen")]
    [InlineData(null, null, "", "/home/kid", "/home/kid/.local/share/pizza-kitchen")]
    [InlineData(null, null, null, "/home/kid", "/home/kid/.local/share/pizza-kitchen")]
    public void Resolution_order_is_flag_env_xdg_home(string? flag, string? env, string? xdg, string? home, string expected)
    {
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(flag, env, xdg, home));
    }

    [Fact]
    public void Folder_is_created_on_demand_and_file_paths_stay_inside()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(Path.Combine(temp.Path, "data"));
        Assert.False(Directory.Exists(folder.Root));

        // The constructor creates nothing; asking for a path creates the folders above the file,
        // but not the file.
        var file = folder.GetFilePath(Path.Combine("saves", "slot1.json"));

        Assert.Equal(Path.Combine(folder.Root, "saves", "slot1.json"), file);
        Assert.True(Directory.Exists(Path.Combine(folder.Root, "saves")));
    }

    /// <summary>
    /// The second path starts inside and then climbs out, the third is absolute and would replace
    /// the root in Path.Combine, and the empty one names no file.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("saves/../../outside.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void File_paths_that_leave_the_folder_are_refused(string relative)
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(Path.Combine(temp.Path, "data"));
        Assert.Throws<ArgumentException>(() => folder.GetFilePath(relative));
        // Despite its Try name, this throws for a bad path as well and does not return false.
        Assert.Throws<ArgumentException>(() => folder.TryClaimFile(relative, _ => { }, out _));
    }

    [Fact]
    public void Preferences_linked_out_of_the_folder_are_moved_aside_and_the_store_opens_empty()
    {
        using var temp = new TempFolder();
        var folder = new DataFolder(Path.Combine(temp.Path, "data"));
        // Valid preferences with a = 7, so a store that followed the link would have the key.
        File.WriteAllText(temp.File("secret"), "{\"values\": {\"a\": {\"int\": 7}}}");
        Directory.CreateDirectory(folder.Root);
        File.CreateSymbolicLink(Path.Combine(folder.Root, PreferencesStore.DefaultFileName), temp.File("secret"));
        Assert.Throws<ArgumentException>(() => folder.GetFilePath(PreferencesStore.DefaultFileName));

        var world = new World();
        var warnings = new List<string>();
        world.Log.OnEntry += e => warnings.Add(e.Message);
        using (var store = PreferencesStore.Open(world, folder))
        {
            Assert.False(store.HasKey("a"));
            store.SetInt("a", 1);
        }

        var file = Path.Combine(folder.Root, PreferencesStore.DefaultFileName);
        // A null LinkTarget means a regular file now stands there. The link itself was moved to
        // .bad, and its target keeps its old text.
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.Equal(1, new PreferencesStore(new World(), file).GetInt("a"));
        Assert.Equal(temp.File("secret"), new FileInfo(file + ".bad").LinkTarget);
        Assert.Equal("{\"values\": {\"a\": {\"int\": 7}}}", File.ReadAllText(temp.File("secret")));
        // The handler takes entries of any level, so this also shows that nothing else was logged.
        Assert.Contains("a symbolic link", Assert.Single(warnings));
        Assert.Empty(world.Log.Errors);
    }
}
