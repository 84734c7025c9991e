using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The latest record of each remote document, with one update event per document; listeners
/// re-read the holder. A new record replaces the old one whole and is stamped with the local
/// time it was stored.
/// </summary>
public class VornDataHolder
{
    [Inject] private World _world = null!;

    public event Action OnPlatformDataUpdated = delegate { };
    public event Action OnAppInfoDataUpdated = delegate { };
    public event Action OnMediationDataUpdated = delegate { };
    public event Action OnMonetizationDataUpdated = delegate { };
    public event Action OnCrosspromoBackFillDataUpdated = delegate { };
    public event Action OnCrosspromoFeaturedDataUpdated = delegate { };
    public event Action OnCrosspromoIconDataUpdated = delegate { };
    public event Action OnAssetBundlesDataUpdated = delegate { };

    public string BundleId { get; private set; } = Utils.GetBundleId();
    public Platform Platform { get; private set; } = Platform.Android;
    /// <summary>The category that lists this app; empty until known (and when the listed id was refused).</summary>
    public string CategoryId { get; private set; } = "";

    public PlatformData? PlatformData { get; private set; }
    public AppInfoData? AppInfoData { get; private set; }
    public MonetizationData? MonetizationData { get; private set; }
    public MediationData? MediationData { get; private set; }
    public AssetBundlesData? AssetBundlesData { get; private set; }
    public CrosspromoData? CrosspromoData { get; private set; }

    public void SetPlatform(Platform platform)
    {
        BundleId = Utils.GetBundleId();
        Platform = platform;
    }

    public void SetPlatformData(PlatformData platformData)
    {
        PlatformData = Stamp(platformData);
        var category = Utils.GetCategoryId(platformData.CategoriesData, BundleId);
        if (category.Length > 0 && !PathSegment.IsSafe(category))
        {
            // It would go into every request path: a category that is no plain segment counts as none.
            _world.Log.Warning($"Remote PlatformData: category id '{Printable(category)}' refused; the app counts as in no category.");
            category = "";
        }
        CategoryId = category;
        OnPlatformDataUpdated();
    }

    public void SetAppInfoData(AppInfoData appInfoData)
    {
        AppInfoData = Stamp(appInfoData);
        OnAppInfoDataUpdated();
    }

    public void SetMediationData(MediationData mediationData)
    {
        MediationData = Stamp(mediationData);
        OnMediationDataUpdated();
    }

    public void SetAssetBundlesData(AssetBundlesData assetBundlesData)
    {
        AssetBundlesData = Stamp(assetBundlesData);
        OnAssetBundlesDataUpdated();
    }

    /// <summary>Null keeps the record there is and raises nothing.</summary>
    public void SetMonetizationData(MonetizationData? monetizationData)
    {
        if (monetizationData == null) return;
        MonetizationData = Stamp(monetizationData);
        OnMonetizationDataUpdated();
    }

    public void SetCrosspromoBackFillData(BackFillData backFillData)
    {
        Crosspromo.BackFillData = Stamp(backFillData);
        OnCrosspromoBackFillDataUpdated();
    }

    public void SetCrosspromoFeaturedData(FeaturedData featuredData)
    {
        Crosspromo.FeaturedData = Stamp(featuredData);
        OnCrosspromoFeaturedDataUpdated();
    }

    public void SetCrosspromoIconData(IconData iconData)
    {
        Crosspromo.IconData = Stamp(iconData);
        OnCrosspromoIconDataUpdated();
    }

    private CrosspromoData Crosspromo => CrosspromoData ??= new CrosspromoData();

    private T Stamp<T>(T data) where T : AbstractVornData
    {
        data.LastUpdateTime = _world.WallClock.GetLocalNow().DateTime;
        return data;
    }

    // An id from outside goes into a log line short and without control characters.
    internal static string Printable(string id)
    {
        var cut = id.Length > PathSegment.MaxLength ? id[..PathSegment.MaxLength] + "..." : id;
        return string.Concat(cut.Select(c => char.IsControl(c) ? '?' : c));
    }
}
