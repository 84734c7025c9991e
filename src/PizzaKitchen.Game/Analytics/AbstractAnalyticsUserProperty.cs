using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Analytics;

/// <summary>One user property: it knows its id, sets its first value in <see cref="Init"/> and keeps itself up to date.</summary>
public abstract class AbstractAnalyticsUserProperty
{
    public static readonly Color LineColor = new(1f, 0f, 1f);

    [Inject] private IAnalyticsService _analyticsService = null!;
    [Inject] private IDebugService _debugService = null!;

    /// <summary>The property's id.</summary>
    protected abstract AnalyticsUserPropertyId _property { get; }

    public AnalyticsUserPropertyId Property => _property;

    /// <summary>The last value sent; null before the first.</summary>
    public string? Value { get; private set; }

    /// <summary>Sets the first value and subscribes to what keeps it up to date; the base does nothing.</summary>
    public virtual void Init() { }

    /// <summary>Sends the value (the back-end queues it until the SDK has started) and writes its line.</summary>
    public void SetValue(string value)
    {
        Value = value;
        _analyticsService.SetUserProperty(_property, value);
        _debugService.Log(DebugTags.ANALYTICS, $"PROPERTY: set {_property} to value {value}", LineColor);
    }
}
