/*
 * Checks the scrolling chunk rows of the ride at two levels: the factory that builds a layer's
 * chunks from templates, and a live layer that recycles them as the road moves. The first test
 * wraps the registered templates to see which are requested; the second overrides the shipped
 * config and shifts a layer by a computed distance.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using static PizzaKitchen.Game.Gameplay.Delivery.ObstacleId;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

public class ChunkTests
{
    [Fact]
    public void A_layers_chunks_are_made_from_the_biomes_templates_named_by_layer_and_index()
    {
        using var rig = new RideRig(obstacles: [Stone]);
        var asked = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var path = ChunkFactory.PathOf(BiomeId.Forest, 1, i);
            var shipped = rig.World.Templates.Get(path)!;
            // The shipped template is fetched before its path is registered again, so the wrapper
            // can note the request and still build the real chunk. The path is declared inside the
            // loop, which gives each closure its own.
            rig.World.Templates.Register(path, root => { asked.Add(path); shipped.Build(root); });
        }
        var parent = rig.World.CreateObject("Parent").Transform;
        var chunks = ChunkFactory.GetChunkStack(BiomeId.Forest, 3, 1, rig.SceneContainerOf(), parent);
        Assert.Equal(["Gameplay/VantoRacing/Chunks/Forest/Forest10", "Gameplay/VantoRacing/Chunks/Forest/Forest11", "Gameplay/VantoRacing/Chunks/Forest/Forest12"], asked);
        Assert.Equal(3, chunks.Count);
        Assert.All(chunks, c => Assert.Same(parent, c.Transform.Parent));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_chunk_leaving_by_more_than_a_width_moves_on_by_the_rows_length_and_is_announced_once(int count)
    {
        var config = Newtonsoft.Json.Linq.JObject.Parse(ResourceOverlay.Shipped("VehicleRidingConfig"));
        config["ChunkVariantCount"] = count;
        // The overlay must exist before the rig, whose host reads resources from its root;
        // disposal runs in reverse, so the rig goes first.
        using var overlay = new ResourceOverlay("VehicleRidingConfig", config.ToString());
        using var rig = new RideRig(obstacles: [Stone], host: new Engine.Hosting.HeadlessHostOptions { ResourceRoot = overlay.Root });
        var layer = rig.Player.Level.RacingRoad.ChunkManager.Layers.First(l => l.Index == RideChunkTemplates.RoadLayer);
        float w = layer.Width;
        var before = layer.Chunks.Select(c => c.Transform.LocalPosition.X).ToArray();
        var spawned = new List<(Transform, int)>();
        layer.OnChunkSpawn += (chunk, index) => spawned.Add((chunk, index));
        // This puts the leftmost chunk at -(w + 1), one unit past a full width. With w = 10 and a
        // leftmost X of -10 the move is -1: that chunk reaches -11 while its neighbour goes from 0
        // to -1, so a single chunk wraps.
        layer.Move(-(before.Min() + w + 1f));
        var (wrapped, at) = Assert.Single(spawned);
        Assert.Equal(RideChunkTemplates.RoadLayer, at);
        var after = layer.Chunks.Select(c => c.Transform.LocalPosition.X).Order().ToArray();
        for (int i = 1; i < after.Length; i++) Assert.Equal(w, after[i] - after[i - 1], 3);
        Assert.Equal(after[^1], wrapped.LocalPosition.X, 3);
    }
}
