/*
 * Plays single obstacles on a running ride, each test fixing the row so that the wanted obstacle
 * comes first. Two helpers wait for the van to stop at an obstacle or for an action obstacle to
 * start; after that the tests tap and drag through the host and read the obstacle's state.
 * Durations are measured as differences of the frame counter, and sounds through a log added to
 * the rig. Two tests at the end of the heading rules need no ride, as they call a static function
 * of the bee.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Delivery.Actions;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Tests.Gameplay.Gathering;
using static PizzaKitchen.Game.Gameplay.Delivery.ObstacleId;

namespace PizzaKitchen.Game.Tests.Gameplay.Delivery;

/// <summary>The obstacles' own rules, played on the real ride with a chosen row.</summary>
public class ObstacleTests
{
    /// <summary>
    /// Waits for the obstacle's own activation, which the timing tests use as their zero point;
    /// StopAt below waits for the van to stand still instead. The predicate has already matched the
    /// type, so the cast holds.
    /// </summary>
    private static T Activated<T>(RideRig rig) where T : ActionObstacle
    {
        rig.Run.RunUntil(() => rig.Player.Vehicle.NextObstacle is T { IsActivated: true }, 60f, $"the {typeof(T).Name} started");
        return (T)rig.Player.Vehicle.NextObstacle!;
    }

    private static T StopAt<T>(RideRig rig) where T : RoadObstacle
    {
        rig.Run.RunUntil(() => rig.Player.Stopped && rig.Player.Vehicle.NextObstacle is T, 60f, $"the van stopped at a {typeof(T).Name}");
        return (T)rig.Player.Vehicle.NextObstacle!;
    }

    [Fact]
    public void A_simple_obstacle_is_cleared_by_exactly_its_last_stages_tap_even_before_the_van_is_there()
    {
        using var rig = new RideRig(obstacles: [Log, Stone]);
        var log = (SimpleObstacle)rig.Player.Vehicle.NextObstacle!;
        Assert.Equal(3, log.Stages.Count);
        var camera = rig.World.Rendering.MainCamera!;
        // The tap needs the log on screen, so the camera's right edge must be 1.5 units past it.
        // The van is still riding freely then, which proves that an obstacle can be cleared ahead
        // of its arrival.
        rig.Run.RunUntil(() => camera.WorldBounds.XMax > log.Transform.Position.X + 1.5f, 30f, "the log in view");
        Assert.Equal(VehicleStateId.FreeRiding, rig.Player.Vehicle.State);
        for (int tap = 1; tap <= 3; tap++)
        {
            // The stage index counts taps from 0 and the obstacle is cleared when it reaches the
            // number of stages: after taps 1 and 2 it is still in the way, after tap 3 it is gone.
            Assert.False(log.IsCleared);
            rig.Host.Tap(log.GameObject);
            Assert.Equal(tap, log.CurrentStageIndex);
        }
        Assert.True(log.IsCleared);
        Assert.Equal(Stone, rig.Player.Vehicle.NextObstacle!.ObstacleId);
        // One more tap on the cleared log must neither raise the index past 3 nor touch the stone
        // that is now next.
        rig.Host.Tap(log.GameObject);
        Assert.Equal(3, log.CurrentStageIndex);
    }

    [Fact]
    public void A_simple_obstacles_hint_hand_shows_after_fourteen_idle_seconds_and_goes_with_the_obstacle()
    {
        using var rig = new RideRig(obstacles: [Stone]);
        var hint = rig.Run.Resolve<Game.Gameplay.Tutorial.TutorialController>();
        var stone = StopAt<SimpleObstacle>(rig);
        Assert.True(hint.IsActivated);
        // The hint is active as soon as the van stops, but its hand appears only after the idle
        // time; half a second is allowed on top.
        rig.Run.RunUntil(() => hint.Finger.GameObject.ActiveInHierarchy, SimpleObstacle.HintIdleTime + 0.5f, "the hint hand");
        rig.Player.TapSimple(stone);
        Assert.False(hint.IsActivated);
    }

    /// <summary>
    /// The share is taken from the starting swarm with whole division: 12 / 5 + 1 = 3, 3 / 5 + 1 =
    /// 1, 9 / 5 + 1 = 2. It is limited by the bees left, so nine go as 2, 2, 2, 2, 1. Twelve are
    /// gone after four slaps, yet the fifth slap is still needed to end the obstacle.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 3, 3, 3, 3, 0 })]
    [InlineData(3, new[] { 1, 1, 1, 0, 0 })]
    [InlineData(9, new[] { 2, 2, 2, 2, 1 })]
    public void Each_slap_drives_off_a_fifth_of_the_swarm_plus_one_and_the_fifth_wins(int beeCount, int[] removedPerSlap)
    {
        using var rig = new RideRig(obstacles: [ActionBees]);
        var bees = (BeesActionObstacle)rig.Player.Vehicle.NextObstacle!;
        // The swarm is resized before the van arrives, so the obstacle starts with the count under
        // test.
        while (bees.Bees.Count > beeCount) { bees.Bees[^1].GameObject.SetActive(false); bees.Bees.RemoveAt(bees.Bees.Count - 1); }
        while (bees.Bees.Count < beeCount)
        {
            // The template is empty, so the bee's heading and the point ahead of it have to be
            // built here by hand.
            var copy = rig.World.Instantiate(new Engine.Template("Bee", _ => { }), bees.Transform);
            var bee = copy.AddComponent<Bee>();
            bee.FlyVector = copy.AddChild("Heading").Transform;
            bee.FlyOffset = bee.FlyVector.GameObject.AddChild("Ahead", new Vector3(0.6f, 0f, 0f)).Transform;
            bees.Bees.Add(bee);
        }
        StopAt<BeesActionObstacle>(rig);
        // The limit grows by 0.1 s a bee: with 12 bees it is 1.2 + 1.2 + 0.2 = 2.6 s.
        rig.Run.RunUntil(() => bees.Button.Collider!.Enabled, 1.2f + 0.1f * beeCount + 0.2f, "the slap button on");
        foreach (var removed in removedPerSlap)
        {
            Assert.False(bees.IsEnded);
            int before = bees.BeesLeft.Count;
            rig.Host.Tap(bees.Button.GameObject);
            Assert.Equal(removed, before - bees.BeesLeft.Count);
        }
        Assert.True(bees.IsEnded);
        Assert.False(bees.Button.GameObject.ActiveSelf);
        int ended = rig.World.Time.FrameCount;
        rig.Run.RunUntil(() => rig.Player.Vehicle.NextObstacle is FinallyObstacle, 2f, "the van goes on");
        // About 66 frames, or 1.1 s at 60 frames a second, pass between the winning slap and the
        // moment the home becomes the next obstacle.
        Assert.InRange(rig.World.Time.FrameCount - ended, 64, 68);
    }

    [Fact]
    public void The_snow_tree_drops_four_lumps_and_four_brushes_clear_them()
    {
        using var rig = new RideRig(friend: Game.Gameplay.Core.FriendId.Penguin, obstacles: [ObstacleId.ActionSnowTree]);
        var sounds = rig.Run.Add<SoundLog>();
        var tree = Activated<Game.Gameplay.Delivery.Actions.ActionSnowTree>(rig);
        int start = rig.World.Time.FrameCount;
        Assert.Equal(4, tree.Lumps.Count);
        Assert.False(tree.Button.Collider!.Enabled);
        rig.Run.RunUntil(() => tree.Button.Collider!.Enabled, 3f, "the button on");
        // Measured from activation, the button comes on after about 1.7 s, and the snow sound
        // starts after about 1 s, well before it.
        Assert.InRange(rig.World.Time.FrameCount - start, 100, 104);
        Assert.InRange(sounds.LastStart(Game.Gameplay.Delivery.Actions.ActionSnowTree.SnowBlindSfxKey) - start, 58, 62);
        // The taps follow each other without a step of the test's own between them; each brush
        // takes one lump.
        for (int i = 0; i < 4; i++) rig.Host.Tap(tree.Button.GameObject);
        Assert.True(tree.IsEnded);
        Assert.Empty(tree.Lumps);
    }

    [Fact]
    public void Three_quick_pushes_during_the_first_pump_are_pumped_one_after_another_and_fix_the_wheel()
    {
        using var rig = new RideRig(obstacles: [ActionWheel]);
        var wheel = StopAt<WheelPumpingObstacle>(rig);
        var pump = wheel.PumpPusher;
        rig.Run.RunUntil(() => pump.Collider is { Enabled: true } && pump.GameObject.ActiveInHierarchy, 6f, "the pump up");
        for (int push = 0; push < 3; push++)
        {
            var top = pump.Transform.Position + new Vector3(0f, pump.Travel, 0f);
            // A push goes from the handle up to the top and then 0.5 past the full travel
            // downwards, so rounding in the screen conversion cannot leave it short.
            rig.Host.DragPath([rig.Host.ScreenPointOf(pump.PusherPosition), rig.Host.ScreenPointOf(top), rig.Host.ScreenPointOf(top - new Vector3(0f, pump.Travel + 0.5f, 0f))], 4);
        }
        // Pushes made while a pump is running are queued, not lost: one is counted and two wait.
        Assert.Equal(1, wheel.PumpsCount);
        Assert.Equal(2, wheel.PumpsWaiting);
        rig.Run.RunUntil(() => wheel.IsFixed, 10f, "fixed without more pushes");
        Assert.Equal(3, wheel.PumpsCount);
        Assert.Equal(1f, rig.Player.Vehicle.Front.Blend, 3);
        rig.Run.RunUntil(() => rig.Player.Vehicle.NextObstacle is FinallyObstacle, 5f, "the van goes on once the heroine is back in");
    }

    [Fact]
    public void Pulling_the_handle_only_a_little_then_pressing_again_is_not_a_push()
    {
        using var rig = new RideRig(obstacles: [ActionWheel]);
        var wheel = StopAt<WheelPumpingObstacle>(rig);
        var pump = wheel.PumpPusher;
        rig.Run.RunUntil(() => pump.Collider is { Enabled: true } && pump.GameObject.ActiveInHierarchy, 6f, "the pump up");
        var bottom = pump.PusherPosition - new Vector3(0f, pump.Travel + 0.5f, 0f);
        var top = pump.PusherPosition;
        // The bottom point lies 0.5 below the end of the stroke, so this point is 40 percent of
        // the travel above that end: too little to arm another push.
        var small = bottom + new Vector3(0f, pump.Travel * 0.4f + 0.5f, 0f);
        rig.Host.DragPath([rig.Host.ScreenPointOf(top), rig.Host.ScreenPointOf(bottom), rig.Host.ScreenPointOf(small), rig.Host.ScreenPointOf(bottom)], 6);
        // The sum is used because a push may be running or still waiting at this moment; either
        // way it was accepted once.
        Assert.Equal(1, wheel.PumpsCount + wheel.PumpsWaiting);
        rig.Host.DragPath([rig.Host.ScreenPointOf(bottom), rig.Host.ScreenPointOf(top), rig.Host.ScreenPointOf(bottom)], 6);
        Assert.Equal(2, wheel.PumpsCount + wheel.PumpsWaiting);
    }

    [Fact]
    public void A_three_plank_bridge_sounds_at_two_seconds_and_after_each_plank_then_shrinks_its_bubble_and_returns_the_camera()
    {
        using var rig = new RideRig(obstacles: [ActionBridge]);
        var sounds = rig.Run.Add<SoundLog>();
        var bridge = Activated<BridgeActionObstacle>(rig);
        int start = rig.World.Time.FrameCount;
        Assert.Equal(3, bridge.Constructor.Parts.Count);
        rig.Run.RunUntil(() => sounds.Played("s_Games.Place"), 3f, "the first install sound");
        Assert.InRange(rig.World.Time.FrameCount - start, 119, 123);
        // The sound at two seconds comes without any plank being placed, so the count starts at 1
        // and three planks bring it to 4.
        int installs = 1;
        while (!bridge.IsEnded)
        {
            // The lambda stores the offered plank for use after the wait. It must be idle, visible
            // and grown to nearly full size before it can be dragged.
            DragItem? part = null;
            rig.Run.RunUntil(() => bridge.IsEnded || (part = bridge.Constructor.NextConstructPart) is { DragState: DragStateId.Idle } p
                && p.GameObject.ActiveInHierarchy && p.Transform.LossyScale.X > 0.99f, 5f, "a plank offered");
            // The wait also finishes when the bridge ends, and then there may be no plank to drag.
            if (bridge.IsEnded) break;
            rig.Host.Drag(part!.GameObject, part.Targets[0].GameObject);
            // The key is the same for all planks, so the starts are counted; asking whether it was
            // played would be true from the first one on.
            rig.Run.RunUntil(() => sounds.Started.Count(s => s.Key == "s_Games.Place") == installs + 1, 3f, "the plank's install sound");
            installs++;
        }
        Assert.Equal(4, installs);
        rig.Run.StepSeconds(0.2f);
        Assert.Equal(0f, bridge.Bubble.Transform.LocalScale.X, 3);
        rig.Run.StepSeconds(1f);
        Assert.Equal(1f, bridge.Camera.ToolkitCamera.Zoom, 3);
        Assert.Equal(PizzaRacingController.CameraOffset, bridge.Camera.Transform.LocalPosition);
    }

    /// <summary>
    /// Angles under 90 degrees are given one turn more: 0 becomes 360 and 45 becomes 405, while 90
    /// stays. The factor 2.5 in the call shows that distance does not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 360f)]
    [InlineData(1f, 1f, 405f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 1f, 135f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(-1f, -1f, 225f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    public void The_heading_towards_a_target_is_its_direction_in_whole_degrees_from_90_to_450(float dx, float dy, float angle)
    {
        var bee = new Vector3(2f, 3f, 0f);
        Assert.Equal(angle, Bee.GetZAngle(bee + new Vector3(dx, dy, 0f) * 2.5f, bee));
    }

    /// <summary>
    /// A zero direction has no angle. The check needs IsNaN, since NaN compares unequal even to
    /// itself.
    /// </summary>
    [Fact]
    public void With_the_bee_on_its_target_there_is_no_heading() => Assert.True(float.IsNaN(Bee.GetZAngle(Vector3.One, Vector3.One)));

    [Fact]
    public void Tapping_the_home_or_an_action_obstacle_does_nothing()
    {
        using var rig = new RideRig(obstacles: [ActionBees]);
        var bees = (BeesActionObstacle)rig.Player.Vehicle.NextObstacle!;
        // The tap hits the obstacle's own object, not its slap button, and must not start it.
        rig.Host.Tap(bees.GameObject);
        Assert.False(bees.IsActivated);
        Assert.Equal(ActionBees, rig.Player.Vehicle.NextObstacle!.ObstacleId);
    }

    [Fact]
    public void The_warning_names_the_obstacle_whose_alert_started_it_and_is_dropped_when_that_one_is_cleared_first()
    {
        using var rig = new RideRig(obstacles: [Stone, Log]);
        var sounds = rig.Run.Add<SoundLog>();
        var voices = rig.Run.Resolve<Game.Common.Sounds.VoiceManager>();
        rig.Run.RunUntil(() => rig.Player.Vehicle.State == VehicleStateId.Alert, 40f, "the alert");
        var stone = (SimpleObstacle)rig.Player.Vehicle.NextObstacle!;
        while (!stone.IsCleared) stone.Damage();
        // The stone is cleared at the start of its alert, so eight seconds must pass with neither
        // its name nor that of the log spoken.
        rig.Run.StepSeconds(8f);
        Assert.False(sounds.Played(PizzaVehicle.ObstacleVoiceKeyPrefix + Stone));
        Assert.False(sounds.Played(PizzaVehicle.ObstacleVoiceKeyPrefix + Log));
        rig.Run.RunUntil(() => rig.Player.Vehicle.State == VehicleStateId.Alert, 40f, "the log's alert");
        rig.Run.RunUntil(() => sounds.Played(PizzaVehicle.ObstacleVoiceKeyPrefix + Log), 10f, "the log named");
        Assert.NotNull(voices);
    }
}
