using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// What the remote configuration would have left for the icons: this app with the icon module on,
/// an icon document naming another app with small and win-window icons, and that app's document and
/// icon files in the data folder's cache.
/// </summary>
internal static class IconOffer
{
    public const string OtherApp = "com.example.other";
    public const string StorePage = "https://store.example/other";

    /// <param name="icon">The bytes of the icon file (a PNG).</param>
    /// <param name="listsThisApp">Whether the entry's <c>ShowInApps</c> holds this app.</param>
    public static void Make(DiContainer container, string dataFolder, byte[] icon, bool listsThisApp = true)
    {
        var holder = container.Resolve<VornDataHolder>();
        holder.SetAppInfoData(new AppInfoData { MediationModulesStatuses = new MediationModulesStatuses { CrosspromoIcon = true } });
        container.Resolve<CrosspromoLoadManager>().AppInfoLoaded(new AppInfoData { CommonInfo = new CommonInfo { BundleId = OtherApp, StoreUrl = StorePage } });
        foreach (var type in new[] { CrosspromoIconType.Small, CrosspromoIconType.WinPopup })
        {
            var path = Path.Combine(dataFolder, "AppCache", LoadPaths.GetCrosspromoIconCachePath(OtherApp, type)!);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, icon);
        }
        holder.SetCrosspromoIconData(new IconData
        {
            Default = new IconLocalizationData
            {
                LanguageCode = "en", BundleId = OtherApp, Enabled = true, ShowInApps = listsThisApp ? [holder.BundleId] : ["com.someone.else"],
                IconTypeSettings =
                [
                    new IconTypeSettingsData { IconType = CrosspromoIconType.Small, LimitShow = 50, ClickDisable = 5 },
                    new IconTypeSettingsData { IconType = CrosspromoIconType.WinPopup, LimitShow = 50, ClickDisable = 5 },
                ],
            },
        });
    }
}
