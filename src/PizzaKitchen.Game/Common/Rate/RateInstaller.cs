using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Binds the rate controller (its interfaces and itself) as a component on an object of its own.</summary>
public static class RateInstaller
{
    public static void Install(DiContainer container, bool googleInappReviewActive)
    {
        RateController.GoogleInappReviewActive = googleInappReviewActive;
        container.BindInterfacesAndSelfTo<RateController>().FromNewComponentOnNewObject().AsSingle();
    }
}
