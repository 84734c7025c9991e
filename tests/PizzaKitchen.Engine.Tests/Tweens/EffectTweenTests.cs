/*
 * Runs punch, shake and path tweens on a Transform tick by tick and checks both the route and the
 * resting place. The punch and shake theories share one body across position, scale and rotation:
 * MakeTarget sets a known pose, a switch starts the matching tween, and Read fetches the channel
 * it drives. The path tests follow the world position instead and compare it with waypoints, total
 * length and distance per tick. Each test builds its own world, so nothing carries over between
 * them.
 */
using System.Numerics;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Tweens;

public sealed class EffectTweenTests
{
    public enum Channel { Position, Scale, Rotation }

    private static Vector3 Read(Transform t, Channel channel) => channel switch
    {
        Channel.Position => t.LocalPosition,
        Channel.Scale => t.LocalScale,
        _ => t.LocalEulerAngles,
    };

    private static Transform MakeTarget(World world)
    {
        // The pose is off the default on each channel, so an effect that came back to zero or to
        // unit scale instead of the start it found would fail.
        var t = world.CreateObject("Target").Transform;
        t.LocalPosition = new Vector3(2f, 3f, 5f);
        t.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        t.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        return t;
    }

    [Theory]
    [InlineData(Channel.Position)]
    [InlineData(Channel.Scale)]
    [InlineData(Channel.Rotation)]
    public void Punch_swings_along_the_punch_and_returns_exactly_to_the_start(Channel channel)
    {
        var world = TweenTestKit.NewWorld();
        var t = MakeTarget(world);
        var start = Read(t, channel);
        var punch = new Vector3(1f, 0.5f, 0f);
        var tween = channel switch
        {
            Channel.Position => t.PunchPosition(punch, 0.5f, vibrato: 6, elasticity: 0f),
            Channel.Scale => t.PunchScale(punch, 0.5f, vibrato: 6, elasticity: 0f),
            _ => t.PunchRotation(punch, 0.5f, vibrato: 6, elasticity: 0f),
        };

        float furthest = 0f;
        // Half a second is 30 ticks at 60 a second: 29 are checked in flight, and the one after
        // the loop must complete the tween.
        for (int i = 0; i < 29; i++)
        {
            world.Tick();
            var offset = Read(t, channel) - start;
            // Elasticity 0: the swings never pass the start on the far side.
            Assert.True(offset.X >= -1e-4f && offset.X <= 1f + 1e-4f, $"tick {i + 1}: {offset}");
            // The punch is (1, 0.5, 0), so the offset has to stay on that line: X = 0.6 needs Y =
            // 0.3.
            Assert.Equal(offset.X * 0.5f, offset.Y, 1e-3f);
            furthest = MathF.Max(furthest, offset.X);
        }
        Assert.True(furthest > 0.6f);
        world.Tick();
        Assert.True(tween.IsComplete);
        // No tolerance here: the last tick must land on the start itself, or repeated punches
        // would slowly move the object.
        Assert.Equal(start, Read(t, channel));
    }

