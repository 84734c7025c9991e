/*
 * Turns the cross-promotion data into cached files in two stages. A data update queues the bundle
 * IDs named for the current language in AppInfosLoader; a document that arrives is stored by its
 * bundle ID and handed to ResourcesLoader. LoadResource downloads, checks and saves a single
 * creative. Ads and icons read the results back through GetAppInfo, IsResourceLoaded and
 * LoadSprite. Initialize must come first, since it creates both loaders that the handlers use, and
 * Dispose detaches those handlers.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Vorn.Crosspromo.Loading;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// Keeps the other apps' documents and drives the two download queues: app documents and their
/// creatives. A creative comes only from the configured host; a PNG is written only when it is a
/// real PNG of at most 4 MB and 4096 pixels a side, a video only up to 32 MB.
/// </summary>
public class CrosspromoLoadManager : Component, IInitializable, IDisposable
{
    public const long MaxPngBytes = 4L * 1024 * 1024;
    public const int MaxPngSide = 4096;
    public const long MaxMp4Bytes = 32L * 1024 * 1024;
    /// <summary>
    /// Icon buttons size themselves with the same value: a 200-pixel icon with a Scale of 1.5 gets
    /// a local scale of 1.5 * 100 / 200 = 0.75.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    [Inject] private VornLoadersFactory _vornLoadersFactory = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornWebLoader _vornWebLoader = null!;
    [Inject] private FileManager _fileManager = null!;
    [Inject] private DiContainer _container = null!;
    private readonly Dictionary<string, AppInfoData> _appsInfoData = new();
    private AppInfoData? _preCachedAppInfo;
    /// <summary>
    /// Kept apart from the document because null is also a valid outcome: a read that gave null is
    /// remembered and not tried again.
    /// </summary>
    private bool _preCachedRead;

    public AppInfosLoader AppInfosLoader { get; private set; } = null!;
    public ResourcesLoader ResourcesLoader { get; private set; } = null!;
    public CrosspromoController CrosspromoController => _container.Resolve<CrosspromoController>();

    private string Language => _localizationController.CurrentRawLanguageCode ?? "";

    public void Initialize()
    {
        // Both loaders must exist before the subscriptions below, because the handlers add to
        // their queues.
        AppInfosLoader = _vornLoadersFactory.CreateAppInfosLoader();
        ResourcesLoader = _vornLoadersFactory.CreateResourcesLoader();
        _localizationController.OnLocalizationChange += LanguageChanged;
        AppInfosLoader.OnAppInfoLoaded += AppInfoLoaded;
        _vornDataHolder.OnCrosspromoBackFillDataUpdated += QueueBackFillApps;
        _vornDataHolder.OnCrosspromoFeaturedDataUpdated += QueueFeaturedApp;
        _vornDataHolder.OnCrosspromoIconDataUpdated += QueueIconApp;
    }

    public void Dispose()
    {
        _localizationController.OnLocalizationChange -= LanguageChanged;
        AppInfosLoader.OnAppInfoLoaded -= AppInfoLoaded;
        _vornDataHolder.OnCrosspromoBackFillDataUpdated -= QueueBackFillApps;
        _vornDataHolder.OnCrosspromoFeaturedDataUpdated -= QueueFeaturedApp;
        _vornDataHolder.OnCrosspromoIconDataUpdated -= QueueIconApp;
    }

    /// <summary>
    /// Null until the app's document has arrived, so callers have to test for it.
    /// </summary>
    public AppInfoData? GetAppInfo(string bundleId) => _appsInfoData.GetValueOrDefault(bundleId);

    public bool IsResourceLoaded(string path) => _fileManager.IsFileExists(path);

    /// <summary>A sprite of a cached PNG, checked again as it is read; null when the file is no PNG within the limits.</summary>
    public Sprite? LoadSprite(string path)
    {
        var full = _fileManager.GetFileFullPath(path);
        return full == null ? null : World.Rendering.LoadCheckedPng(full, MaxPngBytes, MaxPngSide, PixelsPerUnit);
    }

    /// <summary>The built-in back-fill app's document.</summary>
    public AppInfoData? PreCachedAppInfo
    {
        get
        {
            if (_preCachedRead) return _preCachedAppInfo;
            _preCachedRead = true;
            var path = LoadPaths.BackFillPreCacheAppInfoLoadPath.GetResourcesPath(_vornDataHolder.Platform, false);
            return _preCachedAppInfo = VornJson.Deserialize<AppInfoData>(World.Resources.LoadText(path), World.Log);
        }
    }

    /// <summary>The built-in back-fill creative of a type.</summary>
    public Sprite LoadPreCachedSprite(AdType adType) =>
        World.Rendering.LoadSprite(LoadPaths.GetCrosspromoResourcePreCachePath(_vornDataHolder.Platform, adType, ""));

    /// <summary>Downloads one creative and writes it when it passes its checks; <paramref name="callback"/> gets whether it did.</summary>
    public void LoadResource(ResourceLoadOperation operation, Action<bool, ResourceLoadOperation> callback)
    {
        if (string.IsNullOrEmpty(operation.Url))
        {
            callback(false, operation);
            return;
        }
        // The extension of the save path, not of the URL, decides which size limit and which
        // checks apply; the comparison is case-sensitive.
        bool png = operation.SavePath.EndsWith(Loader.Consts.PngExtension, StringComparison.Ordinal);
        _vornWebLoader.LoadCreative(operation.Url, png ? MaxPngBytes : MaxMp4Bytes,
            request => callback(Acceptable(request.Bytes, png, operation) && _fileManager.SaveBytes(operation.SavePath, request.Bytes), operation),
            () => callback(false, operation));
    }

    /// <summary>
    /// Both limits are inclusive. A video is judged by length alone, from 1 to 33,554,432 bytes. A
    /// PNG of 4,194,304 bytes and 4096 x 4096 pixels passes, while one 4097 pixels wide is refused
    /// with a warning. SaveBytes runs only after a true result, so a refused download leaves the
    /// disk untouched.
    /// </summary>
    private bool Acceptable(byte[] bytes, bool png, ResourceLoadOperation operation)
    {
        if (!png) return bytes.Length > 0 && bytes.Length <= MaxMp4Bytes;
        if (bytes.Length <= MaxPngBytes && PngHeader.TryReadSize(bytes, out int w, out int h) && w <= MaxPngSide && h <= MaxPngSide) return true;
        World.Log.Warning($"A cross-promotion creative is not a PNG within {MaxPngSide} px and {MaxPngBytes} bytes; not written: {operation.Url}");
        return false;
    }

    /// <summary>
    /// A document without a bundle ID has no key and is dropped. A later one with the same ID
    /// replaces the earlier, and it is stored before its creatives are queued.
    /// </summary>
    private void AppInfoLoaded(AppInfoData data)
    {
        var bundleId = data.CommonInfo?.BundleId;
        if (string.IsNullOrEmpty(bundleId)) return;
        _appsInfoData[bundleId] = data;
        ResourcesLoader.AddToQueue(data, Language);
    }

    /// <summary>
    /// The main app is queued first, then the others up to this app's own ID. With OtherApps of a,
    /// an empty string, this app and b, only a is queued: the empty ID is filtered out and b comes
    /// after the stop.
    /// </summary>
    private void QueueBackFillApps()
    {
        var entry = _vornDataHolder.CrosspromoData?.BackFillData?.Get(Language);
        if (entry == null) return;
        if (!string.IsNullOrEmpty(entry.MainApp)) AppInfosLoader.AddToQueue(entry.MainApp, true);
        // The apps behind this app's own entry are never loaded.
        AppInfosLoader.AddToQueue((entry.OtherApps ?? []).TakeWhile(app => app != _vornDataHolder.BundleId).Where(app => !string.IsNullOrEmpty(app)));
    }

    private void QueueFeaturedApp()
    {
        var id = _vornDataHolder.CrosspromoData?.FeaturedData?.Get(Language)?.BundleId;
        if (!string.IsNullOrEmpty(id)) AppInfosLoader.AddToQueue(id, true);
    }

    private void QueueIconApp()
    {
        var id = _vornDataHolder.CrosspromoData?.IconData?.Get(Language)?.BundleId;
        if (!string.IsNullOrEmpty(id)) AppInfosLoader.AddToQueue(id, true);
    }

    /// <summary>
    /// The app queue is emptied before the three methods refill it for the new language; resetting
    /// it afterwards would throw away their entries.
    /// </summary>
    private void LanguageChanged(string languageCode)
    {
        AppInfosLoader.ResetQueue();
        QueueBackFillApps();
        QueueFeaturedApp();
        QueueIconApp();
        ResourcesLoader.ResetQueue();
    }
}
