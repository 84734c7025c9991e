/*
 * Fills one injection container with the services shared across scenes, partly by direct bindings
 * and partly by running nested installers on the same container. InstallBindings is the entry
 * point and hands over to InstallCommonBindings, which runs the steps one after another. The
 * template fields are the input: ProjectContextTemplates.CreateProjectContext adds this component
 * first and assigns them afterwards, so the bindings must be installed only after that. Bindings
 * marked NonLazy are created without waiting for a first consumer; the others are created on
 * demand.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Analytics;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.PushNotifications;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Gameplay.Delivery;
using PizzaKitchen.Game.Gameplay.Gathering;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.MainMenu;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;
using TutorialController = PizzaKitchen.Game.Gameplay.Tutorial.TutorialController;

namespace PizzaKitchen.Game.App;

/// <summary>
/// The project-wide installer: binds every global service, in a fixed order of fourteen steps.
/// Lives on the project context object; its templates are set by <see cref="ProjectContextTemplates"/>.
/// </summary>
public sealed class GlobalInstaller : InstallerComponent
{
    /// <summary>
    /// Null is allowed: LevelChangerInstaller then binds the changer alone, and since its screen
    /// injection is optional, levels load without a screen.
    /// </summary>
    internal Template? LoadscreenTemplate;
    /// <summary>
    /// Must be set before InstallBindings runs, because InstallPopups passes it straight to
    /// FromTemplate; the null-forgiving initializer only quiets the compiler.
    /// </summary>
    internal Template PopupCameraTemplate = null!;
    internal Template NativeAdsViewTemplate = null!;
    /// <summary>
    /// CreateProjectContext sets this to null, and InstallDebug passes that null on to
    /// DebugInstaller.
    /// </summary>
    internal Template? CustomDebugPanelTemplate;

    public override void InstallBindings() => InstallCommonBindings();

    public void InstallCommonBindings()
    {
        InstallCommon();
        InstallLevelChanger();
        InstallPopups();
        InstallSounds();
        InstallLocalization();
        InstallAdvertismentLayer();
        InstallPushNotifications();
        InstallFeedback();
        InstallAnalytics();
        InstallParentalControl();
        InstallGameplayConfigurations();
        InstallGamePlay();
        InstallDebug();
        InstallArchitectureServices();
    }

    private void InstallCommon()
    {
        Container.Install<CommonSubmoduleInstaller>();
        Container.Install<InternetConnectionInstaller<InternetConnection>>();
    }

    /// <summary>
    /// The type argument is the base class although the project's template carries the derived
    /// CustomLoadscreenManager, so consumers must ask for LoadscreenManager; this step binds no
    /// contract for the derived type.
    /// </summary>
    private void InstallLevelChanger() => Container.Install(new LevelChangerInstaller<LoadscreenManager>(LoadscreenTemplate));

    private void InstallPopups()
    {
        // Both contracts sit in one binding, so PopupManager and IPopupState resolve to the same
        // object from the template; two separate bindings could give two managers with different
        // state.
        Container.Bind(typeof(PopupManager), typeof(IPopupState)).FromTemplate(PopupCameraTemplate).AsSingle().NonLazy();
        Container.Install<CommonPopupInstaller>();
        Container.Bind<DialogManager>().FromNewComponentOnNewObject().AsCached().NonLazy();
    }

    public void InstallSounds() => Container.Install<SoundInstaller>();

    private void InstallLocalization() => Container.Install<LocalizationInstaller<GoogleSheetsLocalizationController>>();

    private void InstallAdvertismentLayer()
    {
        Container.BindInterfacesAndSelfTo<AdsEnabledHolder>().AsSingle().NonLazy();
        Container.Install<AdvertismentInstaller<AdvertismentController, WithOutConsent>>();
        Container.Install(new VornInstaller(NativeAdsViewTemplate));
        Container.Bind<AdvertismentManagerXt>().FromNewComponentOnNewObject().AsSingle().NonLazy();
    }

    private void InstallPushNotifications() => Container.Install<LocalPushNotificationInstaller<PushController, PelkoPushRequestChecker>>();

    /// <summary>
    /// Includes the rating step, so a caller of this method must not run InstallRate as well, or
    /// rating would be bound twice.
    /// </summary>
    private void InstallFeedback()
    {
        InstallRate();
        FeedbackInstaller.Install<FeedbackController, PelkoFeedbackRequestChecker>(Container);
    }

    /// <summary>The in-app review stays off.</summary>
    public void InstallRate() => RateInstaller.Install(Container, googleInappReviewActive: false);

    private void InstallAnalytics() => AnalyticsInstaller.Install<FirebaseAnalyticsService>(Container);

    // Every exit asks the numeric question: a gate that lets everyone through would open each exit to a child.
    private void InstallParentalControl() => ParentalControlInstaller.Install<NumericParentalControl>(Container);

    private void InstallGameplayConfigurations()
    {
        // Each config is a component on a new object of its own, created early rather than at the
        // first read.
        Container.Bind<PizzaConfigManager>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<FriendsConfig>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<VehicleRidingConfig>().FromNewComponentOnNewObject().AsCached().NonLazy();
        Container.Bind<DragSettingsConfig>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<GameCycleConfigManager>().FromNewComponentOnNewObject().AsSingle().NonLazy();
    }

    private void InstallGamePlay()
    {
        // Code that asks for IGameCycleState gets the very CycleController that runs the cycle,
        // not a second copy.
        Container.Bind(typeof(CycleController), typeof(IGameCycleState)).To<CycleController>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<AccessBehaviourManager>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        // A plain object without NonLazy, unlike its neighbours here, so it comes into being when
        // something first asks for it.
        Container.Bind<MainMenuRunState>().AsSingle();
        Container.Bind<ReactionController>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<TutorialController>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<MusicController>().FromNewComponentOnNewObject().AsCached().NonLazy();
    }

    private void InstallDebug()
    {
        Container.Install(new DebugInstaller(CustomDebugPanelTemplate));
        Container.Bind<CycleDebugView>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<CheatPanel>().FromNewComponentOnNewObject().AsSingle().NonLazy();
    }

    public void InstallArchitectureServices() => Container.Install<ArchitectureServicesInstaller>();
}
