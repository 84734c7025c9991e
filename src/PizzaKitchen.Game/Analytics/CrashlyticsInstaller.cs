using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>Binds a crash-report service (nothing in the product calls it).</summary>
public static class CrashlyticsInstaller
{
    public static void Install<T>(DiContainer container) where T : ICrashlyticsService, IInitializable =>
        container.Bind(typeof(IInitializable), typeof(ICrashlyticsService)).To<T>().AsSingle();
}
