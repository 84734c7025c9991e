/*
 * Shows the current app's rewarded video and hands the view its big icon and description for the
 * part that follows. Both files must already be cached; if either path is null or either file is
 * missing, ShowPreCached takes over.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>The rewarded video, followed by the app's big icon.</summary>
public class CrosspromoRewarded : AbstractCrosspromoAdType
{
    public override AdType AdType => AdType.Rewarded;

    protected override void Show(MediationNetwork mediationNetwork)
    {
        var bundleId = GetCurrentAppInfoBundleId();
        var icon = LoadPaths.GetCrosspromoIconCachePath(bundleId, CrosspromoIconType.Big);
        var video = LoadPaths.GetCrosspromoVideoCachePath(bundleId, AdType.Rewarded, CurrentAppLocalization?.LanguageCode);
        if (icon == null || video == null || !LoadManager.IsResourceLoaded(icon) || !LoadManager.IsResourceLoaded(video))
        {
            ShowPreCached(mediationNetwork);
            return;
        }
        var sprite = LoadManager.LoadSprite(icon);
        if (sprite == null) return;
        // An app without a localization or description still shows, with an empty text.
        ViewController.RewardGroupView.Show(mediationNetwork, video, sprite, CurrentAppLocalization?.IconDesciption ?? "");
    }
}
