using PizzaKitchen.Engine.Audio;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// Clips from downloaded bundles. The sound manager takes one if it is bound; this product binds
/// none, so catalogue entries with only a bundle path have no clip.
/// </summary>
public interface IAssetBundleHolder
{
    AudioClip? LoadAudioClip(string path);
}
