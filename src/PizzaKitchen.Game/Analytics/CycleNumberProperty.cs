using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The completed cycles at start; the game cycle sets the new number when a cycle ends.</summary>
public class CycleNumberProperty : AbstractAnalyticsUserProperty
{
    [Inject] private AnalyticsEventsData _eventsData = null!;

    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.CycleNumber;

    public override void Init() => SetValue(_eventsData.CurrentGameCycleId);
}
