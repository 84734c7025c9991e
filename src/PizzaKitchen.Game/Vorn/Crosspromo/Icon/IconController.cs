/*
 * Routes calls by icon kind to the matching IconAd and gives all of them the same entry, the one
 * chosen for the language. Refresh has to supply an entry before an icon can become available.
 */
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>The icon of one other app per icon kind, named by the icon document.</summary>
public class IconController
{
    private readonly Dictionary<CrosspromoIconType, IconAd> _iconAds;
    private IconLocalizationData? _localizationData;

    /// <summary>
    /// Throws when two ads share an icon kind, since the kind is the key.
    /// </summary>
    public IconController(IEnumerable<IconAd> iconAds) => _iconAds = iconAds.ToDictionary(a => a.IconType);

    /// <summary>The chosen entry's app.</summary>
    public string CurrentAppBundleId => _localizationData?.BundleId ?? "";

    /// <summary>
    /// Throws for a kind that has no ad, unlike the methods below, which tolerate it.
    /// </summary>
    public IconAd this[CrosspromoIconType iconType] => _iconAds[iconType];

    public void Refresh(IconData iconData, string languageCode)
    {
        _localizationData = iconData.Get(languageCode);
        if (_localizationData == null) return;
        foreach (var ad in _iconAds.Values) ad.Refresh(_localizationData);
    }

    public bool IsAvailable(CrosspromoIconType iconType) => _iconAds.TryGetValue(iconType, out var ad) && ad.IsAvailable();

    public void Show(CrosspromoIconType iconType) => Of(iconType)?.Show();

    public void Click(CrosspromoIconType iconType) => Of(iconType)?.Click();

    public string? GetUrl(AppInfoData appInfoData, CrosspromoIconType iconType) => Of(iconType)?.GetUrl(appInfoData);

    /// <summary>
    /// Null for an unknown kind, which turns Show and Click into no-ops and makes GetUrl return
    /// null.
    /// </summary>
    private IconAd? Of(CrosspromoIconType iconType) => _iconAds.GetValueOrDefault(iconType);
}
