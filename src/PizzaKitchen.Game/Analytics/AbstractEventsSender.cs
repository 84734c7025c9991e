using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>Passes the groups' events on to the analytics back-end.</summary>
public abstract class AbstractEventsSender
{
    [Inject] private IAnalyticsService _analyticsService = null!;

    public void LogEvent(string groupTitle, IReadOnlyDictionary<string, object?> args) => _analyticsService.LogEvent(groupTitle, args);

    /// <summary>Makes the groups (the container's initialize step).</summary>
    public abstract void Initialize();

    /// <summary>The container's dispose step.</summary>
    public abstract void Dispose();
}
