using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.App;

public static class ArchitectureServicesInstaller
{
    public const int SavesOrder = -101;
    public const int SessionOrder = -100;

    /// <summary>The saves service initializes before the session service, and both before everything else.</summary>
    public static void Install(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<SessionService>().AsSingle().WithExecutionOrder(SessionOrder);
        container.BindInterfacesAndSelfTo<SavesService>().AsSingle().WithExecutionOrder(SavesOrder);
    }
}
