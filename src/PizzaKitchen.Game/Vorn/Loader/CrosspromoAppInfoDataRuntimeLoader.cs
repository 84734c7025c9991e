using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>
/// Loads another app's <see cref="AppInfoData"/>, cached under its bundle id. It has no built-in
/// copy: when neither the server nor the cache gives it, the failed callback hears the bundle id
/// before the success callback gets null.
/// </summary>
public class CrosspromoAppInfoDataRuntimeLoader : AbstractRuntimeLoader<AppInfoData>
{
    private readonly string _categoryId;
    private readonly string _bundleId;
    private readonly Action<string> _failedCallback;

    public CrosspromoAppInfoDataRuntimeLoader(Platform platform, Action<AppInfoData?> successLoadCallback, string categoryId, string bundleId,
        Action<string> failedCallback) : base(platform, successLoadCallback)
    {
        _categoryId = categoryId;
        _bundleId = bundleId;
        _failedCallback = failedCallback;
    }

    protected override string? _url => LoadPaths.AppInfoLoadPath.GetUrl(Platform, _categoryId, _bundleId);
    protected override string _resourcesPath => "";
    protected override string? _cachePath => LoadPaths.GetCrosspromoAppInfoCachePath(_bundleId);

    public override AppInfoData? LoadPrecachedData()
    {
        _failedCallback(_bundleId);
        return null;
    }
}
