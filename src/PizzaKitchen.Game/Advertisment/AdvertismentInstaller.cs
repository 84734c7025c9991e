using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>
/// Composes the ad layer over a facade type and a consent type: the facade (a component on a new
/// object, made when the container starts), the banner controller, the sound switch and the
/// consent store. The behaviour behind the facade comes with the services installer.
/// </summary>
public sealed class AdvertismentInstaller<TFacade, TConsent> : Installer
    where TFacade : AdvertismentController, new()
    where TConsent : IAskForConsent
{
    public override void InstallBindings()
    {
        Container.Bind(typeof(AdvertismentController), typeof(IInitializable), typeof(IDisposable))
            .To<TFacade>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<AdvertismentBannerController>().AsSingle().NonLazy()
            .WithExecutionOrder(ExecutionOrders.AdvertismentBanner);
        Container.BindInterfacesAndSelfTo<AdvertismentSoundSwitcher>().AsSingle().NonLazy();
        Container.Bind<IAskForConsent>().To<TConsent>().AsSingle();
    }
}
