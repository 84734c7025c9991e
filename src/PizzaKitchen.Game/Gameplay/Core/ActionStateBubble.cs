using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// One step's bubble on the cycle strip: an active look (the step is current or reached) and a set
/// of sprites that together make the completed look. Each look fades in with a small swell.
/// </summary>
public sealed class ActionStateBubble : Component
{
    public const float PulseScale = 1.25f;
    public const float PulseTime = 0.5f;
    public const float SwellScale = 1.2f;
    /// <summary>Times below this switch a look on at once.</summary>
    public const float InstantTime = 0.01f;

    /// <summary>The look of a step that is current or reached (scene data).</summary>
    public SpriteRenderer ActiveSpr { get; set; } = null!;
    /// <summary>The sprites of a completed step (scene data).</summary>
    public List<SpriteRenderer> CompletedSprs { get; } = new();

    public void Active(float time) => SwitchOn(ActiveSpr, time);

    public void Complete(float time)
    {
        foreach (var sprite in CompletedSprs) SwitchOn(sprite, time);
    }

    /// <summary>The active look swells to 1.25 and back, once.</summary>
    public void Pulse() =>
        ActiveSpr.Transform.ScaleTo(PulseScale, PulseTime).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

    private static void SwitchOn(SpriteRenderer sprite, float time)
    {
        sprite.SetAlpha(0f);
        sprite.GameObject.SetActive(true);
        if (MathF.Abs(time) < InstantTime)
        {
            sprite.SetAlpha(1f);
            return;
        }
        sprite.SetAlpha(1f, time);
        sprite.Transform.ScaleTo(new Vector3(SwellScale), time).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }
}
