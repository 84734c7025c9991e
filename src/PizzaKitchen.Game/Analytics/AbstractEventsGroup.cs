using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>One group of analytics events: every value goes out as the one event with the group's title as its parameter.</summary>
public abstract class AbstractEventsGroup
{
    [Inject] private BaseEventsSender _eventsSender = null!;

    /// <summary>The group's title, the name of the event's one parameter.</summary>
    protected abstract string _groupTitle { get; }

    protected BaseEventsSender EventsSender => _eventsSender;

    public void LogEvent(string value) =>
        _eventsSender.LogEvent(Consts.AnalyticsRoot, new Dictionary<string, object?> { [_groupTitle] = value });

    public string GetScreenId() => _eventsSender.CurrentScreenId;
}
