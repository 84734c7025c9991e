using System.Numerics;

namespace PizzaKitchen.Engine.Rendering;

/// <summary>A burst of particles at a time (seconds into each emission cycle); list bursts in time order.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum SimulationSpace
{
    /// <summary>Particles stay where they were born when the emitter moves.</summary>
    World,
    /// <summary>Particles move with the emitter.</summary>
    Local,
}

/// <summary>
/// A simple 2D particle system: emission rate and bursts, random lifetime, speed and direction
/// within a spread, gravity, size and colour from start to end over each particle's life, drawn as
/// a sprite or a soft disc. Simulated in Update with scaled time; random numbers come from
/// <see cref="World.Random"/>, so a seeded world repeats exactly. Storage is allocated once for
/// <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime;
    }

    private Particle[] _particles = new Particle[100];
    private int _count;
    private float _cycleTime, _emitDebt;
    private int _nextBurst;
    private Rect _bounds;

    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Makes this a one-shot effect: nothing until played, then one burst of <paramref name="count"/> and done.</summary>
    public ParticleEmitter SetOneShotBurst(int count, float duration)
    {
        PlayOnAwake = false;
        Looping = false;
        Duration = duration;
        EmissionRate = 0f;
        Bursts.Clear();
        Bursts.Add(new ParticleBurst(0f, count));
        return this;
    }
    public float MinLifetime { get; set; } = 1f;
    public float MaxLifetime { get; set; } = 1f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 1f;
    /// <summary>Direction of emission in degrees in the emitter's space (0 = +x, 90 = up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full angle in degrees the directions spread over, centred on <see cref="Direction"/>.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Acceleration in units per second squared (world space).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Diameter in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Drawn for each particle; null draws a disc.</summary>
    public Sprite? Sprite { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    /// <summary>A world rectangle that swallows every particle entering it while <see cref="KillRectEnabled"/> (a floor the stream lands on).</summary>
    public Rect KillRect { get; set; }
    public bool KillRectEnabled { get; set; }

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == _particles.Length) return;
            Array.Resize(ref _particles, n);
            _count = Math.Min(_count, n);
        }
    }

    public bool IsEmitting { get; private set; }
    public int ParticleCount => _count;
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>The current position of a live particle (world space, or local in local simulation).</summary>
    public Vector2 GetParticlePosition(int index) => _particles[index].Position;

    public void Play()
    {
        if (IsEmitting) return;
        IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        _bounds = default;
    }

    /// <summary>Emits particles at once, outside the rate and bursts.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
        RecomputeBounds();
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds (Update calls it every tick).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            if (KillRectEnabled && KillRect.Contains(WorldPointOf(p.Position)))
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            i++;
        }
        if (IsEmitting) EmitForStep(dt);
        RecomputeBounds();
    }

    private void EmitForStep(float dt)
    {
        _cycleTime += dt;
        // Bursts are listed in time order; each fires once per cycle, in the step that reaches its time.
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _cycleTime)
        {
            for (int k = 0; k < Bursts[_nextBurst].Count; k++) Spawn();
            _nextBurst++;
        }
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            Spawn();
        }
        if (_cycleTime >= Duration)
        {
            if (!Looping) { IsEmitting = false; return; }
            _cycleTime -= Duration;
            _nextBurst = 0;
        }
    }

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        var random = World.Random;
        float life = Lerp(MinLifetime, MaxLifetime, random.NextSingle());
        float speed = Lerp(MinSpeed, MaxSpeed, random.NextSingle());
        float angle = Direction + (random.NextSingle() - 0.5f) * Spread;
        Vector2 position = Vector2.Zero;
        if (SimulationSpace == SimulationSpace.World)
        {
            var m = Transform.LocalToWorldMatrix;
            position = new Vector2(m.M41, m.M42);
            angle += Transform.EulerAngles.Z;
        }
        float rad = angle * Mathf.Deg2Rad;
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed,
            Lifetime = MathF.Max(life, 1e-3f),
        };
    }

    private Vector2 WorldPointOf(Vector2 position) =>
        SimulationSpace == SimulationSpace.World ? position : Vector2.Transform(position, Flat(Transform.LocalToWorldMatrix));

    private static Matrix3x2 Flat(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void RecomputeBounds()
    {
        if (_count == 0) { _bounds = default; return; }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < _count; i++)
        {
            min = Vector2.Min(min, _particles[i].Position);
            max = Vector2.Max(max, _particles[i].Position);
        }
        var pad = new Vector2(MathF.Max(StartSize, EndSize) * 0.5f);
        _bounds = Rect.FromMinMax(min - pad, max + pad);
    }

    internal override void CollectTextures(HashSet<Texture> into)
    {
        if (Sprite != null) into.Add(Sprite.Texture);
    }

    protected override Rect ComputeWorldBounds()
    {
        if (_count == 0) return default;
        if (SimulationSpace == SimulationSpace.World) return _bounds;
        return LocalRectToWorld(_bounds.Min, _bounds.Max);
    }

    protected internal override void Draw(DrawList list, in RenderContext context)
    {
        if (_count == 0 || Color.A <= 0f) return;
        var m = SimulationSpace == SimulationSpace.World ? context.WorldToScreen : context.LocalToScreen(Transform);
        float pixelScale = new Vector2(m.M11, m.M12).Length();
        Texture texture;
        Rect source;
        if (Sprite != null) { texture = Sprite.Texture; source = Sprite.SourceRect; }
        else { texture = World.Rendering.DiscTexture; source = new Rect(0, 0, texture.Width, texture.Height); }

        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            float half = Lerp(StartSize, EndSize, t) * 0.5f * pixelScale;
            var color = Color.LerpUnclamped(StartColor, EndColor, t) * Color;
            if (half <= 0f || color.A <= 0f) continue;
            var c = Vector2.Transform(p.Position, m);
            list.AddQuad(texture, source,
                new Vector2(c.X - half, c.Y - half), new Vector2(c.X + half, c.Y - half),
                new Vector2(c.X + half, c.Y + half), new Vector2(c.X - half, c.Y + half), color, this);
        }
    }
}
