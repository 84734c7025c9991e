/*
 * Runs the obstacle factory directly, without a world or a scene, on the shipped riding config or
 * a copy with one biome's list replaced. Rules that depend on chance are tried over 40 seeds, and
 * a set or flag proves that the expected outcomes did occur. Tests of consecutive rides pass one
 * list of used ids and one generator through all rides, because the factory reads and changes that
 * list to decide which action obstacle may come next.
 */
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using static PizzaKitchen.Game.Gameplay.Delivery.ObstacleId;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

/// <summary>The row of a ride, chosen on seeded generators: where the action obstacle goes, what the winter biomes start with, how the action obstacle rotates.</summary>
public class ObstaclePlacementTests
{
    private static VehicleRidingData Shipped() => VehicleRidingDataReader.Read(ResourceOverlay.Shipped("VehicleRidingConfig"));

    /// <summary>
    /// Replaces the whole list of one biome, simple and action obstacles alike; the other biomes
    /// keep their shipped lists.
    /// </summary>
    private static VehicleRidingData With(BiomeId biome, params ObstacleId[] list)
    {
        var data = Shipped();
        data.ObstacleSettings[biome] = list.ToList();
        return data;
    }

    /// <summary>One ride's ids and the road's own record of its action obstacle (a second entry, as the road makes it).</summary>
    private static List<ObstacleId> Ride(VehicleRidingData data, BiomeId biome, int n, List<ObstacleId> used, Random random)
    {
        var ids = ObstacleFactory.GetObstacleIds(data, biome, n, used, random);
        // FirstOrDefault yields the enum's default value when the row has no action obstacle, so
        // the id is tested again before it is recorded.
        if (ids.FirstOrDefault(ObstacleFactory.IsAction) is var action && ObstacleFactory.IsAction(action)) used.Add(action);
        return ids;
    }

