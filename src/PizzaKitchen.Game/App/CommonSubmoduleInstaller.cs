/*
 * Registers the common services with the container, mostly as single shared instances created when
 * first needed. Entries marked NonLazy are created at start-up even if nothing asks for them.
 * Binding with interfaces lets the container find a class through its lifecycle interfaces as well
 * as by its own type.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Input;
using PizzaKitchen.Game.Logo;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.App;

/// <summary>The common services of the foundation, the user interface and the player services.</summary>
public sealed class CommonSubmoduleInstaller : Installer
{
    public override void InstallBindings()
    {
        InstallSystemDialogs();
        InstallDebug();
        InstallZandrixTeams();
        // Unlike its neighbours this is no binding but a static call, which takes effect while the
        // bindings are being installed.
        DataPrivacyOptInFlow.DisableAnalyticsCompletely();
        Container.Bind<COPPA>().AsSingle();
        Container.Bind<AuthorsListHolder>().AsSingle();
        Container.Bind<ExternalLinks>().AsSingle();
        Container.BindInterfacesAndSelfTo<FpsController>().AsSingle().NonLazy();
        Container.Bind<AppInfo>().AsSingle();
        Container.BindInterfacesAndSelfTo<DeviceInfo>().AsSingle();
        Container.BindInterfacesAndSelfTo<VibrationController>().AsSingle();
        Container.Bind<InputBlockManager>().AsSingle();
        // Made as a component on a new object of its own, not as a plain class instance.
        Container.BindInterfacesAndSelfTo<AppTimeCounterService>().FromNewComponentOnNewObject().AsSingle();
        Container.BindInterfacesAndSelfTo<MobileTextInput>().AsSingle();
        InstallGraphicPlatform();
    }

    /// <summary>
    /// Only the interface is bound, so callers cannot ask for the Android class by its own type.
    /// </summary>
    private void InstallSystemDialogs() => Container.Bind<ISystemDialogService>().To<AndroidSystemDialogService>().AsSingle();

    /// <summary>
    /// GetInterfaces lists the interfaces IDebugService inherits but not IDebugService itself,
    /// which is why it is added by hand. All of them lead to one DebugService, while the concrete
    /// type stays unbound.
    /// </summary>
    private void InstallDebug() =>
        Container.Bind([typeof(IDebugService), .. typeof(IDebugService).GetInterfaces()]).To<DebugService>().AsSingle().NonLazy();

    private void InstallZandrixTeams() => Container.BindInterfacesAndSelfTo<ZandrixTeamHolder>().AsSingle();

    private void InstallGraphicPlatform()
    {
        Container.BindInterfacesAndSelfTo<GraphicPlatformController>().AsSingle().NonLazy();
        Container.Bind<PlatformsAtlasesHolder>().AsSingle().NonLazy();
    }
}
