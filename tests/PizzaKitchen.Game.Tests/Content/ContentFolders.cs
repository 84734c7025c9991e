namespace PizzaKitchen.Game.Tests.Content;

/// <summary>
/// Where the game's resources are: the copy next to the test assembly (what a build ships) and,
/// when the tests run inside the repository, the source folder it was copied from.
/// </summary>
public static class ContentFolders
{
    public static string Output => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>src/PizzaKitchen.Game/Resources, or null when the tests run outside the repository.</summary>
    public static string? Source
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (!File.Exists(Path.Combine(dir.FullName, "PizzaKitchen.sln"))) continue;
                var resources = Path.Combine(dir.FullName, "src", "PizzaKitchen.Game", "Resources");
                return Directory.Exists(resources) ? resources : null;
            }
            return null;
        }
    }

    /// <summary>The folder a size limit applies to: the source when there is one (the output may hold stale copies).</summary>
    public static string Shipped => Source ?? Output;

    public static long SizeOf(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);

    /// <summary>Resource names ("Friends/Panda") of the PNGs in one sprite set.</summary>
    public static List<string> SpriteFiles(string resources, string set)
    {
        var root = Path.Combine(resources, "Sprites", set);
        if (!Directory.Exists(root)) return [];
        return Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null)!.Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
