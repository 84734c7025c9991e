using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.App;

/// <summary>The saves service initializes before the session service, and both before everything else.</summary>
public sealed class ArchitectureServicesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SessionService>().AsSingle().WithExecutionOrder(ExecutionOrders.Session);
        Container.BindInterfacesAndSelfTo<SavesService>().AsSingle().WithExecutionOrder(ExecutionOrders.Saves);
    }
}
