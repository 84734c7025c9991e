/*
 * Checks which paths LoadText accepts, with a real file inside the resource root and others just
 * outside it. xUnit builds a new instance for each case, so each one gets its own folder and
 * Dispose removes it.
 */
using PizzaKitchen.Engine.Tests.Storage;

namespace PizzaKitchen.Engine.Tests.Resources;

public class ResourceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Texts/Hello", true)]
    [InlineData("/Texts/Hello", true)]
    [InlineData("Texts\\Hello", true)]
    [InlineData("../Outside", false)]
    [InlineData("Texts/../../Outside", false)]
    [InlineData("Texts/Hel\0lo", false)]
    [InlineData("Texts/Hello\n", false)]
    [InlineData("  ", false)]
    public void Text_paths_are_read_only_inside_the_root_and_odd_ones_read_as_nothing(string path, bool found)
    {
        var root = Path.Combine(_folder.Path, "Res");
        Directory.CreateDirectory(Path.Combine(root, "Texts"));
        File.WriteAllText(Path.Combine(root, "Texts", "Hello.txt"), "hi");
        // This is what the two climbing paths would reach, so null there means refusal and not a
        // missing file.
        File.WriteAllText(Path.Combine(_folder.Path, "Outside.txt"), "secret");
        File.WriteAllText(Path.Combine(_folder.Path, "ResOutside.txt"), "secret");
        var world = new World(new WorldOptions { ResourceRoot = root });

        var text = world.Resources.LoadText(path);

        Assert.Equal(found ? "hi" : null, text);
        // Even a NUL or a line break in the path must not be logged as an error.
        Assert.Empty(world.Log.Errors);
    }
}
