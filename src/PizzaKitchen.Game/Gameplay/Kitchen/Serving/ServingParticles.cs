using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The serving table's little effects (crumbs, confetti), each described once and built by one maker.</summary>
public static class ServingParticles
{
    /// <summary>An effect: a one-shot burst of <see cref="Count"/> (or, when zero, a stream at <see cref="Rate"/> a second while it plays).</summary>
    public sealed record Look(int Count, float Rate, float Duration, Vector2 Lifetime, Vector2 Speed, float Direction, float Spread,
        Vector2 Gravity, Vector2 Size, Color From, Color To);

    public static readonly Look SliceCrumbs = new(18, 0f, 0.6f, new(0.4f, 0.8f), new(1.5f, 3f), 90f, 360f, new(0f, -5f), new(0.16f, 0.08f),
        new Color(0.95f, 0.72f, 0.36f), new Color(0.8f, 0.5f, 0.22f, 0f));
    public static readonly Look EatingCrumbs = new(0, 24f, 0f, new(0.4f, 0.7f), new(1f, 2.2f), -90f, 120f, new(0f, -6f), new(0.14f, 0.08f),
        new Color(0.93f, 0.7f, 0.35f), new Color(0.75f, 0.45f, 0.2f, 0f));
    public static readonly Look GiftConfetti = new(40, 0f, 1f, new(0.6f, 1.2f), new(2.5f, 5f), 90f, 70f, new(0f, -4f), new(0.22f, 0.1f),
        new Color(1f, 0.85f, 0.3f), new Color(1f, 0.4f, 0.55f, 0f));

    /// <summary>The effect on a new child of <paramref name="parent"/>, waiting to be played.</summary>
    public static ParticleEmitter Add(GameObject parent, string name, Vector3 at, Look look)
    {
        var fx = parent.AddChild(name, at).AddComponent<ParticleEmitter>();
        if (look.Count > 0) fx.SetOneShotBurst(look.Count, look.Duration);
        else fx.EmissionRate = look.Rate;
        fx.PlayOnAwake = false;
        fx.MinLifetime = look.Lifetime.X;
        fx.MaxLifetime = look.Lifetime.Y;
        fx.MinSpeed = look.Speed.X;
        fx.MaxSpeed = look.Speed.Y;
        fx.Direction = look.Direction;
        fx.Spread = look.Spread;
        fx.Gravity = look.Gravity;
        fx.StartSize = look.Size.X;
        fx.EndSize = look.Size.Y;
        fx.StartColor = look.From;
        fx.EndColor = look.To;
        return fx;
    }
}
