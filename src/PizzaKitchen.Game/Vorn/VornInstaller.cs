using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.ParentalControl;
using PizzaKitchen.Game.Ui;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Binds the remote configuration, the mediation and the cross-promotion.</summary>
public static class VornInstaller
{
    public static void Install(DiContainer container, Template nativeAdsViewTemplate)
    {
        container.Bind<VornDataHolder>().AsSingle();
        container.Bind<VornWebLoader>().FromNewComponentOnNewObject().AsSingle();
        container.BindInterfacesAndSelfTo<VornController>().FromNewComponentOnNewObject().AsSingle().WithExecutionOrder(VornController.ExecutionOrder);
        container.Bind<IAnalyticsModulesSettings>().To<VornAnalyticsModulesSettings>().AsSingle();
        container.Bind(typeof(IMediationTestSuite), typeof(IInitializable)).To<MediationTestSuiteController>().AsSingle();

        container.Bind<MediationController>().FromNewComponentOnNewObject().AsSingle();
        container.Bind<MediationFactory>().AsSingle();
        container.Bind<MediationAdBehavior>().FromNewComponentOnNewObject().AsSingle().NonLazy();
        container.Bind<MediationManualLoader>().AsSingle();
        container.Bind<VornLoadersFactory>().AsSingle();

        container.Bind<CrosspromoController>().FromNewComponentOnNewObject().AsSingle();
        container.Bind<CrosspromoLoadManager>().FromNewComponentOnNewObject().AsSingle();
        container.Bind<CrosspromoAdsViewController>().FromTemplate(nativeAdsViewTemplate).AsSingle();
        container.Bind<IBackButtonListiner>().WithId(CrosspromoAdsViewController.BackButtonId).FromResolve<CrosspromoAdsViewController>();
        container.Bind<BigIconController>().AsSingle();
        container.Bind<IParentalControlShowMode>().WithId(ParentalControlShowMode.Crosspromo).To<VornParentalControl>().AsSingle();
        // The iOS native plug-ins exist only in the iOS build: nothing is bound for them here.

        container.Install<MonetizationInstaller>();
    }
}
