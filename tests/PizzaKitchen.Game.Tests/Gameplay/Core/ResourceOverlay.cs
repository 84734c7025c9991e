using PizzaKitchen.Game.Tests.Content;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>
/// A resource root that is the shipped one with some JSON tables replaced or removed: every other
/// entry is a link to the shipped copy. Deleted on dispose.
/// </summary>
public sealed class ResourceOverlay : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>One table of "Configs" replaced (null text: removed).</summary>
    public ResourceOverlay(string table, string? text) : this(("Configs/" + table, text)) { }

    /// <summary>Tables by resource path without extension ("Sounds/SoundsConfig") replaced (null text: removed).</summary>
    public ResourceOverlay(params (string Path, string? Text)[] tables)
    {
        var replaced = tables.ToDictionary(t => t.Path.Replace('\\', '/') + ".json", t => t.Text);
        Mirror(ContentFolders.Output, Root, "", replaced);
    }

    public string Root => _folder.Path;

    /// <summary>The shipped text of a table.</summary>
    public static string Shipped(string table) => ShippedAt("Configs/" + table);

    /// <summary>The shipped text of a table by resource path ("Sounds/SoundsConfig").</summary>
    public static string ShippedAt(string path) => File.ReadAllText(Path.Combine(ContentFolders.Output, path + ".json"));

    // Links whatever holds no replaced table; walks down into what does.
    private static void Mirror(string from, string to, string relative, Dictionary<string, string?> replaced)
    {
        Directory.CreateDirectory(to);
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var name = Path.GetFileName(entry);
            var path = relative.Length == 0 ? name : relative + "/" + name;
            var target = Path.Combine(to, name);
            if (replaced.TryGetValue(path, out var text))
            {
                if (text != null) File.WriteAllText(target, text);
            }
            else if (Directory.Exists(entry) && replaced.Keys.Any(k => k.StartsWith(path + "/", StringComparison.Ordinal)))
                Mirror(entry, target, path, replaced);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.CreateSymbolicLink(target, entry);
        }
    }

    public void Dispose() => _folder.Dispose();
}
