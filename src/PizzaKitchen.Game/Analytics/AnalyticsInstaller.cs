/*
 * Registers the analytics services in the container, with the back-end and, in the second
 * overload, the events sender chosen by type argument. The shorter overload passes
 * BaseEventsSender on, so both forms share one list of bindings.
 */
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>Binds the analytics services over a back-end type, each as one instance.</summary>
public static class AnalyticsInstaller
{
    public static void Install<TBackend>(DiContainer container) where TBackend : IAnalyticsService =>
        Install<TBackend, BaseEventsSender>(container);

    /// <summary>The same with another sender in place of <see cref="BaseEventsSender"/>.</summary>
    public static void Install<TBackend, TSender>(DiContainer container)
        where TBackend : IAnalyticsService
        where TSender : BaseEventsSender
    {
        container.Bind<FirebaseController>().AsSingle();
        container.Bind<AnalyticsJournal>().AsSingle();
        container.BindInterfacesAndSelfTo<AnalyticsUserProperties>().AsSingle();
        container.Bind<AnalyticsUserPropertiesFactory>().AsSingle();
        // One instance answers for TBackend and for IAnalyticsService, which the senders and user
        // properties inject.
        container.BindInterfacesAndSelfTo<TBackend>().AsSingle();
        container.Bind<AnalyticsEventsData>().AsSingle();
        container.Bind<Vorn.Crosspromo.ICrosspromoAnalytics>().To<CrosspromoAnalytics>().AsSingle();
        // A derived sender is also bound as BaseEventsSender, the type AbstractEventsGroup
        // injects, so the groups send through the derived instance.
        if (typeof(TSender) == typeof(BaseEventsSender)) container.BindInterfacesAndSelfTo<BaseEventsSender>().AsSingle();
        else container.Bind(typeof(IInitializable), typeof(IDisposable), typeof(BaseEventsSender), typeof(TSender)).To<TSender>().AsSingle();
    }
}
