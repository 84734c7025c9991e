/*
 * Wires the container so that the remote documents pass through one shared VornDataHolder:
 * VornController gets loaders from VornLoadersFactory and stores their results there, while
 * readers such as VornAnalyticsModulesSettings look them up on demand. The ad network interfaces
 * resolve to simulated classes. Two nested installers, for the video link and for monetization,
 * run at the end of the same call.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Vorn.Crosspromo;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;
using PizzaKitchen.Game.Vorn.Crosspromo.Views;
using PizzaKitchen.Game.Vorn.Mediation;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Binds the remote configuration, the mediation and the cross-promotion.</summary>
public sealed class VornInstaller(Template nativeAdsViewTemplate) : Installer
{
    public override void InstallBindings()
    {
        // Must stay single: VornController writes here and YoutubeController reads, so a reader
        // with its own instance would see a null AppInfoData and get no events.
        Container.Bind<VornDataHolder>().AsSingle();
        Container.Bind<VornWebLoader>().FromNewComponentOnNewObject().AsSingle();
        // Binding the interfaces exposes its IInitializable, whose Initialize starts the document
        // chain; it is a component because it runs coroutines and reacts to application pauses.
        Container.BindInterfacesAndSelfTo<VornController>().FromNewComponentOnNewObject().AsSingle().WithExecutionOrder(ExecutionOrders.Vorn);
        // Reads the holder on each call, so modules count as inactive until app info is stored.
        Container.Bind<IAnalyticsModulesSettings>().To<VornAnalyticsModulesSettings>().AsSingle();
        Container.Bind(typeof(IMediationTestSuiteController), typeof(IInitializable)).To<MediationTestSuiteController>().AsSingle();

        Container.BindInterfacesAndSelfTo<MediationController>().FromNewComponentOnNewObject().AsSingle();
        Container.BindInterfacesAndSelfTo<MediationFactory>().AsSingle();
        Container.Bind(typeof(MediationAdBehavior), typeof(IAdBehavior)).To<MediationAdBehavior>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<MediationManualLoader>().AsSingle();
        Container.Bind<VornLoadersFactory>().AsSingle();

        Container.BindInterfacesAndSelfTo<CrosspromoController>().FromNewComponentOnNewObject().AsSingle();
        Container.BindInterfacesAndSelfTo<CrosspromoLoadManager>().FromNewComponentOnNewObject().AsSingle();
        Container.Bind<CrosspromoClickOut>().AsSingle();
        Container.Bind(typeof(CrosspromoAdsViewController), typeof(ITickable)).To<CrosspromoAdsViewController>().FromTemplate(nativeAdsViewTemplate).AsSingle();
        // Resolves to the view controller bound just above, so the back button reaches that
        // instance rather than a second view made from the template.
        Container.Bind<IBackButtonListiner>().WithId(CrosspromoAdsViewController.BackButtonId).FromResolve<CrosspromoAdsViewController>();
        Container.Bind<BigIconController>().AsSingle();
        Container.Bind<IParentalControlShowMode>().WithId(ParentalControlShowMode.Vorn).To<VornParentalControl>().AsSingle();
        Container.Bind<INativeAdsService>().To<IosAdsService>().AsSingle();
        // The desktop has no ad SDK: the networks are simulated.
        Container.Bind<SimulatedAdSdks>().AsSingle();
        Container.Bind<IAdMobSdk>().To<SimulatedAdMobSdk>().AsSingle();
        Container.Bind<IIronSourceSdk>().To<SimulatedIronSourceSdk>().AsSingle();
        Container.Bind<IReelAdsSdk>().To<SimulatedReelAdsSdk>().AsSingle();

        // Shared by AnotherAppsButton and PublisherButton, which differ in the log line and in
        // whether the link opens.
        Container.Bind<StoreButtons.PublisherPage>().AsSingle();
        Container.Install<Social.SocialInstaller>();
        Container.Install<MonetizationInstaller>();
    }
}
