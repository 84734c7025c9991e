using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>A snow lump of the snow tree: it drops onto the vehicle and is brushed away.</summary>
public sealed class SnowBlind : Component
{
    // Scene data.
    internal SpriteRenderer Spr = null!;

    public SpriteRenderer Sprite => Spr;

    public void Hide(float time) => Spr.SetAlpha(0f, time);

    /// <summary>Becomes a child of the target where it is, then falls onto it (no rotation) after the delay.</summary>
    public void MoveTo(Transform target, float time, float delay)
    {
        Transform.SetParent(target, worldPositionStays: true);
        Transform.LocalMoveTo(Vector3.Zero, time).SetDelay(delay).SetEase(Ease.InExpo);
        Transform.LocalRotateTo(Vector3.Zero, time).SetDelay(delay).SetEase(Ease.InExpo);
    }
}
