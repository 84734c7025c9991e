using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>Binds a notification component (its interfaces and itself) on an object of its own; this product does not use it.</summary>
public sealed class GlobalPushNotificationInstaller<T> : Installer where T : Component, new()
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<T>().FromNewComponentOnNewObject().AsSingle();
}
