using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Localization;

/// <summary>Binds the text service to one implementation, made when the container starts so its initialize step runs.</summary>
public sealed class LocalizationInstaller<T> : Installer where T : ILocalizationController, IInitializable
{
    public override void InstallBindings() =>
        Container.Bind(typeof(ILocalizationController), typeof(IInitializable)).To<T>().AsSingle().NonLazy();
}
