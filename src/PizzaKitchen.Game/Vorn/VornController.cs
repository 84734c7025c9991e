using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Vorn.Data;
using AppInfo = PizzaKitchen.Game.Common.Utils.Device.AppInfo;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// Decides which remote documents load and in which order. At start the monetization document is
/// read at once from its cache file or built-in copy, and the platform document is requested; it
/// gives the app's category, after which app info and monetization follow, and app info brings
/// mediation and the three cross-promotion documents. After the first pause, every resume reloads
/// the app-info, monetization and cross-promotion documents that are a refresh period old.
/// </summary>
public class VornController : Component, IInitializable
{
    public const int ReleaseRefreshSeconds = 3600;
    public const int DevelopmentRefreshSeconds = 60;

    /// <summary>How old a document must be before a resume reloads it: a minute in a debug build, an hour otherwise.</summary>
    public static int ConfigsRefreshTimeInSeconds { get; } = AppInfo.IsDebugBuild ? DevelopmentRefreshSeconds : ReleaseRefreshSeconds;

    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private VornLoadersFactory _vornLoadersFactory = null!;
    [Inject(Optional = true)] private IAssetBundleHolder? _assetBundleHolder = null;
    [Inject(Optional = true)] private IVornStartOptions? _startOptions = null;
    private bool _refreshEnabled;

    private Platform CurrentPlatform => _vornDataHolder.Platform;
    private string CategoryId => _vornDataHolder.CategoryId;
    private string BundleId => _vornDataHolder.BundleId;

    public void Initialize()
    {
        _vornDataHolder.SetPlatform(GetCurrentPlatform());
        var monetization = _vornLoadersFactory.CreateMonetizationDataRuntimeLoader(CurrentPlatform, OnMonetizationDataLoaded, CategoryId, BundleId);
        _vornDataHolder.SetMonetizationData(monetization.LoadCachedData());
        if (TakesSimulationDocuments)
        {
            SimulationDocuments.Apply(World, _vornDataHolder);
            return;
        }
        StartCoroutine(_vornLoadersFactory.CreatePlatformDataRuntimeLoader(CurrentPlatform, OnPlatformDataLoaded).Load());
    }

    // A developer's run of the simulated networks without a configuration host.
    private bool TakesSimulationDocuments =>
        _startOptions is { AdsSimulation: not AdsSimulationMode.Off } options && string.IsNullOrWhiteSpace(options.RemoteConfig.Host);

    /// <summary>The desktop build follows the phone variant that is not iOS.</summary>
    public Platform GetCurrentPlatform() => Platform.Android;

    /// <summary>A pause arms the refresh for good; a resume then reloads what is due.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _refreshEnabled = true;
            return;
        }
        if (!_refreshEnabled) return;
        if (NeedToRefresh(_vornDataHolder.AppInfoData))
            Launch(_vornLoadersFactory.CreateAppInfoRuntimeLoader(CurrentPlatform, OnAppInfoRefreshed, CategoryId, BundleId).Load());
        if (NeedToRefresh(_vornDataHolder.MonetizationData))
            Launch(_vornLoadersFactory.CreateMonetizationDataRuntimeLoader(CurrentPlatform, OnMonetizationDataLoaded, CategoryId, BundleId).Load());
        var crosspromo = _vornDataHolder.CrosspromoData;
        if (crosspromo == null) return;
        if (NeedToRefresh(crosspromo.BackFillData)) Launch(_vornLoadersFactory.CreateBackFillDataRuntimeLoader(CurrentPlatform, OnBackFillDataLoaded, CategoryId).Load());
        if (NeedToRefresh(crosspromo.FeaturedData)) Launch(_vornLoadersFactory.CreateFeaturedDataRuntimeLoader(CurrentPlatform, OnFeaturedDataLoaded, CategoryId).Load());
        if (NeedToRefresh(crosspromo.IconData)) Launch(_vornLoadersFactory.CreateIconDataRuntimeLoader(CurrentPlatform, OnIconDataLoaded, CategoryId).Load());
    }

    public bool NeedToRefresh(AbstractVornData? data) =>
        data != null && (World.WallClock.GetLocalNow().DateTime - data.LastUpdateTime).TotalSeconds >= ConfigsRefreshTimeInSeconds;

    private void Launch(IEnumerator routine) => StartCoroutine(routine);

    private void OnPlatformDataLoaded(PlatformData? platformData)
    {
        if (platformData == null) return;
        _vornDataHolder.SetPlatformData(platformData);
        if (string.IsNullOrEmpty(CategoryId)) return;
        Launch(_vornLoadersFactory.CreateAppInfoRuntimeLoader(CurrentPlatform, OnAppInfoDataLoaded, CategoryId, BundleId).Load());
        Launch(_vornLoadersFactory.CreateMonetizationDataRuntimeLoader(CurrentPlatform, OnMonetizationDataLoaded, CategoryId, BundleId).Load());
        if (_assetBundleHolder != null)
            Launch(_vornLoadersFactory.CreateAssetBundlesDataRuntimeLoader(CurrentPlatform, OnAssetBundlesDataLoaded, CategoryId, BundleId).Load());
    }

    private void OnAppInfoDataLoaded(AppInfoData? appInfoData)
    {
        if (appInfoData == null) return;
        _vornDataHolder.SetAppInfoData(appInfoData);
        Launch(_vornLoadersFactory.CreateMediationDataRuntimeLoader(CurrentPlatform, OnMediationDataLoaded, CategoryId, BundleId).Load());
        Launch(_vornLoadersFactory.CreateBackFillDataRuntimeLoader(CurrentPlatform, OnBackFillDataLoaded, CategoryId).Load());
        Launch(_vornLoadersFactory.CreateFeaturedDataRuntimeLoader(CurrentPlatform, OnFeaturedDataLoaded, CategoryId).Load());
        Launch(_vornLoadersFactory.CreateIconDataRuntimeLoader(CurrentPlatform, OnIconDataLoaded, CategoryId).Load());
    }

    // A refreshed app info starts no mediation or cross-promotion load.
    private void OnAppInfoRefreshed(AppInfoData? appInfoData)
    {
        if (appInfoData != null) _vornDataHolder.SetAppInfoData(appInfoData);
    }

    private void OnMonetizationDataLoaded(MonetizationData? data) => _vornDataHolder.SetMonetizationData(data);

    private void OnMediationDataLoaded(MediationData? data)
    {
        if (data != null) _vornDataHolder.SetMediationData(data);
    }

    private void OnAssetBundlesDataLoaded(AssetBundlesData? data)
    {
        if (data != null) _vornDataHolder.SetAssetBundlesData(data);
    }

    private void OnBackFillDataLoaded(BackFillData? data)
    {
        if (data != null) _vornDataHolder.SetCrosspromoBackFillData(data);
    }

    private void OnFeaturedDataLoaded(FeaturedData? data)
    {
        if (data != null) _vornDataHolder.SetCrosspromoFeaturedData(data);
    }

    private void OnIconDataLoaded(IconData? data)
    {
        if (data != null) _vornDataHolder.SetCrosspromoIconData(data);
    }
}
