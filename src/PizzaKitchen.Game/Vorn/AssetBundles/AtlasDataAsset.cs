using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>The asset an HD graphics bundle keeps per atlas: the atlas itself.</summary>
public class AtlasDataAsset
{
    public Sprite? SpriteAtlas { get; init; }
}
