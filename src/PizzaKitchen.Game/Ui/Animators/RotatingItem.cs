using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Animators;

/// <summary>Turns clockwise for ever, one turn every three seconds.</summary>
public class RotatingItem : Component
{
    public const float TurnTime = 3f;

    /// <summary>Starts turning.</summary>
    protected override void Start() =>
        Transform.LocalRotateBy(new Vector3(0f, 0f, -360f), TurnTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
}
