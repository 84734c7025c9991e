using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>Binds a dynamic-link service (nothing in the product calls it).</summary>
public static class DynamicLinksInstaller
{
    public static void Install<T>(DiContainer container) where T : IDynamicLinksService, IInitializable =>
        container.Bind(typeof(IInitializable), typeof(IDynamicLinksService)).To<T>().AsSingle();
}
