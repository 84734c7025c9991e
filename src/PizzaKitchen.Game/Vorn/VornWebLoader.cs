using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// Runs the document requests: the content-delivery server first, then the main server, then the
/// regional server of the player's raw language (when the language has one). A network error, an
/// HTTP error, a time-out or a body over the size cap fails that server and the next is asked.
/// Results come back on the main thread (the web client posts them there), so the callbacks run
/// inside a tick and nothing ever waits on the main thread.
/// </summary>
public class VornWebLoader : Component
{
    public enum LoadMode
    {
        Default = 0,
        AssetBundle = 1,
    }

    private static readonly VornServerSettings DefaultSettings = new();

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject(Optional = true)] private IVornStartOptions? _startOptions = null;
    private bool _hostProblemLogged;

    private VornServerSettings Settings => _startOptions?.RemoteConfig ?? DefaultSettings;

    /// <summary>Requests a document; <paramref name="report"/> collects the servers asked.</summary>
    public void Load(string url, Action<WebRequest> success, Action failure, VornLoadReport? report = null) =>
        StartCoroutine(LoadFromVorn(url, success, failure, ServerId.Cdn, LoadMode.Default, null, report, null));

    /// <summary>Requests a creative's bytes, on the same servers, refusing a body over <paramref name="maxBytes"/>.</summary>
    public void LoadCreative(string url, long maxBytes, Action<WebRequest> success, Action failure) =>
        StartCoroutine(LoadFromVorn(url, success, failure, ServerId.Cdn, LoadMode.Default, null, null, maxBytes));

    /// <summary>Asset bundles are not fetched in this game: the request fails at once.</summary>
    public void LoadAssetBundle(string url, Action<WebRequest> success, Action failure, AssetBundleData? bundle) => failure();

    /// <summary>The address of a document on a server, or null when the configuration host is not usable.</summary>
    public string? GetServerUrl(string url, ServerId serverId)
    {
        var address = VornServerUrl.Create(Settings.Host, serverId, url, out var problem);
        if (address == null && !_hostProblemLogged)
        {
            _hostProblemLogged = true;
            var line = $"Configuration host: {problem}; remote documents come from their cache files or built-in copies.";
            // Empty is how the game ships; anything else that cannot be used is a developer's mistake.
            if (string.IsNullOrWhiteSpace(Settings.Host)) World.Log.Info(line);
            else World.Log.Warning(line);
        }
        return address;
    }

    /// <summary>A GET of the document on a server, within the time and size limits.</summary>
    public WebRequest? CreateWebRequest(string url, ServerId serverId, LoadMode loadMode, AssetBundleData? bundle, long? maxBytes = null)
    {
        if (loadMode != LoadMode.Default) return null;
        var address = GetServerUrl(url, serverId);
        if (address == null) return null;
        return World.Web.Get(address, new WebRequestOptions { Timeout = Settings.DocumentTimeout, MaxResponseBytes = maxBytes ?? Settings.MaxDocumentBytes });
    }

    private IEnumerator LoadFromVorn(string url, Action<WebRequest> success, Action failure, ServerId serverId, LoadMode loadMode,
        AssetBundleData? bundle, VornLoadReport? report, long? maxBytes)
    {
        var request = CreateWebRequest(url, serverId, loadMode, bundle, maxBytes);
        if (request == null)
        {
            if (report != null) report.NotAsked = "the configuration host is not set or not usable";
            failure();
            yield break;
        }
        yield return request;

        if (request.IsSuccess)
        {
            report?.Asked(serverId, $"answered {request.StatusCode}");
            success(request);
            yield break;
        }
        report?.Asked(serverId, $"failed ({request.Error})");
        var next = NextServer(serverId);
        if (next == null) failure();
        else StartCoroutine(LoadFromVorn(url, success, failure, next.Value, loadMode, bundle, report, maxBytes));
    }

    // Cdn, then Vorn, then the language's region (looked up now); a regional server is the last.
    private ServerId? NextServer(ServerId failed) => failed switch
    {
        ServerId.Cdn => ServerId.Vorn,
        ServerId.Vorn => Consts.RegionsServer.TryGetValue(_localizationController.CurrentRawLanguageCode ?? "", out var region) ? region : null,
        _ => null,
    };
}
