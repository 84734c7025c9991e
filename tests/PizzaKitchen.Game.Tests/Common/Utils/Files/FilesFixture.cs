using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Tests.Common.Utils.Files;

/// <summary>
/// A file manager over a fresh temporary data folder, with its own resource folder, collecting
/// every warning and error the world logs. Everything is deleted afterwards.
/// </summary>
public sealed class FilesFixture : IDisposable
{
    public FilesFixture()
    {
        Root = Directory.CreateTempSubdirectory("pk-game-files-").FullName;
        ResourceRoot = Path.Combine(Root, "Resources");
        Directory.CreateDirectory(ResourceRoot);
        World = new World(new WorldOptions { ResourceRoot = ResourceRoot });
        World.Log.OnEntry += e => { if (e.Level >= LogLevel.Warning) Problems.Add(e.Message); };
        Folder = new DataFolder(Path.Combine(Root, "data"));
        Files = new FileManager(World, Folder);
    }

    public string Root { get; }
    public string ResourceRoot { get; }
    public World World { get; }
    public DataFolder Folder { get; }
    public FileManager Files { get; }
    public List<string> Problems { get; } = new();

    public string Cache => Path.Combine(Folder.Root, FileManager.CacheFolderName);

    public string CacheFile(string relative) => Path.Combine(Cache, relative);

    /// <summary>Puts exact file contents into the cache folder, bypassing the file manager.</summary>
    public void WriteRaw(string relative, string content)
    {
        var path = CacheFile(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encoding.Latin1.GetBytes(content));
    }

    public string ReadRaw(string relative) => Encoding.Latin1.GetString(File.ReadAllBytes(CacheFile(relative)));

    /// <summary>The text a stored file holds, decoded by hand (Base64 of UTF-8).</summary>
    public string Decode(string relative) => Encoding.UTF8.GetString(Convert.FromBase64String(ReadRaw(relative)));

    public static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public void WriteResource(string relative, string content)
    {
        var path = Path.Combine(ResourceRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    /// <summary>Every file under the temporary root, as relative paths with forward slashes.</summary>
    public string[] AllFiles() => Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
