using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>The banner ads' readiness of an app: by the app's banner kind, a video banner needs its video file.</summary>
public static class CrosspromoBannerRule
{
    public static bool IsLoadedApp(CrosspromoLoadManager loadManager, string bundleId, string rawLanguageCode, Func<bool> imageRule)
    {
        var app = loadManager.GetAppInfo(bundleId);
        var entry = app?.AppLocalizationData?.Get(rawLanguageCode);
        if (entry?.BannerType != CrosspromoAdContentType.Video) return imageRule();
        if (string.IsNullOrEmpty(app!.CommonInfo?.StoreUrl)) return false;
        var path = LoadPaths.GetCrosspromoVideoCachePath(bundleId, AdType.Banner, entry.LanguageCode);
        return path != null && loadManager.IsResourceLoaded(path);
    }
}