    [Theory]
    [InlineData(BiomeId.Forest)]
    [InlineData(BiomeId.Beach)]
    [InlineData(BiomeId.WinterForest)]
    public void Six_slots_hold_the_action_obstacle_in_slot_3_or_4_and_slot_0_from_the_hills(BiomeId biome)
    {
        var data = Shipped();
        var slots = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            // A new used list for each seed keeps the rows independent, so no action obstacle is
            // held back by an earlier row.
            var ids = ObstacleFactory.GetObstacleIds(data, biome, 6, new List<ObstacleId>(), new Random(seed));
            Assert.Equal(6, ids.Count);
            int k = ids.FindIndex(ObstacleFactory.IsAction);
            Assert.InRange(k, 3, 4);
            slots.Add(k);
            Assert.Single(ids, ObstacleFactory.IsAction);
            Assert.Contains(ids[0], data.ObstacleSettings[BiomeId.Hills].Where(id => !ObstacleFactory.IsAction(id)));
            // No simple obstacle twice while others are left (Stone may repeat as the fallback).
            var simple = ids.Where(id => !ObstacleFactory.IsAction(id) && id != Stone).Skip(1).ToList();
            Assert.Equal(simple.Distinct().Count(), simple.Count);
        }
        // InRange above would also pass if one slot were always chosen; the set shows that both
        // turn up.
        Assert.Equal([3, 4], slots.Order());
    }

    [Fact]
    public void A_winter_friend_with_four_slots_and_the_action_in_slot_1_gets_the_snow_drift_in_slot_2()
    {
        var data = Shipped();
        var seen = false;
        for (int seed = 0; seed < 40; seed++)
        {
            var ids = ObstacleFactory.GetObstacleIds(data, BiomeId.WinterHills, 4, new List<ObstacleId>(), new Random(seed));
            int k = ids.FindIndex(ObstacleFactory.IsAction);
            // Slot 1 is the normal place of the snow drift. When the action obstacle already holds
            // it, the drift moves one slot on.
            if (k == 1)
            {
                seen = true;
                Assert.Equal(SnowDrift, ids[2]);
            }
            else Assert.Equal(SnowDrift, ids[1]);
        }
        // Guards against an empty proof: at least one seed must have reached the branch with the
        // action in slot 1.
        Assert.True(seen);
    }

    /// <summary>
    /// The expected slots fit an action slot of n - 3 or n - 2. For n = 2 that is -1 or 0, so some
    /// rows have no action obstacle; for n = 1 or 0 both values are negative and none has one.
    /// FindIndex reports such a row as -1.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { -1, 0 })]
    [InlineData(1, new[] { -1 })]
    [InlineData(0, new[] { -1 })]
    public void Below_three_slots_the_action_slot_may_fall_outside_the_row(int n, int[] slots)
    {
        var data = Shipped();
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var ids = ObstacleFactory.GetObstacleIds(data, BiomeId.Field, n, new List<ObstacleId>(), new Random(seed));
            Assert.Equal(n, ids.Count);
            seen.Add(ids.FindIndex(ObstacleFactory.IsAction));
        }
        Assert.Equal(slots, seen.Order());
    }

    [Fact]
    public void Two_action_obstacles_alternate_once_both_are_used()
    {
        var data = With(BiomeId.Field, Stone, Log, ActionBees, ActionWheel);
        var used = new List<ObstacleId>();
        var random = new Random(5);
        // Single makes a ride fail the test if its row has no action obstacle or more than one.
        var actions = Enumerable.Range(0, 8).Select(_ => Ride(data, BiomeId.Field, 5, used, random).Single(ObstacleFactory.IsAction)).ToList();
        for (int i = 1; i < actions.Count; i++) Assert.NotEqual(actions[i - 1], actions[i]);
    }

    [Fact]
    public void A_single_action_obstacle_comes_every_other_ride_with_stone_between()
    {
        var data = With(BiomeId.Field, Log, Rabbits, ActionBees);
        var used = new List<ObstacleId>();
        var random = new Random(1);
        var rows = new List<List<ObstacleId>>();
        var lists = new List<ObstacleId[]>();
        for (int ride = 0; ride < 4; ride++)
        {
            rows.Add(Ride(data, BiomeId.Field, 5, used, random));
            // The list is copied after each ride because the next ride changes the same instance.
            lists.Add(used.ToArray());
        }
        // With one action obstacle the used list drives the rhythm. Ride 1 leaves the bees twice.
        // In ride 2 the list is cut to its last id, still the bees, so stone fills in and is
        // recorded. In ride 3 the cut leaves stone, the bees are free again and are entered twice.
        // Ride 4 repeats ride 2.
        Assert.Equal([true, false, true, false], rows.Select(r => r.Contains(ActionBees)));
        Assert.Equal([ActionBees, ActionBees], lists[0]);
        Assert.Equal([ActionBees, Stone], lists[1]);
        Assert.Equal([Stone, ActionBees, ActionBees], lists[2]);
        Assert.Equal([ActionBees, Stone], lists[3]);
    }

    /// <summary>
    /// The cases cover lengths 0, 1 and 3. Keeping the last id of a longer list is what prevents
    /// the same action obstacle from returning straight after a reset.
    /// </summary>
    [Theory]
    [InlineData(new ObstacleId[0], new ObstacleId[0])]
    [InlineData(new[] { ActionBees }, new ObstacleId[0])]
    [InlineData(new[] { ActionBees, ActionWheel, Stone }, new[] { Stone })]
    public void A_reset_clears_a_short_list_and_keeps_only_the_last_id_of_a_longer_one(ObstacleId[] before, ObstacleId[] after)
    {
        var list = before.ToList();
        ObstacleFactory.ResetListObstacleId(list);
        Assert.Equal(after, list);
    }

    [Fact]
    public void No_candidate_left_falls_back_to_stone()
    {
        var data = With(BiomeId.Field, ActionBees);
        // The biome offers nothing but the bees, and they are already used twice, so neither a
        // simple nor an action candidate remains.
        var ids = ObstacleFactory.GetObstacleIds(data, BiomeId.Field, 4, [ActionBees, ActionBees], new Random(2));
        Assert.Equal(Stone, ids[1]);
        Assert.DoesNotContain(ids, ObstacleFactory.IsAction);
    }
}
