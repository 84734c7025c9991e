using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>The downloadable bundles' services. Nothing in this game calls it: sounds and atlases come only from the built-in resources.</summary>
public static class AssetBundlesInstaller
{
    public static void Install(DiContainer container)
    {
        container.Bind<AssetBundlesFactory>().AsSingle();
        container.BindInterfacesAndSelfTo<AssetBundlesHolder>().AsSingle();
        container.BindInterfacesAndSelfTo<AssetBundlesLoader>().AsSingle();
        container.Bind<IAssetBundleSource>().To<WebAssetBundleSource>().AsSingle();
    }
}
