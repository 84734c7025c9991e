using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Loading;

/// <summary>
/// The other apps' documents, one at a time. An app whose document cannot be had and has no cache
/// file is queued again 5 s later, for as long as the game runs.
/// </summary>
public class AppInfosLoader : AbstractLoader<AppInfoLoadOperation>
{
    public const float RetryDelay = 5f;

    public event Action<AppInfoData> OnAppInfoLoaded = delegate { };

    public void AddToQueue(string bundleId, bool highPriority)
    {
        if (LoadQueue.All(o => o.BundleId != bundleId))
        {
            var operation = new AppInfoLoadOperation(bundleId);
            if (highPriority) LoadQueue.Insert(0, operation);
            else LoadQueue.Add(operation);
        }
        StartQueue();
    }

    public void AddToQueue(IEnumerable<string> bundleIds)
    {
        foreach (var id in bundleIds) AddToQueue(id, false);
    }

    public void ResetQueue() => Clear();

    protected override void LoadNextOperation(AppInfoLoadOperation operation)
    {
        var category = Utils.GetCategoryId(VornDataHolder.PlatformData?.CategoriesData, operation.BundleId);
        if (string.IsNullOrEmpty(operation.BundleId) || string.IsNullOrEmpty(category))
        {
            Next();
            return;
        }
        var loader = VornLoadersFactory.CreateCrosspromoAppInfoDataRuntimeLoader(VornDataHolder.Platform, Loaded, category, operation.BundleId, Failed);
        LoadManager.StartCoroutine(loader.Load());
    }

    private void Loaded(AppInfoData? data)
    {
        if (data != null) OnAppInfoLoaded(data);
        Next();
    }

    private void Failed(string bundleId) => LoadManager.Invoke(() => AddToQueue(bundleId, false), RetryDelay);
}
