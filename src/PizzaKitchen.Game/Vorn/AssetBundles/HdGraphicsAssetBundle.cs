using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>The HD atlases: asked for on every bundle document update, and only when the 2x set was chosen.</summary>
public class HdGraphicsAssetBundle : AbstractAssetBundle
{
    public const string AtlasAssetExtension = ".asset";

    [Inject] private GraphicPlatformController _graphicPlatformController = null!;

    protected override void AssetBundlesDataUpdatedHandler()
    {
        if (_graphicPlatformController.GraphicPlatform != GraphicPlatform.x2) return;
        AssetBundlesLoader.LoadHdGraphicsBundle(NewCache(Consts.HdGraphicsAssetBundleName));
    }

    /// <summary>The atlas of that name in the current bundle; null while there is none, or when it lacks the atlas.</summary>
    public Sprite? LoadSpriteAtlas(string atlasName) =>
        CurrentBundleCache?.LoadAsset<AtlasDataAsset>(Path.Combine(AssetBundlesUtils.GetHdGraphicsContentFolderPath(), atlasName + AtlasAssetExtension))?.SpriteAtlas;
}
