using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>An egg bowl: once on its target a break button shows; its click starts the spread and drops the yolk.</summary>
public sealed class EggSpreadAnimation : BaseBowlAnimation
{
    public const float YolkDropY = -3f;

    // Scene data.
    internal AbstractExtendedButton _breakButton = null!;
    internal Transform _yolk = null!;
    internal float _time = 1f;

    public override void Play(Bowl bowl)
    {
        _breakButton.GameObject.SetActive(true);
        _breakButton.Init(() =>
        {
            bowl.StartSpread(_time);
            _yolk.LocalMoveY(YolkDropY, _time).SetEase(Ease.InCirc);
        });
    }
}