    [Fact]
    public void Punch_with_elasticity_swings_back_past_the_start()
    {
        var world = TweenTestKit.NewWorld();
        var t = MakeTarget(world);
        t.PunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 4, elasticity: 1f);
        float least = 0f;
        // X starts at 2, so subtracting 2 gives the offset, and a negative one is a swing to the
        // far side.
        for (int i = 0; i < 60; i++) { world.Tick(); least = MathF.Min(least, t.LocalPosition.X - 2f); }
        Assert.True(least < -0.2f);
        Assert.Equal(2f, t.LocalPosition.X);
    }

    [Theory]
    [InlineData(Channel.Position)]
    [InlineData(Channel.Scale)]
    [InlineData(Channel.Rotation)]
    public void Shake_stays_within_its_strength_and_ends_at_the_start(Channel channel)
    {
        var world = TweenTestKit.NewWorld();
        var t = MakeTarget(world);
        var start = Read(t, channel);
        var strength = new Vector3(0.5f, 0.25f, 2f);
        Tween tween = channel switch
        {
            Channel.Position => t.ShakePosition(strength, 1f, vibrato: 12),
            Channel.Scale => t.ShakeScale(strength, 1f, vibrato: 12),
            _ => t.ShakeRotation(strength, 1f, vibrato: 12),
        };

        var most = Vector3.Zero;
        for (int i = 0; i < 59; i++)
        {
            world.Tick();
            var offset = Vector3.Abs(Read(t, channel) - start);
            Assert.True(offset.X <= strength.X + 1e-4f && offset.Y <= strength.Y + 1e-4f && offset.Z <= strength.Z + 1e-4f, $"tick {i + 1}: {offset}");
            most = Vector3.Max(most, offset);
        }
        // Without these lower bounds, a shake that never moved would pass the limit checks in the
        // loop.
        Assert.True(most.X > 0.1f && most.Y > 0.05f && most.Z > 0.4f, $"hardly moved: {most}");
        world.Tick();
        Assert.True(tween.IsComplete);
        Assert.Equal(start, Read(t, channel));
    }

    [Fact]
    public void Shake_is_repeatable_from_the_world_seed_and_plane_shakes_keep_depth()
    {
        // Each run builds a fresh world, so the seed is the only input that differs between runs.
        List<Vector3> Run(int seed)
        {
            var world = TweenTestKit.NewWorld(seed);
            var t = MakeTarget(world);
            t.ShakePosition(0.3f, 0.5f);
            var samples = new List<Vector3>();
            for (int i = 0; i < 30; i++) { world.Tick(); samples.Add(t.LocalPosition); }
            return samples;
        }
        var first = Run(42);
        Assert.Equal(first, Run(42));
        Assert.NotEqual(first, Run(43));
        // The single-number strength leaves Z at the 5 set by MakeTarget, whereas a Vector3
        // strength moves Z too.
        Assert.All(first, p => Assert.Equal(5f, p.Z));
    }

    [Fact]
    public void A_linear_path_passes_each_waypoint_at_its_share_of_the_length()
    {
        var world = TweenTestKit.NewWorld();
        var t = world.CreateObject("Walker").Transform;
        // Segment lengths 1, 1 and 2: four units in four seconds.
        var waypoints = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(3f, 1f, 0f) };
        // The walker's own position, the origin, begins the first segment. At 1 unit a second,
        // tick 180 is 3 units along: past the first two segments and halfway through the last, at
        // (2, 1, 0).
        var path = t.PathTo(waypoints, 4f).SetEase(Ease.Linear);
        var expected = new[] { (60, waypoints[0]), (120, waypoints[1]), (180, new Vector3(2f, 1f, 0f)), (240, waypoints[2]) };
        int tick = 0;
        foreach (var (at, point) in expected)
        {
            // Step takes a number of ticks to run, so the absolute tick becomes a difference: 120
            // - 60 = 60.
            world.Step(at - tick);
            tick = at;
            Assert.True(Vector3.Distance(point, t.Position) < 1e-3f, $"tick {at}: expected {point}, got {t.Position}");
        }
        Assert.Equal(waypoints[2], t.Position);
        Assert.Equal(4f, path.PathLength, 1e-5f);
    }

    [Fact]
    public void A_catmull_rom_path_goes_through_every_waypoint_smoothly()
    {
        var world = TweenTestKit.NewWorld();
        var t = world.CreateObject("Walker").Transform;
        t.Position = new Vector3(0f, 0f, 1f);
        var waypoints = new[] { new Vector3(2f, 2f, 1f), new Vector3(4f, 0f, 1f), new Vector3(6f, 2f, 1f) };
        // Speed-based, the 6 is no longer a duration, so how long the run lasts depends on the
        // length of the curve.
        t.PathTo(waypoints, 6f, PathType.CatmullRom).SetSpeedBased().SetEase(Ease.Linear);

        var nearest = new float[waypoints.Length];
        Array.Fill(nearest, float.MaxValue);
        var previous = t.Position;
        float longestStep = 0f, shortestStep = float.MaxValue;
        // The cap of 600 ticks keeps a path that never finishes from hanging the test.
        for (int i = 0; i < 600 && world.Tweens.PlayingCount > 0; i++)
        {
            world.Tick();
            for (int w = 0; w < waypoints.Length; w++) nearest[w] = MathF.Min(nearest[w], Vector3.Distance(waypoints[w], t.Position));
            float step = Vector3.Distance(previous, t.Position);
            // The tick that finishes the path may cover less than a full step, so it is left out
            // of the speed range.
            if (world.Tweens.PlayingCount > 0) { longestStep = MathF.Max(longestStep, step); shortestStep = MathF.Min(shortestStep, step); }
            previous = t.Position;
        }
        // Positions are sampled about 0.1 apart, so a point on the curve can lie up to 0.05 from
        // the nearest sample; 0.06 leaves a little slack.
        Assert.All(nearest, d => Assert.True(d < 0.06f, $"missed a waypoint by {d}"));
        Assert.Equal(waypoints[^1], t.Position);
        // Measured along the length: the speed (6 units/s, 0.1 a tick) barely varies along the curve.
        Assert.InRange(shortestStep, 0.09f, 0.1f + 1e-3f);
        Assert.InRange(longestStep, 0.099f, 0.102f);
    }
}
