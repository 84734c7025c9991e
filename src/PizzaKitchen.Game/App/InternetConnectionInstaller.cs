/*
 * Lets consumers depend on IInternetConnection alone: the type argument picks the implementation,
 * created once and without awaiting a request.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.App;

/// <summary>Binds the reachability check to one implementation.</summary>
public sealed class InternetConnectionInstaller<T> : Installer where T : IInternetConnection
{
    public override void InstallBindings() => Container.Bind<IInternetConnection>().To<T>().AsSingle().NonLazy();
}
