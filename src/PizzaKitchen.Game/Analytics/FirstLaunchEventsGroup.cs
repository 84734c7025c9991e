using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Analytics;

/// <summary>"first_launch", 5.5 s of real time after the first start of the install.</summary>
public class FirstLaunchEventsGroup : AbstractEventsGroup
{
    public const string FirstLaunchValue = "first_launch";
    public const float FirstDelay = 0.5f;
    public const float SecondDelay = 5f;

    [Inject] private SessionService _sessionService = null!;
    [Inject] private World _world = null!;

    protected override string _groupTitle => "FirstLaunch";

    /// <summary>Sends the value 5 s of real time from now, when this run is the first launch.</summary>
    public void FirstLaunch() => _world.Scheduler.After(SecondDelay, () =>
    {
        if (_sessionService.IsFirstLaunch) LogEvent(FirstLaunchValue);
    }, realtime: true);
}
