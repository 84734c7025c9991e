using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>
/// Bundles through the web loader's asset-bundle mode. This build reads no bundle format, so the
/// mode fails, and an answer that came anyway could not be opened: both end in <c>failure</c>.
/// </summary>
public class WebAssetBundleSource : IAssetBundleSource
{
    [Inject] private VornWebLoader _webLoader = null!;

    public void Load(string url, AssetBundleData bundle, Action<IAssetBundle> success, Action failure) =>
        _webLoader.LoadAssetBundle(url, _ => failure(), failure, bundle);
}
