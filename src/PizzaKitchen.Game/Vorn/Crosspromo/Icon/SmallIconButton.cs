using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>A small icon that takes the place of another object of the scene when it shows.</summary>
public class SmallIconButton : BaseCrosspromoIconButton
{
    internal GameObject? ReplacedObject;

    public override Sequence Show()
    {
        ReplacedObject?.SetActive(false);
        return base.Show();
    }
}
