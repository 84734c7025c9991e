/*
 * Stands in for an analytics back-end by writing events to the debug log, in the same colour and
 * folded form as the Firebase service. It has no start-up to wait for, so it reports itself
 * initialized from the beginning and each line is written at once.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Analytics;

/// <summary>A back-end that only writes the debug lines (not bound in this product).</summary>
public class DummyAnalyticsService : IAnalyticsService, IInitializable, IVersionHolder
{
    [Inject] private IDebugService _debugService = null!;

    public string Name => "Dummy";
    public string Version => "";

    public bool IsInitialized => true;

    public void Initialize() { }

    public void LogEvent(string message) => Line(message);

    /// <summary>
    /// The list is dropped and only the name is logged.
    /// </summary>
    public void LogEvent(string message, IReadOnlyList<string> parameters) => Line(message);

    /// <summary>
    /// FoldLine loops over the dictionary, so null is caught here first and logs the bare name.
    /// </summary>
    public void LogEvent(string message, IReadOnlyDictionary<string, object?> parameters) =>
        Line(parameters == null || parameters.Count == 0 ? message : FirebaseAnalyticsService.FoldLine(message, parameters));

    public void SetUserProperty(AnalyticsUserPropertyId property, string value) { }

    private void Line(string text) => _debugService.Log(DebugTags.ANALYTICS, text, FirebaseAnalyticsService.LineColor);
}
