/*
 * Creates the event groups through the container at the initialize step and exposes them as
 * properties, so a caller reaches a group by way of this one object. Until Initialize has run the
 * group properties are null, whatever their declared types say. The order inside Initialize
 * matters, because the ads group hooks itself to the funnels group.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// Owns the analytics event groups; code anywhere takes the sender and calls a group through it.
/// The groups and their subscriptions live as long as the app.
/// </summary>
public class BaseEventsSender : AbstractEventsSender, IInitializable, IDisposable
{
    [Inject] private DiContainer _container = null!;
    [Inject] private World _world = null!;

    public FirstLaunchEventsGroup FirstLaunchEventsGroup { get; private set; } = null!;
    public FunnelsEventsGroup FunnelsEventsGroup { get; private set; } = null!;
    public FtueEventsGroup FtueEventsGroup { get; private set; } = null!;
    public CtrVornEventsGroup VornEventsGroup { get; private set; } = null!;
    public CrPushRateEventsGroup PushRateEventsGroup { get; private set; } = null!;
    public CrAdsEventsGroup AdsEventsGroup { get; private set; } = null!;

    /// <summary>
    /// Gives an empty text instead of failing when asked before Initialize has made the funnels
    /// group.
    /// </summary>
    public string CurrentScreenId => FunnelsEventsGroup?.CurrentScreenId ?? "";

    public override void Initialize()
    {
        FirstLaunchEventsGroup = _container.Instantiate<FirstLaunchEventsGroup>();
        FunnelsEventsGroup = _container.Instantiate<FunnelsEventsGroup>();
        FtueEventsGroup = _container.Instantiate<FtueEventsGroup>();
        VornEventsGroup = _container.Instantiate<CtrVornEventsGroup>();
        PushRateEventsGroup = _container.Instantiate<CrPushRateEventsGroup>();
        AdsEventsGroup = _container.Instantiate<CrAdsEventsGroup>();
        // Init subscribes to the funnels group's OnChangeScreen through the sender, so
        // FunnelsEventsGroup must be assigned before this call.
        AdsEventsGroup.Init();
        // FirstLaunch only starts a second wait: 0.5 s here plus 5 s there before the event can go
        // out.
        _world.Scheduler.After(FirstLaunchEventsGroup.FirstDelay, FirstLaunchEventsGroup.FirstLaunch, realtime: true);
    }

    public override void Dispose() { }
}
