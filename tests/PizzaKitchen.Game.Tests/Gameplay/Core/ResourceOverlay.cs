using PizzaKitchen.Game.Tests.Content;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>
/// A resource root that is the shipped one with some "Configs" tables replaced or removed: every
/// other entry is a link to the shipped copy. Deleted on dispose.
/// </summary>
public sealed class ResourceOverlay : IDisposable
{
    private readonly TempFolder _folder = new();

    public ResourceOverlay(string table, string? text)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(ContentFolders.Output))
            if (Path.GetFileName(entry) != "Configs") Link(entry, Path.Combine(Root, Path.GetFileName(entry)));
        var configs = Directory.CreateDirectory(Path.Combine(Root, "Configs")).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolders.Output, "Configs")))
            if (Path.GetFileNameWithoutExtension(file) != table) File.CreateSymbolicLink(Path.Combine(configs, Path.GetFileName(file)), file);
        if (text != null) File.WriteAllText(Path.Combine(configs, table + ".json"), text);
    }

    public string Root => _folder.Path;

    /// <summary>The shipped text of a table.</summary>
    public static string Shipped(string table) => File.ReadAllText(Path.Combine(ContentFolders.Output, "Configs", table + ".json"));

    private static void Link(string target, string path)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }

    public void Dispose() => _folder.Dispose();
}
