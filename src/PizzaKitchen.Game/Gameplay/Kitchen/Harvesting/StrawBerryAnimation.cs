/*
 * Listens to its drag item's presses while enabled and answers each with two tweens of 0.13 s,
 * down to SquashY and back up.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>Pressing a strawberry's tail squashes the strawberry for a moment, its shadow paling with it.</summary>
public class StrawBerryAnimation : Component
{
    public const float SquashY = 0.6f, SquashTime = 0.13f, ShadowAlpha = 0.7f, ShadowTime = 0.1f;

    // Scene data.
    internal DragItem DragItem = null!;
    internal Transform Strawberry = null!;
    internal SpriteRenderer Shadow = null!;

    private float _scaleY;

    protected override void OnEnable()
    {
        // The height to spring back to, so a strawberry needn't stand at scale 1.
        _scaleY = Strawberry.LocalScale.Y;
        DragItem.OnPress += AnimationStrawBerry;
    }

    protected override void OnDisable() => DragItem.OnPress -= AnimationStrawBerry;

    public void AnimationStrawBerry(DragItem item)
    {
        Shadow.FadeTo(ShadowAlpha, ShadowTime);
        // SquashY is the height itself, not a share of it: from 1.2 the strawberry goes to 0.6,
        // half its height.
        Strawberry.ScaleY(SquashY, SquashTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            Strawberry.ScaleY(_scaleY, SquashTime).SetEase(Ease.Linear);
            Shadow.FadeTo(1f, ShadowTime);
        });
    }
}
