using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>The kitchen scenes' particle effects (steam, drops, sparkles), each from one look; none plays until it is told to.</summary>
public static class KitchenParticles
{
    /// <summary>How an effect's particles live: per second, seconds, units per second, degrees, units.</summary>
    public readonly record struct Look(float Rate, float MinLifetime, float MaxLifetime, float MinSpeed, float MaxSpeed, float Spread,
        float StartSize, float EndSize, Color StartColor, Color EndColor, float Direction = 90f, Vector2 Gravity = default);

    /// <summary>An effect that emits while it plays.</summary>
    public static ParticleEmitter Continuous(GameObject go, Look look)
    {
        var fx = go.AddComponent<ParticleEmitter>();
        fx.PlayOnAwake = false;
        fx.EmissionRate = look.Rate;
        fx.MinLifetime = look.MinLifetime;
        fx.MaxLifetime = look.MaxLifetime;
        fx.MinSpeed = look.MinSpeed;
        fx.MaxSpeed = look.MaxSpeed;
        fx.Spread = look.Spread;
        fx.StartSize = look.StartSize;
        fx.EndSize = look.EndSize;
        fx.StartColor = look.StartColor;
        fx.EndColor = look.EndColor;
        fx.Direction = look.Direction;
        fx.Gravity = look.Gravity;
        return fx;
    }

    /// <summary>An effect that throws <paramref name="count"/> particles over <paramref name="duration"/> each time it plays (the look's rate is not used).</summary>
    public static ParticleEmitter Burst(GameObject go, int count, float duration, Look look)
    {
        var fx = Continuous(go, look);
        fx.SetOneShotBurst(count, duration);
        return fx;
    }
}
