/*
 * Checks particle emitters and trails by stepping a world in ticks of 1/60 s and then reading
 * particle counts, positions or the built draw list. Each test sets its component up first and
 * steps afterwards, as births, ageing and recorded trail points come from the ticks. Expected
 * pixels follow from the test camera: 72 pixels per unit, with the world origin at (640, 360). The
 * emitter tests start from Emitter, except the seeded one, which builds its own world; the trail
 * tests share MovingTrail.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// With no emission rate and a life of 100 s, particles come from what a test adds itself, and
    /// none dies of age unless the test shortens the life.
    /// </summary>
    private static ParticleEmitter Emitter(World world)
    {
        var e = world.CreateObject("Emitter").AddComponent<ParticleEmitter>();
        e.EmissionRate = 0f;
        e.MinLifetime = e.MaxLifetime = 100f;
        return e;
    }

    public record CountCase(string Because, float Rate, ParticleBurst[] Bursts, int MaxParticles, int Ticks, int Expected);

    /// <summary>
    /// At 20 per second a tick earns a third of a particle, so the remainder must carry over for 60
    /// ticks to give 20. The burst at 0.5 s falls due around tick 30, so the cases look at ticks 29
    /// and 31 and stay clear of rounding at the boundary. In the last case a burst of 50 is cut to
    /// the maximum of 20.
    /// </summary>
    public static TheoryData<CountCase> CountCases => new()
    {
        new("one per tick at 60 per second", 60f, [], 100, 30, 30),
        new("rate carries fractions across ticks", 20f, [], 100, 60, 20),
        new("a burst at zero fires in the first tick", 0f, [new(0f, 12)], 100, 1, 12),
        new("bursts fire when their time is reached", 0f, [new(0f, 2), new(0.5f, 3)], 100, 31, 5),
        new("a later burst waits", 0f, [new(0f, 2), new(0.5f, 3)], 100, 29, 2),
        new("never more than the maximum", 60f, [new(0f, 50)], 20, 10, 20),
    };

    [Theory]
    [MemberData(nameof(CountCases))]
    public void Emission_follows_rate_bursts_and_the_maximum(CountCase c)
    {
        var (world, _) = WorldWithCamera();
        var e = Emitter(world);
        e.EmissionRate = c.Rate;
        e.Bursts.AddRange(c.Bursts);
        e.MaxParticles = c.MaxParticles;
        world.Step(c.Ticks);

        Assert.True(c.Expected == e.ParticleCount, $"{c.Because}: {e.ParticleCount}");
    }

    public record KillCase(string Because, bool Enabled, SimulationSpace Space, Vector3 EmitterAt, Rect Kill, int Expected);

    /// <summary>
    /// At speed 3 the particles fall about 3 units in the 60 ticks, so they enter a rectangle
    /// spanning y -3 to -2 after about 40. In the local case they go from world y 10 to about 7 and
    /// meet the one at 7 to 8; their local y of 0 to -3 would never touch it.
    /// </summary>
    public static TheoryData<KillCase> KillCases => new()
    {
        new("falling into the switched-on rectangle ends them", true, SimulationSpace.World, Vector3.Zero, new Rect(-5f, -3f, 10f, 1f), 0),
        new("a switched-off rectangle lets them fall through", false, SimulationSpace.World, Vector3.Zero, new Rect(-5f, -3f, 10f, 1f), 10),
        new("a rectangle they never reach keeps them", true, SimulationSpace.World, Vector3.Zero, new Rect(-5f, -30f, 10f, 1f), 10),
        new("local particles are tested at their world place", true, SimulationSpace.Local, new Vector3(0f, 10f, 0f), new Rect(-5f, 7f, 10f, 1f), 0),
    };

    [Theory]
    [MemberData(nameof(KillCases))]
    public void The_kill_rectangle_swallows_particles_only_while_on(KillCase c)
    {
        var (world, _) = WorldWithCamera();
        var e = Emitter(world);
        e.SimulationSpace = c.Space;
        e.Transform.Position = c.EmitterAt;
        e.Direction = -90f;
        e.Spread = 0f;
        e.MinSpeed = e.MaxSpeed = 3f;
        e.KillRect = c.Kill;
        e.KillRectEnabled = c.Enabled;
        e.Emit(10);
        world.Step(60);

        Assert.True(c.Expected == e.ParticleCount, $"{c.Because}: {e.ParticleCount}");
    }

    [Fact]
    public void A_one_shot_emitter_stops_and_dies_when_its_particles_have_lived()
    {
        var (world, _) = WorldWithCamera();
        var e = Emitter(world);
        e.Looping = false;
        e.Duration = 0.5f;
        e.Bursts.Add(new ParticleBurst(0f, 5));
        e.MinLifetime = e.MaxLifetime = 1f;

        // Tick 40 is 0.67 s: past the duration of 0.5 s, but before the particles reach their life
        // of 1 s. The next 30 ticks lead to 1.17 s, when they are gone too.
        world.Step(40);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsAlive);
        Assert.Equal(5, e.ParticleCount);
        world.Step(30);
        Assert.False(e.IsAlive);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void Stop_keeps_live_particles_clear_removes_them_and_play_restarts_the_cycle()
    {
        var (world, _) = WorldWithCamera();
        var e = Emitter(world);
        e.EmissionRate = 60f;
        world.Step(10);
        e.Stop();
        world.Step(10);
        Assert.Equal(10, e.ParticleCount);
        e.Clear();
        Assert.False(e.IsAlive);
        Assert.Empty(Build(world).Commands.ToArray());
        // Play starts the cycle at zero again, so a burst at time 0 fires in the next tick: 3 from
        // the burst and 1 from the rate make 4.
        e.Bursts.Add(new ParticleBurst(0f, 3));
        e.Play();
        world.Step(1);
        Assert.Equal(4, e.ParticleCount);
    }

    [Fact]
    public void Gravity_integrates_per_tick()
    {
        var (world, _) = WorldWithCamera();
        var e = Emitter(world);
        e.MinSpeed = e.MaxSpeed = 0f;
        e.Gravity = new Vector2(0f, -10f);
        // With no starting speed, y comes from gravity alone, about -5.083 after 60 steps. Moving
        // before accelerating would give n(n-1)/2 and about -4.917, which the three decimals tell
        // apart.
        e.Bursts.Add(new ParticleBurst(0f, 1));
        world.Step(61); // born in the first tick, then 60 steps

        // Velocity first, then position: y = -g dt^2 n(n+1)/2.
        Assert.Equal(-10f / 3600f * 60f * 61f / 2f, e.GetParticlePosition(0).Y, 3);
    }

    /// <summary>
    /// Builds a fresh world for each call, so the seed is the one thing that differs between runs.
    /// Positions come back in particle index order, and the caller compares them exactly.
    /// </summary>
    private static Vector2[] Simulate(int seed)
    {
        var world = new World(new WorldOptions { RandomSeed = seed });
        var e = world.CreateObject("E").AddComponent<ParticleEmitter>();
        e.EmissionRate = 30f;
        // A top speed of 3 over a life of at most 1 s gives a path of up to 3 units, or 3 sin 60°
        // = 2.6 sideways, the bound the test uses.
        e.MinSpeed = 1f; e.MaxSpeed = 3f;
        e.MinLifetime = 0.2f; e.MaxLifetime = 1f;
        e.Spread = 120f;
        e.Gravity = new Vector2(0f, -2f);
        world.Step(45);
        return Enumerable.Range(0, e.ParticleCount).Select(e.GetParticlePosition).ToArray();
    }

    [Fact]
    public void A_seeded_world_repeats_the_same_particles()
    {
        var first = Simulate(1);
        Assert.NotEmpty(first);
        Assert.Equal(first, Simulate(1));
        Assert.NotEqual(first, Simulate(2));
        // Spread 120 about straight up: every particle rose or drifted within 60 degrees of up before gravity won.
        Assert.All(first, p => Assert.True(MathF.Abs(p.X) <= 3f * 1f * MathF.Sin(MathF.PI / 3f) + 1e-3f));
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_follow_it()
    {
        var (world, _) = WorldWithCamera();
        var worldSpace = Emitter(world);
        var local = Emitter(world);
        local.SimulationSpace = SimulationSpace.Local;
        foreach (var e in new[] { worldSpace, local })
        {
            e.MinSpeed = e.MaxSpeed = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        }
        // Both particles are born with their emitters at the origin. The emitters then move
        // without another tick, so a difference in the drawing comes from the simulation space.
        world.Step(1);
        worldSpace.Transform.Position = new Vector3(2f, 0f, 0f);
        local.Transform.Position = new Vector3(2f, 0f, 0f);

        var list = Build(world);
        // ToDictionary throws on a repeated key, so this also requires one command per emitter.
        // The midpoint of two opposite corners is the particle's centre.
        var centres = list.Commands.ToArray().ToDictionary(c => c.Renderer!, c => (c.TopLeft + c.BottomRight) * 0.5f);
        AssertNear(new Vector2(640f, 360f), centres[worldSpace]);
        // The local particle moved along by 2 units: 640 + 2 * 72 = 784.
        AssertNear(new Vector2(784f, 360f), centres[local]);
    }

    [Fact]
    public void Particles_draw_as_discs_sized_and_coloured_over_their_life()
    {
        var (world, _) = WorldWithCamera();
        var e = Emitter(world);
        e.MinSpeed = e.MaxSpeed = 0f;
        e.MinLifetime = e.MaxLifetime = 1f;
        e.StartSize = 1f;
        e.EndSize = 0f;
        e.StartColor = Color.Red;
        e.EndColor = Color.Blue.WithAlpha(0f);
        e.Bursts.Add(new ParticleBurst(0f, 1));
        world.Step(31); // half a life after birth

        var cmd = Assert.Single(Build(world).Commands.ToArray());
        Assert.Same(world.Rendering.DiscTexture, cmd.Texture);
        // Halfway from size 1 to 0 is 0.5 units, or 36 px. Red and blue also read 0.5 at an alpha
        // of 0.5, so the command's colour is not multiplied by its alpha.
        AssertNear(new Vector2(36f, 36f), cmd.BottomRight - cmd.TopLeft, 0.01f);
        Assert.Equal(0.5f, cmd.Color.R, 2);
        Assert.Equal(0.5f, cmd.Color.B, 2);
        Assert.Equal(0.5f, cmd.Color.A, 2);
    }
}

public class TrailRendererTests
{
    /// <summary>
    /// Moves the object before each tick, so that tick t sees it at x = 0.1 t. A minimum distance
    /// of 0.25 is then first passed after three steps, and a time to live of 0.25 s is 15 ticks.
    /// </summary>
    private static (World, TrailRenderer) MovingTrail(int ticks)
    {
        var (world, _) = WorldWithCamera();
        var trail = world.CreateObject("Trail").AddComponent<TrailRenderer>();
        trail.MinVertexDistance = 0.25f;
        trail.TimeToLive = 0.25f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        for (int t = 1; t <= ticks; t++)
        {
            trail.Transform.Position = new Vector3(0.1f * t, 0f, 0f);
            world.Tick();
        }
        return (world, trail);
    }

    [Fact]
    public void Points_are_recorded_every_min_distance_and_forgotten_after_their_time()
    {
        var (_, trail) = MovingTrail(30);

        // Recorded at ticks 1, 4, 7, ... (0.3 apart); at tick 30 (t = 0.5 s) those older than 0.25 s are gone.
        var xs = Enumerable.Range(0, trail.PointCount).Select(i => trail.GetPoint(i).Position.X).ToArray();
        // These are the points of ticks 16, 19, 22, 25 and 28. The one of tick 13 is 17 ticks old
        // at tick 30, over the limit of 15, while that of tick 16 is 14 old and stays.
        Assert.Equal([1.6f, 1.9f, 2.2f, 2.5f, 2.8f], xs.Select(x => MathF.Round(x, 3)));
        Assert.Equal(16f / 60f, trail.GetPoint(0).Time, 4);
    }

    [Fact]
    public void The_strip_reaches_the_object_and_narrows_and_fades_with_age()
    {
        var (world, trail) = MovingTrail(30);

        var list = Build(world);
        var cmd = Assert.Single(list.Commands.ToArray());
        var v = list.VerticesOf(cmd).ToArray();
        Assert.Equal(5 * 6, v.Length); // five recorded points and the head: five segments

        // The head at x = 3 (856 px) is full width (0.5 units = 36 px) and opaque.
        var head = v.Where(p => MathF.Abs(p.Position.X - 856f) < 1e-2f).ToArray();
        // The strip is centred on the path, so each edge lies half of the 36 px width from y =
        // 360.
        Assert.All(head, p => Assert.Equal(18f, MathF.Abs(p.Position.Y - 360f), 2));
        Assert.All(head, p => Assert.Equal(1f, p.Color.A, 4));
        // The oldest point (x = 1.6, age 14 ticks of 15) is nearly gone.
        var tail = v.Where(p => MathF.Abs(p.Position.X - (640f + 1.6f * 72f)) < 1e-2f).ToArray();
        // Width and alpha both fall in a straight line with age, leaving 1/15 here: an alpha of
        // 0.067 and 1.2 px to each side.
        float age = 14f / 15f;
        Assert.All(tail, p => Assert.Equal(1f - age, p.Color.A, 3));
        Assert.All(tail, p => Assert.Equal(18f * (1f - age), MathF.Abs(p.Position.Y - 360f), 2));
    }

    [Fact]
    public void A_trail_that_stops_emitting_ages_away()
    {
        var (world, trail) = MovingTrail(10);
        // The last point was recorded at tick 10, so 16 more ticks take it past the 15 it may
        // live. Without points there is no strip to the object either, hence no command.
        trail.Emitting = false;
        world.Step(16);

        Assert.Equal(0, trail.PointCount);
        Assert.Empty(Build(world).Commands.ToArray());
    }
}
