using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>An animal of an obstacle: a tap sends it running to its way point, growing or shrinking to the point's scale.</summary>
public sealed class ObstacleCharacter : Component
{
    // Scene data.
    internal AnimationPlayer? Animator;
    internal Transform TargetWp = null!;
    internal Ease MovingEaseType = Ease.Linear;
    internal Ease ScalingEaseType = Ease.Linear;

    public void Punch(float time)
    {
        if (Animator != null && Animator.HasParameter(AnimatorConsts.Run)) Animator.SetBool(AnimatorConsts.Run, true);
        Transform.MoveTo(TargetWp.Position, time).SetEase(MovingEaseType);
        Transform.ScaleTo(TargetWp.LocalScale, time).SetEase(ScalingEaseType);
    }
}
