using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// The bound analytics back-end. Every call waits until the SDK has started and then reaches the
/// local journal; each event is also written as a debug line under "ANALYTICS" at once, started or not.
/// </summary>
public class FirebaseAnalyticsService : AbstractFirebaseAppService, IAnalyticsService, IVersionHolder
{
    public static readonly Color LineColor = new(1f, 0f, 1f);

    [Inject] private IDebugService _debugService = null!;
    [Inject] private AnalyticsJournal _journal = null!;

    public string Name => "Firebase";
    public string Version => "";

    public void LogEvent(string message)
    {
        CheckAction(() => _journal.Event(message, []));
        _debugService.Log(DebugTags.ANALYTICS, message, LineColor);
    }

    /// <summary>Not carried by this back-end: no call and no line.</summary>
    public void LogEvent(string message, IReadOnlyList<string> parameters) { }

    /// <summary>Values of a type the SDK does not take (a 32-bit integer among them) are left out of the call, not of the line.</summary>
    public void LogEvent(string message, IReadOnlyDictionary<string, object?> parameters)
    {
        if (parameters == null || parameters.Count == 0)
        {
            LogEvent(message);
            return;
        }
        var sent = new List<KeyValuePair<string, object>>();
        foreach (var (name, value) in parameters)
            if (value is double or long or string) sent.Add(new(name, value));
        CheckAction(() => _journal.Event(message, sent));
        _debugService.Log(DebugTags.ANALYTICS, FoldLine(message, parameters), LineColor);
    }

    public void SetUserProperty(AnalyticsUserPropertyId property, string value) =>
        CheckAction(() => _journal.UserProperty(property.ToString(), value));

    /// <summary>"ZANDRIX_ANALYTICS_(Funnels=MainMenu_start)": the name, then "_(name=value)" per entry.</summary>
    public static string FoldLine(string message, IReadOnlyDictionary<string, object?> parameters)
    {
        var text = message;
        foreach (var (name, value) in parameters) text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_({1}={2})", text, name, value);
        return text;
    }
}
