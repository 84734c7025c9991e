/*
 * Builds the templates of the delivery ride and of client hunting in a GameRig and checks that
 * each one exists, carries the right component and agrees with the riding config. Most tests start
 * the ride scene with Ride, create objects with Build and resolve VehicleRidingConfig from the
 * rig's container. The spy picture test starts the client hunting scene instead and places its
 * pictures under a stage object of its own. Each test owns its rig and disposes it at the end.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Actions;
using PizzaKitchen.Game.Gameplay.Delivery.Hunting;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

namespace PizzaKitchen.Game.Tests.Content;

/// <summary>The ride's and client hunting's templates: one for every obstacle, home, chunk and spy picture, each fit for its use.</summary>
public class RideContentTests
{
    private static GameRig Ride() => new(nameof(Game.Common.Ids.LevelId.VantoRacing));

    /// <summary>
    /// The lookup is asserted before instantiating, so a missing template fails with its path. The
    /// new object goes under the scene container.
    /// </summary>
    private static GameObject Build(GameRig rig, string path)
    {
        var template = rig.World.Templates.Get(path);
        Assert.True(template != null, $"no template {path}");
        return rig.World.Instantiate(template, null, rig.SceneContainer);
    }

    [Fact]
    public void Every_obstacle_home_and_chunk_has_a_template_with_its_component()
    {
        using var rig = Ride();
        foreach (var id in Enum.GetValues<ObstacleId>())
        {
            var root = Build(rig, ObstacleFactory.PathOf(id));
            var obstacle = root.GetComponent<RoadObstacle>();
            Assert.NotNull(obstacle);
            // Holds in both directions: an id that the factory calls an action must build an
            // ActionObstacle, and any other id must not.
            Assert.Equal(ObstacleFactory.IsAction(id), obstacle is ActionObstacle);
        }
        foreach (var friend in Enum.GetValues<FriendId>())
            Assert.NotNull(Build(rig, ObstacleFactory.HomePathOf(friend)).GetComponent<FinallyObstacle>());
        // The number of variants comes from the config, so raising it demands a template for every
        // new index in each biome and layer.
        var count = rig.Container.Resolve<VehicleRidingConfig>().Params.ChunkVariantCount;
        foreach (var biome in Enum.GetValues<BiomeId>())
            for (int layer = 0; layer < RideChunkTemplates.LayerCount; layer++)
                for (int i = 0; i < count; i++)
                    Assert.NotNull(Build(rig, ChunkFactory.PathOf(biome, layer, i)).GetComponent<RoadChunk>());
    }

    [Fact]
    public void The_chunk_art_is_as_wide_as_the_configured_chunk()
    {
        using var rig = Ride();
        // Compared without tolerance, so a change to the width of the art or of the config must be
        // made in both places.
        Assert.Equal(RideChunkTemplates.ChunkWidth, rig.Container.Resolve<VehicleRidingConfig>().Params.ChunkWidth);
    }

    [Fact]
    public void Each_biome_offers_three_simple_and_two_action_obstacles_and_the_snow_tree_only_in_winter()
    {
        using var rig = Ride();
        foreach (var (biome, list) in rig.Container.Resolve<VehicleRidingConfig>().Params.ObstacleSettings)
        {
            Assert.Equal(3, list.Count(id => !ObstacleFactory.IsAction(id)));
            Assert.Equal(2, list.Count(ObstacleFactory.IsAction));
            // Comparing the two booleans makes the snow tree compulsory in winter biomes and
            // forbidden in the rest.
            Assert.Equal(ObstacleFactory.IsWinter(biome), list.Contains(ObstacleId.ActionSnowTree));
        }
    }

    [Fact]
    public void No_snow_tree_drops_more_lumps_than_the_van_has_places_for()
    {
        using var rig = Ride();
        var tree = Build(rig, ObstacleFactory.PathOf(ObstacleId.ActionSnowTree)).GetComponent<ActionSnowTree>()!;
        // InRange includes both ends: a tree needs at least one lump and may have exactly as many
        // as there are waypoints.
        Assert.InRange(tree.Lumps.Count, 1, VehicleParts.SnowWaypoints.Length);
    }

    [Fact]
    public void Every_friend_has_a_spy_picture_whose_house_the_glass_can_reach_at_both_places_of_the_panorama()
    {
        using var rig = new GameRig(nameof(Game.Common.Ids.LevelId.ClientHunting));
        var parent = rig.World.CreateObject("Stage").Transform;
        var paths = Enum.GetValues<FriendId>().Select(SpyScreenFactory.PathOf).Append(SpyScreenFactory.DefaultPath);
        foreach (var path in paths)
        {
            Assert.True(rig.World.Templates.Has(path), $"no spy picture {path}");
            foreach (var offset in SpyScreen.BackOffsets)
            {
                // A new picture is made for each offset, so every shift starts from the template's
                // own layout and not from the previous one.
                var screen = rig.World.Instantiate(rig.World.Templates.Get(path)!, parent).GetComponent<SpyScreen>()!;
                // Only X is replaced; Y keeps the template's value. The house position must be
                // read after this line, or the offset would go untested.
                screen.Back.LocalPosition = screen.Back.LocalPosition with { X = offset };
                var house = screen.HouseTarget.Position;
                // The position is scaled to the map controller's measure before the comparison.
                // The allowed window is not centred on zero: -8 to 4 across and -0.5 to 3.5 up,
                // ends included.
                Assert.InRange(house.X * SpyGlassMapController.ScaleX, -8f, 4f);
                Assert.InRange(house.Y * SpyGlassMapController.ScaleY, -0.5f, 3.5f);
            }
        }
    }
}
