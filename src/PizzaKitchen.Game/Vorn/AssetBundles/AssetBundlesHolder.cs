/*
 * Creates both bundles once, in Initialize, and afterwards only forwards lookups to them. A lookup
 * made before Initialize returns null rather than throwing, because both fields are still unset.
 */
using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>Serves clips from the voice bundle and atlases from the HD graphics bundle; its log line goes nowhere.</summary>
public class AssetBundlesHolder : IAssetBundleHolder, IInitializable
{
    [Inject] private AssetBundlesFactory _assetBundlesFactory = null!;
    private VoiceAssetBundle? _voiceAssetBundle;
    private HdGraphicsAssetBundle? _hdGraphicsAssetBundle;

    public void Initialize()
    {
        _voiceAssetBundle = _assetBundlesFactory.CreateVoiceAssetBundle();
        // A second call to Initialize would create and start another pair while replacing only
        // these references.
        _voiceAssetBundle.Init();
        _hdGraphicsAssetBundle = _assetBundlesFactory.CreateHdGraphicsAssetBundle();
        _hdGraphicsAssetBundle.Init();
    }

    public AudioClip? LoadAudioClip(string path) => _voiceAssetBundle?.LoadAudioClip(path);

    public Sprite? LoadSpriteAtlas(string atlasName) => _hdGraphicsAssetBundle?.LoadSpriteAtlas(atlasName);

    /// <summary>
    /// AssetBundleCache calls this on load success or failure, unless it was unloaded first.
    /// </summary>
    public void Log(string text) { }
}
