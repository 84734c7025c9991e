using System.Collections.Concurrent;

namespace PizzaKitchen.Engine.Resources;

/// <summary>
/// The game's built-in resources: files under the resource root (the <c>Resources/</c> folder next
/// to the program), addressed by a slash path without extension ("Configs/AppInfo"). Kinds other than
/// text (sprites, clips, fonts) are loaded by loaders the backends register. A missing resource reads
/// as nothing and is logged once.
/// </summary>
public sealed class ResourceStore
{
    public static readonly string[] TextExtensions = [".json", ".txt", ".bytes", ".csv", ".xml", ""];

    private readonly World _world;
    private readonly Dictionary<Type, Func<string, object?>> _loaders = new();
    private readonly Dictionary<(Type, string), object?> _cache = new();
    private readonly ConcurrentDictionary<string, byte> _reportedMissing = new();

    internal ResourceStore(World world, string? root)
    {
        _world = world;
        Root = root ?? Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    /// <summary>The folder resources are read from.</summary>
    public string Root { get; set; }

    /// <summary>
    /// Finds the file of a resource path, trying each extension; null when there is none.
    /// Paths that leave the resource root are refused.
    /// </summary>
    public string? ResolveFile(string path, IReadOnlyList<string> extensions)
    {
        // A NUL makes every path call throw; such a name (from data) simply is not there.
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0')) return null;
        var clean = path.Replace('\\', '/').TrimStart('/');
        if (clean.Split('/').Any(p => p == "..")) return null;
        var rootFull = Path.GetFullPath(Root);
        foreach (var ext in extensions)
        {
            var candidate = Path.GetFullPath(Path.Combine(rootFull, clean + ext));
            if (!candidate.StartsWith(rootFull, StringComparison.Ordinal)) return null;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The text of a text asset ("Sounds/SoundsConfig" finds "Sounds/SoundsConfig.json"), or null.</summary>
    public string? LoadText(string path)
    {
        var file = ResolveFile(path, TextExtensions);
        if (file == null)
        {
            ReportMissing("text", path);
            return null;
        }
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Exception(e, $"Reading resource '{path}'");
            return null;
        }
    }

    public bool ExistsText(string path) => ResolveFile(path, TextExtensions) != null;

    /// <summary>Registers how resources of one kind are loaded from a path (null when missing).</summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => _loaders[typeof(T)] = loader;

    /// <summary>Loads (and caches) a resource of a registered kind; null when missing or no loader.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(string)) return LoadText(path) as T;
        var key = (typeof(T), path);
        if (_cache.TryGetValue(key, out var cached)) return cached as T;
        if (!_loaders.TryGetValue(typeof(T), out var loader))
        {
            ReportMissing(typeof(T).Name + " (no loader)", path);
            return null;
        }
        object? value;
        try { value = loader(path); }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"Loading {typeof(T).Name} '{path}'");
            value = null;
        }
        if (value == null) ReportMissing(typeof(T).Name, path);
        _cache[key] = value;
        return value as T;
    }

    /// <summary>Forgets cached resources of a kind (for example after the graphics set changed).</summary>
    public void ClearCache<T>() where T : class
    {
        foreach (var key in _cache.Keys.Where(k => k.Item1 == typeof(T)).ToList()) _cache.Remove(key);
    }

    private void ReportMissing(string kind, string path)
    {
        if (_reportedMissing.TryAdd(kind + ":" + path, 0))
            _world.Log.Warning($"Missing resource ({kind}): '{path}'");
    }
}
