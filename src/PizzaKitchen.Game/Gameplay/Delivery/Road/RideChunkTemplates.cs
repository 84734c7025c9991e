using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Art;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>
/// The chunk templates of every biome: for each of the four layers and each chunk, the starting
/// (Hills) art and the biome's art of the same stretch. A chunk's origin is its left edge; its art
/// spans one chunk width to the right, so neighbours meet edge to edge.
/// Layer 0 is the sky (it never moves on screen): its first chunk carries the landscape picture
/// in the camera's middle, the others nothing. Layer 1 is the road, 2 the far landscape, 3 the near verge.
/// </summary>
public static class RideChunkTemplates
{
    public const int SkyLayer = 0, RoadLayer = 1, FarLayer = 2, VergeLayer = 3;
    public const int LayerCount = 4;
    public const float ChunkWidth = 12f;
    /// <summary>The chunks' row starts this far left of the camera's middle (see the scene).</summary>
    public const float RowStart = -12f;
    /// <summary>The landscape covers the widest screen (2.17:1) at the camera's 10 units.</summary>
    public static readonly Vector2 BackgroundSize = new(22.5f, 12.66f);
    public static readonly Vector2 RoadSize = new(ChunkWidth, 2f);
    public const int ArtVariants = 3;
    public const string DefaultArtName = "Default", CustomArtName = "Custom";

    /// <summary>The templates of <paramref name="chunkCount"/> chunks per layer; past the third the arts repeat.</summary>
    public static void Register(World world, int chunkCount)
    {
        foreach (var biome in Enum.GetValues<BiomeId>())
            for (int layer = 0; layer < LayerCount; layer++)
                for (int i = 0; i < chunkCount; i++)
                {
                    var path = ChunkFactory.PathOf(biome, layer, i);
                    if (world.Templates.Has(path)) continue;
                    int l = layer, index = i % ArtVariants;
                    var b = biome;
                    world.Templates.Register(path, root => Build(root, b, l, index));
                }
    }

    private static void Build(GameObject root, BiomeId biome, int layer, int index)
    {
        var chunk = root.AddComponent<RoadChunk>();
        chunk.DefaultBiome = root.AddChild(DefaultArtName);
        chunk.CustomBiome = root.AddChild(CustomArtName, new Vector3(0f, 0f, -0.01f));
        Art(chunk.DefaultBiome, BiomeId.Hills, layer, index);
        Art(chunk.CustomBiome, biome, layer, index);
    }

    private static void Art(GameObject art, BiomeId biome, int layer, int index)
    {
        switch (layer)
        {
            case SkyLayer when index == 0:
                Picture(art, GameplaySprites.Delivery.Background(biome), new Vector3(-RowStart, 0f, 0f), BackgroundSize);
                break;
            case RoadLayer:
                Picture(art, GameplaySprites.Delivery.Road(biome), new Vector3(ChunkWidth / 2f, 0f, 0f), RoadSize);
                break;
            case FarLayer:
                RideScenery.Far(art, biome, index);
                break;
            case VergeLayer:
                RideScenery.Verge(art, biome, index);
                break;
        }
    }

    internal static SpriteRenderer Picture(GameObject parent, string sprite, Vector3 at, Vector2 size)
    {
        var renderer = parent.AddChild("Picture", at).AddComponent<SpriteRenderer>();
        renderer.Sprite = parent.World.Rendering.LoadSprite(sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        return renderer;
    }
}
