/*
 * Plays whole delivery rides on the real road and checks speed, positions and scenery against the
 * van's own settings. Every test builds its own RideRig with a fixed obstacle list, advances it
 * with RunUntil, StepSeconds or Step, and reads the result from the rig's player, van and chunk
 * manager. Clear removes the obstacle the van is facing, which lets the ride go on. Snapshot
 * records the chunk positions so that one tick can be compared with the next. The helpers are
 * static and hold no state, so the tests do not depend on each other.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using static PizzaKitchen.Game.Gameplay.Delivery.ObstacleId;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

/// <summary>The van's speed, the home's placing and the scenery's layers traced tick by tick on the real ride.</summary>
public class RideTraceTests
{
    private static PizzaVehicle Van(RideRig rig) => rig.Player.Vehicle;
    private static VehicleRidingData Data(RideRig rig) => Van(rig).VehicleConfig;

    /// <summary>
    /// Hits until the obstacle reports itself cleared, so a test need not know how many hits a
    /// stone or a log takes. An obstacle that is already cleared takes no hit.
    /// </summary>
    private static void Clear(SimpleObstacle obstacle)
    {
        while (!obstacle.IsCleared) obstacle.Damage();
    }

    [Theory]
    [InlineData(VehicleStateId.Alert, 0f)]
    [InlineData(VehicleStateId.Alert, 0.5f)]
    [InlineData(VehicleStateId.Alert, 1.4f)]
    [InlineData(VehicleStateId.Pause, 0f)]
    [InlineData(VehicleStateId.Pause, 0.3f)]
    [InlineData(VehicleStateId.Pause, 0.9f)]
    [InlineData(VehicleStateId.Pause, 2.5f)]
    public void Cleared_at_any_moment_of_the_alert_or_the_stop_the_van_is_back_at_cruising_speed_within_the_acceleration_time(VehicleStateId state, float after)
    {
        // Two obstacles are needed: with the log still ahead, clearing the stone returns the van
        // to FreeRiding. With a single obstacle it would go to RidingHome, as the next test shows.
        using var rig = new RideRig(obstacles: [Stone, Log]);
        rig.Run.RunUntil(() => Van(rig).State == state, 40f, $"the van in {state}");
        rig.Run.StepSeconds(after);
        // Confirms that the delay has not outlasted the state. Without this check, a shorter alert
        // or stop in the configuration would quietly turn the case into a different one.
        Assert.Equal(state, Van(rig).State);
        Clear((SimpleObstacle)Van(rig).NextObstacle!);
        // The acceleration time plus two ticks of slack at 60 ticks a second.
        rig.Run.StepSeconds(Data(rig).AccelerationTime + 2f / 60f);
        Assert.Equal(VehicleStateId.FreeRiding, Van(rig).State);
        Assert.Equal(Data(rig).MaxSpeed, Van(rig).Speed, 3);
        // One more second shows that the speed stays at the maximum and was not just passing
        // through it.
        rig.Run.StepSeconds(1f);
        Assert.Equal(Data(rig).MaxSpeed, Van(rig).Speed, 3);
    }

    [Fact]
    public void After_the_last_obstacle_the_home_is_a_thousand_units_off_until_the_next_road_chunk_wraps_then_stands_on_it()
    {
        using var rig = new RideRig(obstacles: [Stone]);
        rig.Run.RunUntil(() => rig.Player.Stopped, 40f, "at the stone");
        var road = rig.Player.Level.RacingRoad;
        var home = road.Obstacles[0];
        // Must be read before the stone is cleared, because clearing it moves the home by HomeAway
        // at once.
        float placed = home.Transform.Position.X;
        Transform? wrapped = null;
        int wraps = 0;
        // Keeps the first road chunk that wraps. The counter rises for the road layer alone, since
        // && skips it for other layers, and later road wraps leave the captured chunk as it is.
        road.ChunkManager.OnSpawnNextChunk += (chunk, layer) => { if (layer == RideChunkTemplates.RoadLayer && wraps++ == 0) wrapped = chunk; };
        Clear((SimpleObstacle)Van(rig).NextObstacle!);
        Assert.Equal(VehicleStateId.RidingHome, Van(rig).State);
        Assert.Equal(placed + PizzaVehicle.HomeAway, home.Transform.Position.X, 3);
        rig.Run.RunUntil(() => wrapped != null, 20f, "a road chunk wrapped");
        Assert.Equal(wrapped!.Position.X, home.Transform.Position.X, 3);
        // Being a child of the chunk, the home moves along with it from here on.
        Assert.Same(wrapped, home.Transform.Parent);
        rig.Run.RunUntil(() => rig.Player.Stopped, 20f, "stopped at the home");
        // Zero or more means the van has not driven past the home; the upper bound is the braking
        // distance scaled by StopFactor.
        float d = home.Transform.Position.X - Van(rig).Transform.Position.X;
        Assert.InRange(d, 0f, VehicleRidingHomeBehaviour.StopFactor * Data(rig).StopDistanceBeforeObstacle);
    }

    [Fact]
    public void The_scenery_fades_once_three_seconds_after_the_first_obstacle_is_cleared()
    {
        using var rig = new RideRig(obstacles: [Stone, Log]);
        var manager = rig.Player.Level.RacingRoad.ChunkManager;
        var fades = new List<int>();
        manager.OnTransition += () => fades.Add(rig.World.Time.FrameCount);
        rig.Run.RunUntil(() => rig.Player.Stopped, 40f, "at the stone");
        // Two seconds in front of the standing stone show that stopping there starts no fade.
        rig.Run.StepSeconds(2f);
        Assert.Empty(fades);
        Clear((SimpleObstacle)Van(rig).NextObstacle!);
        int cleared = rig.World.Time.FrameCount;
        // The id ties the stop to the log, so a stop at the stone cannot end the wait.
        rig.Run.RunUntil(() => rig.Player.Stopped && Van(rig).NextObstacle!.ObstacleId == Log, 40f, "at the log");
        Clear((SimpleObstacle)Van(rig).NextObstacle!);
        // Longer than the three-second delay, so a second fade set off by clearing the log would
        // be caught by the Single below.
        rig.Run.StepSeconds(5f);
        var fade = Assert.Single(fades);
        // Three seconds at 60 ticks a second are 180 frames, with one frame of tolerance on either
        // side.
        Assert.InRange(fade - cleared, 179, 181);
        foreach (var layer in manager.Layers)
            foreach (var chunk in layer.Chunks) Assert.False(chunk.DefaultArt.ActiveSelf);
    }

    [Fact]
    public void Three_pumps_fill_the_flat_tyre_a_third_at_a_time()
    {
        using var rig = new RideRig(obstacles: [Stone]);
        var wheel = Van(rig).Front;
        wheel.Break();
        Assert.Equal(0f, wheel.Blend);
        // Blend runs from 0 for flat to 1 for full. The second pump, for example, starts at 1/3,
        // is above 1 after 0.2 s and has settled at 2/3 after 0.5 s.
        foreach (var expected in new[] { 1f / 3f, 2f / 3f, 1f })
        {
            wheel.Pump();
            rig.Run.StepSeconds(0.2f);
            Assert.True(wheel.Blend > 1f, "the pump swells the tyre past full first");
            rig.Run.StepSeconds(0.3f);
            Assert.Equal(expected, wheel.Blend, 3);
        }
    }

    [Theory]
    [InlineData(1024, 768, 3)]
    [InlineData(2170, 1000, 3)]
    [InlineData(1024, 768, 4)]
    [InlineData(2170, 1000, 4)]
    public void Every_tick_each_layer_moves_by_its_factor_its_chunks_abut_and_cover_the_view_and_the_van_keeps_its_place_on_screen(int width, int height, int chunks)
    {
        var config = Newtonsoft.Json.Linq.JObject.Parse(ResourceOverlay.Shipped("VehicleRidingConfig"));
        config["ChunkVariantCount"] = chunks;
        // The overlay has to exist before the rig, which reads its resources from the overlay's
        // root. Being declared first, it is also disposed last.
        using var overlay = new ResourceOverlay("VehicleRidingConfig", config.ToString());
        using var rig = new RideRig(obstacles: [Stone, Log],
            host: new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height, ResourceRoot = overlay.Root });
        var level = rig.Player.Level;
        var manager = level.RacingRoad.ChunkManager;
        var camera = level.RacingRoad.World.Rendering.MainCamera!;
        var van = Van(rig);
        float w = Data(rig).ChunkWidth;
        var last = Snapshot(manager);
        float lastCameraX = camera.Transform.Position.X;
        float lastManagerX = manager.Transform.Position.X;
        float? vanScreenX = null;
        int wraps = 0;
        foreach (var layer in manager.Layers) layer.OnChunkSpawn += (_, _) => wraps++;
        var player = rig.Player;

        // Ends when the van has stopped at the home, or after 3600 ticks, a minute of play.
        for (int tick = 0; tick < 60 * 60 && !(van.NextObstacle is FinallyObstacle && player.Stopped); tick++)
        {
            if (player.Stopped && van.NextObstacle is SimpleObstacle simple) Clear(simple);
            int wrapsBefore = wraps;
            // Read before the step, so that the tick's movement is judged by the parent the
            // scenery had when the tick began.
            bool attached = manager.Transform.Parent != null;
            rig.Run.Step();
            float cameraMove = camera.Transform.Position.X - lastCameraX;
            lastCameraX = camera.Transform.Position.X;
            // The scenery rides with the camera, except while an obstacle or the home holds it still.
            float move = manager.Transform.Position.X - lastManagerX;
            lastManagerX = manager.Transform.Position.X;
            if (attached) Assert.Equal(cameraMove, move, 4);
            else Assert.Equal(0f, move);
            var now = Snapshot(manager);
            var view = camera.WorldBounds;
            for (int l = 0; l < manager.Layers.Count; l++)
            {
                var layer = manager.Layers[l];
                Assert.Equal(chunks, now[l].Length);
                for (int i = 0; i < chunks; i++)
                {
                    // A step longer than one chunk width can only be a wrap, which puts the chunk
                    // ahead by the length of the whole row. With a move of 0.2 and a factor of
                    // 0.25 a chunk moves 0.15; with three chunks a wrapping one moves 0.15 + 3w.
                    float step = now[l][i] - last[l][i];
                    bool wrappedNow = step > w;
                    float expected = move * (1f - layer.Factor) + (wrappedNow ? chunks * w : 0f);
                    Assert.True(MathF.Abs(step - expected) < 1e-3f, $"layer {layer.Index} chunk {i} moved {step}, expected {expected} (tick {tick})");
                }
                // Wrapping changes which chunk comes first, so positions are sorted before the
                // gaps are measured. A gap of exactly w means neither a hole nor an overlap.
                var sorted = now[l].Order().ToArray();
                for (int i = 1; i < sorted.Length; i++) Assert.Equal(w, sorted[i] - sorted[i - 1], 3);
                if (layer.Index != RideChunkTemplates.SkyLayer)
                {
                    // A chunk's position is its left edge, so the row covers the view from the
                    // first position to the last one plus w.
                    Assert.True(sorted[0] <= view.X + 1e-3f, $"layer {layer.Index} starts at {sorted[0]}, right of the view's edge {view.X}");
                    Assert.True(sorted[^1] + w >= view.XMax - 1e-3f, $"layer {layer.Index} ends at {sorted[^1] + w}, left of the view's edge {view.XMax}");
                }
            }
            Assert.InRange(wraps - wrapsBefore, 0, manager.Layers.Count);
            last = now;
            // The van's place on screen is judged while the camera is attached and at rest. The
            // checks above, and the new baseline, must come before this continue.
            if (!level.CameraAttached || rig.World.Tweens.IsTweening(camera.Transform)) continue;
            float x = camera.WorldToScreenPoint(van.Transform.Position).X;
            // The first tick that qualifies sets the reference for the later ones.
            vanScreenX ??= x;
            Assert.Equal(vanScreenX.Value, x, 2);
        }
        // Proves that the screen check ran at least once and that the ride was long enough to wrap
        // a chunk.
        Assert.NotNull(vanScreenX);
        Assert.True(wraps > 0);
    }

    /// <summary>
    /// Indexed by layer, then by chunk in list order. ToArray copies the numbers at once, so later
    /// movement does not change an earlier snapshot, and an index means the same chunk in both.
    /// </summary>
    private static float[][] Snapshot(ChunkManager manager) =>
        manager.Layers.Select(l => l.Chunks.Select(c => c.Transform.Position.X).ToArray()).ToArray();
}
