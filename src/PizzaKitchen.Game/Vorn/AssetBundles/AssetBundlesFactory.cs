using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>Makes the bundle kinds through the container, so they get their services.</summary>
public class AssetBundlesFactory
{
    [Inject] private DiContainer _container = null!;

    public VoiceAssetBundle CreateVoiceAssetBundle() => _container.Instantiate<VoiceAssetBundle>();

    public HdGraphicsAssetBundle CreateHdGraphicsAssetBundle() => _container.Instantiate<HdGraphicsAssetBundle>();
}
