using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Gameplay.Delivery.Road;

/// <summary>Makes a parallax layer's chunks from their templates "Gameplay/VantoRacing/Chunks/&lt;Biome&gt;/&lt;Biome&gt;&lt;layer&gt;&lt;i&gt;".</summary>
public static class ChunkFactory
{
    public const string ChunkResourcePath = "Gameplay/VantoRacing/Chunks";

    public static string PathOf(BiomeId biomeId, int layerIndex, int chunkIndex) =>
        string.Create(CultureInfo.InvariantCulture, $"{ChunkResourcePath}/{biomeId}/{biomeId}{layerIndex}{chunkIndex}");

    /// <summary>The chunks in creation order, each injected by the container under the parent; a missing template fails naming it.</summary>
    public static List<RoadChunk> GetChunkStack(BiomeId biomeId, int chunksCount, int layerIndex, DiContainer diContainer, Transform parentTransform)
    {
        var world = parentTransform.GameObject.World;
        var chunks = new List<RoadChunk>(chunksCount);
        for (int i = 0; i < chunksCount; i++)
        {
            var path = PathOf(biomeId, layerIndex, i);
            var template = world.Templates.Get(path) ?? throw new InvalidOperationException($"{nameof(ChunkFactory)}: no chunk template {path}.");
            chunks.Add(diContainer.InstantiateTemplate<RoadChunk>(template, parentTransform));
        }
        return chunks;
    }
}
