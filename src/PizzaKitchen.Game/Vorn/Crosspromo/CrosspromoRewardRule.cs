using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>The rewarded ads' readiness of an app: its document with a store page, its big icon and its rewarded video.</summary>
public static class CrosspromoRewardRule
{
    public static bool IsLoadedApp(CrosspromoLoadManager loadManager, string bundleId, string? languageCode)
    {
        var app = loadManager.GetAppInfo(bundleId);
        if (app == null || string.IsNullOrEmpty(app.CommonInfo?.StoreUrl)) return false;
        var icon = LoadPaths.GetCrosspromoIconCachePath(bundleId, CrosspromoIconType.Big);
        var video = LoadPaths.GetCrosspromoVideoCachePath(bundleId, AdType.Rewarded, languageCode);
        return icon != null && video != null && loadManager.IsResourceLoaded(icon) && loadManager.IsResourceLoaded(video);
    }
}
