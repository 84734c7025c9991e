using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Binds the remote configuration, the mediation and the cross-promotion.</summary>
public sealed class VornInstaller(Template nativeAdsViewTemplate) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<VornDataHolder>().AsSingle();
        Container.Bind<VornWebLoader>().FromNewComponentOnNewObject().AsSingle();
        Container.BindInterfacesAndSelfTo<VornController>().FromNewComponentOnNewObject().AsSingle().WithExecutionOrder(ExecutionOrders.Vorn);
        Container.Bind<IAnalyticsModulesSettings>().To<VornAnalyticsModulesSettings>().AsSingle();
        Container.Bind(typeof(IMediationTestSuite), typeof(IInitializable)).To<MediationTestSuiteController>().AsSingle();

        Container.Bind<MediationController>().FromNewComponentOnNewObject().AsSingle();
        Container.Bind<MediationFactory>().AsSingle();
        Container.Bind(typeof(MediationAdBehavior), typeof(IAdBehavior)).To<MediationAdBehavior>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        Container.Bind<MediationManualLoader>().AsSingle();
        Container.Bind<VornLoadersFactory>().AsSingle();

        Container.Bind<CrosspromoController>().FromNewComponentOnNewObject().AsSingle();
        Container.Bind<CrosspromoLoadManager>().FromNewComponentOnNewObject().AsSingle();
        Container.Bind<CrosspromoAdsViewController>().FromTemplate(nativeAdsViewTemplate).AsSingle();
        Container.Bind<IBackButtonListiner>().WithId(CrosspromoAdsViewController.BackButtonId).FromResolve<CrosspromoAdsViewController>();
        Container.Bind<BigIconController>().AsSingle();
        // No gate panel in the cross-promotion view yet, so VornParentalControl stays unbound and every gate shows its popup.
        // The iOS native plug-ins exist only in the iOS build: nothing is bound for them here.

        Container.Install<MonetizationInstaller>();
    }
}
