namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The app's "AssetBundlesData" document, under its resources.</summary>
public sealed class AssetBundlesDataLoadPath : AbstractAppLoadPath
{
    protected override string _fileName => "AssetBundlesData";
    protected override string _urlFormat => "{0}/{1}/AppsInfo/{2}/Resources/AssetBundles/{3}{4}";
}
