/*
 * Switches its object on and runs up to two independent entrances over the same time, sprite alpha
 * from 0 to 1 and object scale from zero to one; hiding is immediate.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>A layer of sprites that fades or grows in; templates may bind it, no code calls it.</summary>
public sealed class SpillingLayer : Component
{
    /// <summary>Scene data.</summary>
    internal readonly List<SpriteRenderer> Sprites = new();

    public void Show(float time, bool fromAlpha, bool fromZeroScale, Ease easeType)
    {
        GameObject.SetActive(true);
        if (fromAlpha)
            foreach (var sprite in Sprites)
            {
                sprite.SetAlpha(0f);
                sprite.FadeTo(1f, time);
            }
        if (!fromZeroScale) return;
        // At 0.01 s or less the scale jumps to one and easeType goes unused, while a requested
        // fade still gets its tween.
        if (time > 0.01f)
        {
            Transform.LocalScale = Vector3.Zero;
            Transform.ScaleTo(Vector3.One, time).SetEase(easeType);
        }
        else Transform.LocalScale = Vector3.One;
    }

    public void Hide() => GameObject.SetActive(false);
}
