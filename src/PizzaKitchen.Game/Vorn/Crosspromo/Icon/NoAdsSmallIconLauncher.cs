using System.Collections;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Icon;

/// <summary>Shows its scene's small icon button three frame ends after the scene starts.</summary>
public class NoAdsSmallIconLauncher : Component
{
    internal SmallIconButton? CrossPromoSmallIconButton;

    protected override void Start() => StartCoroutine(LaunchYield());

    private IEnumerator LaunchYield()
    {
        for (int i = 0; i < 3; i++) yield return Wait.EndOfFrame;
        CrossPromoSmallIconButton?.CheckForShow();
    }
}
