using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// Clips and atlases from downloaded bundles. The sound manager and the atlas holder take one if it
/// is bound; this product binds none, so catalogue entries with only a bundle path have no clip and
/// every atlas is the built-in one.
/// </summary>
public interface IAssetBundleHolder
{
    AudioClip? LoadAudioClip(string path);

    Sprite? LoadSpriteAtlas(string atlasName);

    void Log(string text);
}
