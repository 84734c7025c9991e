using System.Collections;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The request for one document of record type <typeparamref name="T"/>; made for one load and not reused.</summary>
public abstract class AbstractLoader<T> where T : AbstractVornData
{
    protected readonly Platform Platform;
    protected readonly Action<T?> SuccessLoadCallback;

    protected AbstractLoader(Platform platform, Action<T?> successLoadCallback)
    {
        Platform = platform;
        SuccessLoadCallback = successLoadCallback;
    }

    /// <summary>The remote path; null when an id in it was refused.</summary>
    protected abstract string? _url { get; }

    /// <summary>The built-in copy's resource path; empty when there is none.</summary>
    protected abstract string _resourcesPath { get; }

    /// <summary>The routine that requests the document; the caller runs it on its own object.</summary>
    public abstract IEnumerator Load(Action<T?>? callback = null);

    /// <summary>Where enum values read as the default are reported; nowhere in this base.</summary>
    protected virtual EngineLog? Log => null;

    /// <summary>Called when the document did not come; the base does nothing.</summary>
    public virtual void LoadingBreak() { }

    /// <summary>Hands a record that arrived to its consumer and keeps it.</summary>
    public abstract void Save(T data);

    /// <summary>A body that arrived: an empty one, or one that does not read as a <typeparamref name="T"/>, counts as not arrived.</summary>
    public void ProcessJson(string? json)
    {
        var data = VornJson.Deserialize<T>(json, Log);
        if (data == null) LoadingBreak();
        else Save(data);
    }
}
