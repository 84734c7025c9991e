using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>An egg bowl: once on its target a break button shows; its click starts the spread and drops the yolk.</summary>
public sealed class EggSpreadAnimation : BaseBowlAnimation
{
    public const float YolkDropY = -3f;

    // Scene data.
    internal AbstractExtendedButton BreakButton = null!;
    internal Transform Yolk = null!;
    internal float Duration = 1f;

    public override void Play(Bowl bowl)
    {
        BreakButton.GameObject.SetActive(true);
        BreakButton.Init(() =>
        {
            bowl.StartSpread(Duration);
            Yolk.LocalMoveY(YolkDropY, Duration).SetEase(Ease.InCirc);
        });
    }
}
