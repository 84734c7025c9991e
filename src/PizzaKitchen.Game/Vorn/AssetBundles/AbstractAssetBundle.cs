using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>A kind of downloaded bundle: it asks for a new one whenever the remote bundle document changes.</summary>
public abstract class AbstractAssetBundle
{
    [Inject] protected VornDataHolder VornDataHolder = null!;
    [Inject] protected IAssetBundleHolder AssetBundleHolder = null!;
    [Inject] protected AssetBundlesLoader AssetBundlesLoader = null!;

    public AssetBundleCache? CurrentBundleCache { get; protected set; }

    /// <summary>Starts listening for the bundle document; subclasses add their own triggers.</summary>
    public virtual void Init() => VornDataHolder.OnAssetBundlesDataUpdated += AssetBundlesDataUpdatedHandler;

    /// <summary>The bundle document was replaced: ask for this kind's bundle again.</summary>
    protected abstract void AssetBundlesDataUpdatedHandler();

    /// <summary>Replaces the current cache with a new empty one of that name.</summary>
    protected AssetBundleCache NewCache(string name)
    {
        CurrentBundleCache = new AssetBundleCache(name, AssetBundleHolder);
        return CurrentBundleCache;
    }
}
