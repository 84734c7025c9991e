using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Localization;

/// <summary>Binds the text service to one implementation, made when the container starts.</summary>
public static class LocalizationInstaller
{
    public static void Install<T>(DiContainer container) where T : ILocalizationController, IInitializable =>
        container.Bind(typeof(ILocalizationController), typeof(IInitializable)).To<T>().AsSingle().NonLazy();
}
