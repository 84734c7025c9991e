using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Binds the feedback controller and the request checker, each as one instance.</summary>
public static class FeedbackInstaller
{
    public static void Install<TController, TChecker>(DiContainer container)
        where TController : FeedbackController
        where TChecker : IFeedbackRequestChecker
    {
        container.Bind(typeof(IInitializable), typeof(FeedbackController), typeof(TController)).To<TController>().AsSingle();
        container.BindInterfacesAndSelfTo<TChecker>().AsSingle();
    }
}
