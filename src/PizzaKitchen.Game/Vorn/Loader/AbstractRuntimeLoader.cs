using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// A document from the servers, else from the cache file an earlier run wrote, else from the copy
/// built into the game. A document that arrives goes to the consumer first and then to the cache
/// file, re-written by the game (so a bad answer never replaces a good cache). An empty or
/// unreadable cache file falls through to the built-in copy. Each load logs one line: the servers
/// asked and the source used, never the contents.
/// </summary>
public abstract class AbstractRuntimeLoader<T> : AbstractLoader<T> where T : AbstractVornData
{
    [Inject] protected VornWebLoader VornWebLoader = null!;
    [Inject] protected FileManager FileManager = null!;
    [Inject] protected World World = null!;
    private VornLoadReport? _report;

    protected AbstractRuntimeLoader(Platform platform, Action<T?> successLoadCallback) : base(platform, successLoadCallback)
    {
    }

    /// <summary>The cache file; null when an id in it was refused.</summary>
    protected abstract string? _cachePath { get; }

    private VornLoadReport Report => _report ??= new VornLoadReport(typeof(T).Name);

    protected override EngineLog? Log => World.Log;

    public override IEnumerator Load(Action<T?>? callback = null)
    {
        var url = _url;
        if (url == null)
        {
            Report.NotAsked = "an id of its path was refused";
            LoadingBreak();
            yield break;
        }
        VornWebLoader.Load(url, request => ProcessJson(request.Text), LoadingBreak, Report);
    }

    public override void Save(T data)
    {
        World.Log.Info(Report.Line("from the server"));
        try
        {
            SuccessLoadCallback(data);
        }
        catch (Exception e)
        {
            World.Log.Exception(e, $"Handling the remote {typeof(T).Name}");
            return;
        }
        if (_cachePath is { } path) FileManager.Save(path, VornJson.Serialize(data));
    }

    public override void LoadingBreak()
    {
        var data = LoadCachedData(out var source);
        World.Log.Info(Report.Line(source));
        SuccessLoadCallback(data);
    }

    /// <summary>The record from the cache file or, failing that, the built-in copy; null when neither reads.</summary>
    public virtual T? LoadCachedData()
    {
        var data = LoadCachedData(out var source);
        World.Log.Info(Report.Line(source));
        return data;
    }

    /// <summary>The built-in copy, or null when there is none or it does not read.</summary>
    public virtual T? LoadPrecachedData()
    {
        var path = _resourcesPath;
        if (string.IsNullOrEmpty(path)) return null;
        var text = World.Resources.LoadText(path);
        var data = VornJson.Deserialize<T>(text, Log);
        if (data == null && text != null) World.Log.Warning($"Built-in copy '{path}' is not a valid {typeof(T).Name}.");
        return data;
    }

    private T? LoadCachedData(out string source)
    {
        var path = _cachePath;
        if (path != null)
        {
            // An unreadable file, or a folder or a link in its place, is moved aside (and logged) by
            // the file manager; a missing one reads as empty.
            var cached = VornJson.Deserialize<T>(FileManager.Load(path), Log);
            if (cached != null)
            {
                source = "from the cache file";
                return cached;
            }
            var moved = FileManager.MoveAside(path);
            if (moved != null) World.Log.Warning($"Cache file {path} is not a valid {typeof(T).Name}; moved to {moved}.");
        }
        var builtIn = LoadPrecachedData();
        source = builtIn != null ? "from the built-in copy" : "nothing found";
        return builtIn;
    }
}
