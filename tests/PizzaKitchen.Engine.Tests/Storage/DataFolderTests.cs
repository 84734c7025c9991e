using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Engine.Tests.Storage;

public class DataFolderTests
{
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

        var file = folder.GetFilePath(Path.Combine("saves", "slot1.json"));

        Assert.Equal(Path.Combine(folder.Root, "saves", "slot1.json"), file);
        Assert.True(Directory.Exists(Path.Combine(folder.Root, "saves")));
    }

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
    }
}
