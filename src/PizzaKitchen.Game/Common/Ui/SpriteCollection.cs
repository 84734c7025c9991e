using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// The pictures of one sprite folder ("Ui", "Friends"), the collection an atlas sprite picks from:
/// ids are the positions of the names in ordinal order. The 1x set lists every picture, since the
/// other sets fall back to it.
/// </summary>
public sealed class SpriteCollection
{
    public const string SpritesFolder = "Sprites";
    public const string BaseSet = "1x";

    private readonly World _world;
    private readonly string[] _names;

    public SpriteCollection(World world, string folder)
    {
        _world = world;
        Folder = folder.Trim('/');
        _names = ReadNames(world, Folder);
    }

    public string Folder { get; }

    public IReadOnlyList<string> Names => _names;

    /// <summary>The id of a picture by its name in the folder, or -1.</summary>
    public int GetSpriteIdByName(string name) => Array.BinarySearch(_names, name, StringComparer.Ordinal) is var i and >= 0 ? i : -1;

    public Sprite GetSprite(int id) => _world.Rendering.LoadSprite($"{Folder}/{_names[id]}");

    /// <summary>The folder part of a sprite path ("Ui/SoundOn" is in "Ui"); empty at the top.</summary>
    public static string FolderOf(string spritePath)
    {
        int slash = spritePath.LastIndexOf('/');
        return slash < 0 ? "" : spritePath[..slash];
    }

    private static string[] ReadNames(World world, string folder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var set in new[] { BaseSet, world.Rendering.GraphicsSet })
        {
            var dir = Path.Combine(world.Resources.Root, SpritesFolder, set, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.png")) names.Add(Path.GetFileNameWithoutExtension(file));
        }
        return names.ToArray();
    }
}
