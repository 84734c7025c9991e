/*
 * Turns one app's document into downloads of its banner, interstitial, rewarded video and two
 * icons, and works them off through the base queue. One AddToQueue makes pairs of remote and cache
 * path; the other drops unusable or already waiting ones and starts the queue. LoadNextOperation
 * hands each to the load manager, whose callback must end in Next, or the queue would stay active
 * and stall.
 */
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>
/// The other apps' creatives, one at a time, into the cache folder; each is downloaded again
/// every time its app's document loads. A creative that fails is queued again 5 s later.
/// </summary>
public class ResourcesLoader : AbstractLoader<ResourceLoadOperation>
{
    public const float RetryDelay = 5f;

    public event Action<string> OnResourceLoaded = delegate { };

    public void AddToQueue(AppInfoData? appInfoData, string languageCode)
    {
        var entry = appInfoData?.AppLocalizationData?.Get(languageCode);
        var bundleId = appInfoData?.CommonInfo?.BundleId;
        if (entry == null || bundleId == null) return;
        var controller = LoadManager.CrosspromoController;
        var language = entry.LanguageCode;
        // The banner is one creative, chosen by its type; with any other type no banner is queued,
        // while the creatives after it are queued regardless.
        if (entry.BannerType == CrosspromoAdContentType.Video)
            AddToQueue(controller.Banner.GetUrl(appInfoData!, CrosspromoAdContentType.Video), LoadPaths.GetCrosspromoVideoCachePath(bundleId, Advertisment.AdType.Banner, language));
        else if (entry.BannerType == CrosspromoAdContentType.Image)
            AddToQueue(controller.Banner.GetUrl(appInfoData!, CrosspromoAdContentType.Image), LoadPaths.GetCrosspromoImageCachePath(bundleId, Advertisment.AdType.Banner, language));
        AddToQueue(controller.Interstitial.GetUrl(appInfoData!, CrosspromoAdContentType.Image), LoadPaths.GetCrosspromoImageCachePath(bundleId, Advertisment.AdType.Interstitial, language));
        AddToQueue(controller.Rewarded.GetUrl(appInfoData!, CrosspromoAdContentType.Video), LoadPaths.GetCrosspromoVideoCachePath(bundleId, Advertisment.AdType.Rewarded, language));
        AddToQueue(controller.Icon.GetUrl(appInfoData!, CrosspromoIconType.Big), LoadPaths.GetCrosspromoIconCachePath(bundleId, CrosspromoIconType.Big));
        AddToQueue(controller.Icon.GetUrl(appInfoData!, CrosspromoIconType.Small), LoadPaths.GetCrosspromoIconCachePath(bundleId, CrosspromoIconType.Small));
        StartQueue();
    }

    /// <summary>Queues a creative unless its remote path is already queued; one whose paths the ids could not make is skipped (logged).</summary>
    public void AddToQueue(string? url, string? savePath)
    {
        if (url == null || savePath == null)
        {
            LoadManager.World.Log.Warning("A cross-promotion creative is skipped: a bundle id or language code is no single path segment");
            return;
        }
        // Only waiting operations are compared: Next has already taken the running one out, so its
        // path can be queued again while it downloads.
        if (LoadQueue.Any(o => o.Url == url)) return;
        LoadQueue.Add(new ResourceLoadOperation(url, savePath));
        StartQueue();
    }

    /// <summary>
    /// A retry already scheduled outlives the reset and adds its creative when its delay ends.
    /// </summary>
    public void ResetQueue() => Clear();

    protected override void LoadNextOperation(ResourceLoadOperation operation) =>
        LoadManager.LoadResource(operation, (success, done) =>
        {
            // A failed creative rejoins at the back after the delay, so Next can go on with the
            // others at once; if the queue has run empty by then, AddToQueue starts it again.
            if (success) OnResourceLoaded(done.SavePath);
            else LoadManager.Invoke(() => AddToQueue(done.Url, done.SavePath), RetryDelay);
            Next();
        });
}
