using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>Stricter than the other back-fill ads: some app of the rotation must have its video and big icon; no built-in one exists.</summary>
public class BackFillRewarded : AbstractBackFillAd
{
    public override AdType AdType => AdType.Rewarded;

    public override bool IsLoaded()
    {
        if (!base.IsLoaded() || LocalizationData is not { } entry) return false;
        return new[] { entry.MainApp }.Concat(entry.OtherApps ?? []).Any(app => app != null && IsLoadedApp(app, entry.LanguageCode));
    }

    public override bool IsLoadedApp(string bundleId, string? languageCode) => CrosspromoRewardRule.IsLoadedApp(LoadManager, bundleId, languageCode);
}
