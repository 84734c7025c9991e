/*
 * Builds a new loader on each call from the arguments given and the container's bindings.
 * VornController then runs the loader's Load as a coroutine and receives the outcome in the
 * callback, where it treats null as nothing to store. The ids are passed at creation, so a loader
 * made before the category is known is given an empty one.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Crosspromo.Loading;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Makes the document loaders through the container, which fills their injected fields.</summary>
public class VornLoadersFactory
{
    [Inject] private DiContainer _container = null!;

    /// <summary>
    /// Takes no category because this document supplies it: VornDataHolder.SetPlatformData looks
    /// the bundle id up in it, and the loads that need a category follow.
    /// </summary>
    public PlatformDataRuntimeLoader CreatePlatformDataRuntimeLoader(Platform platform, Action<PlatformData?> callback) =>
        _container.Instantiate<PlatformDataRuntimeLoader>(platform, callback);

    /// <summary>
    /// The callback decides what follows: OnAppInfoDataLoaded goes on to mediation and
    /// cross-promotion, OnAppInfoRefreshed only stores the record. Both ids are strings, so the
    /// compiler will not catch them swapped.
    /// </summary>
    public AppInfoRuntimeLoader CreateAppInfoRuntimeLoader(Platform platform, Action<AppInfoData?> callback, string categoryId, string bundleId) =>
        _container.Instantiate<AppInfoRuntimeLoader>(platform, callback, categoryId, bundleId);

    public MediationDataRuntimeLoader CreateMediationDataRuntimeLoader(Platform platform, Action<MediationData?> callback, string categoryId, string bundleId) =>
        _container.Instantiate<MediationDataRuntimeLoader>(platform, callback, categoryId, bundleId);

    /// <summary>
    /// VornController.Initialize also calls LoadCachedData on such a loader directly, before it
    /// requests the platform document, to have a record at once.
    /// </summary>
    public MonetizationDataRuntimeLoader CreateMonetizationDataRuntimeLoader(Platform platform, Action<MonetizationData?> callback, string categoryId, string bundleId) =>
        _container.Instantiate<MonetizationDataRuntimeLoader>(platform, callback, categoryId, bundleId);

    /// <summary>
    /// VornController asks for this one only when an IAssetBundleHolder was injected.
    /// </summary>
    public AssetBundlesDataRuntimeLoader CreateAssetBundlesDataRuntimeLoader(Platform platform, Action<AssetBundlesData?> callback, string categoryId, string bundleId) =>
        _container.Instantiate<AssetBundlesDataRuntimeLoader>(platform, callback, categoryId, bundleId);

    public BackFillDataRuntimeLoader CreateBackFillDataRuntimeLoader(Platform platform, Action<BackFillData?> callback, string categoryId) =>
        _container.Instantiate<BackFillDataRuntimeLoader>(platform, callback, categoryId);

    public FeaturedDataRuntimeLoader CreateFeaturedDataRuntimeLoader(Platform platform, Action<FeaturedData?> callback, string categoryId) =>
        _container.Instantiate<FeaturedDataRuntimeLoader>(platform, callback, categoryId);

    public IconDataRuntimeLoader CreateIconDataRuntimeLoader(Platform platform, Action<IconData?> callback, string categoryId) =>
        _container.Instantiate<IconDataRuntimeLoader>(platform, callback, categoryId);

    /// <summary>
    /// Has a separate failure callback that takes a string, passed last after the ids, where the
    /// other document loaders get a single callback.
    /// </summary>
    public CrosspromoAppInfoDataRuntimeLoader CreateCrosspromoAppInfoDataRuntimeLoader(Platform platform, Action<AppInfoData?> successCallback,
        string categoryId, string bundleId, Action<string> failedCallback) =>
        _container.Instantiate<CrosspromoAppInfoDataRuntimeLoader>(platform, successCallback, categoryId, bundleId, failedCallback);

    public AppInfosLoader CreateAppInfosLoader() => _container.Instantiate<AppInfosLoader>();

    public ResourcesLoader CreateResourcesLoader() => _container.Instantiate<ResourcesLoader>();
}
