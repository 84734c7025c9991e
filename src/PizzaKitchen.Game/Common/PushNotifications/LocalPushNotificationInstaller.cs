using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>Binds the reminder controller (a component made when the container starts) and the request checker.</summary>
public sealed class LocalPushNotificationInstaller<TController, TChecker> : Installer
    where TController : PushController, new()
    where TChecker : IPushRequestChecker
{
    public override void InstallBindings()
    {
        Container.Bind<PushController>().To<TController>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<TChecker>().AsSingle();
    }
}
