/*
 * Picks the banner's creative once the inherited Show(network, bundleId) has set the current app
 * and its localization, then hands it to the shared banner view. Hide and Pause act on that same
 * view, whichever network filled it.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>The cross-promotion banner: an image or a video by the app's banner kind.</summary>
public class CrosspromoBanner : AbstractCrosspromoAdType
{
    public override AdType AdType => AdType.Banner;

    public void Hide() => ViewController.BannerGroupView.Hide();

    public void Pause(bool status) => ViewController.BannerGroupView.SetPause(status);

    protected override void Show(MediationNetwork mediationNetwork)
    {
        // Without a localization the value is null, no case matches and the view is left as it
        // was.
        switch (CurrentAppLocalization?.BannerType)
        {
            case CrosspromoAdContentType.Video:
                var video = LoadPaths.GetCrosspromoVideoCachePath(GetCurrentAppInfoBundleId(), AdType.Banner, CurrentAppLocalization.LanguageCode);
                // The view gets the cached file's path; if that is missing, ShowPreCached shows
                // the built-in app for back-fill and nothing for featured.
                if (video != null && LoadManager.IsResourceLoaded(video)) ViewController.BannerGroupView.Show(mediationNetwork, video);
                else ShowPreCached(mediationNetwork);
                break;
            case CrosspromoAdContentType.Image:
                var image = CachedImage(AdType.Banner);
                if (image != null) ViewController.BannerGroupView.Show(mediationNetwork, image);
                else ShowPreCached(mediationNetwork);
                break;
        }
    }
}
