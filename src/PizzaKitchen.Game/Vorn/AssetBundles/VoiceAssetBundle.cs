using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>The voices of the current language: a new bundle on every document update and language change, the old one unloaded first.</summary>
public class VoiceAssetBundle : AbstractAssetBundle
{
    [Inject] private ILocalizationController _localizationController = null!;

    public override void Init()
    {
        base.Init();
        _localizationController.OnLocalizationChange += _ => LoadBundle(_localizationController.CurrentLanguageCode);
    }

    protected override void AssetBundlesDataUpdatedHandler() => LoadBundle(_localizationController.CurrentLanguageCode);

    public void LoadBundle(string languageCode)
    {
        // Unloading disables the old cache, so its late answer is dropped.
        CurrentBundleCache?.Unload(true);
        AssetBundlesLoader.LoadVoiceBundle(NewCache(languageCode));
    }

    /// <summary>The clip at the path in the current voice bundle; null while there is none or it has not loaded.</summary>
    public AudioClip? LoadAudioClip(string path) => CurrentBundleCache?.LoadAsset<AudioClip>(path);
}
