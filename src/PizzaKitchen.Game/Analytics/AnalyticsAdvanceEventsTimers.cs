using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Analytics;

/// <summary>
/// Named analytics timers that run with the frames (nothing in the game starts one). Timers made
/// as saved are written to "ANALYTICS_TIMERS" when the app goes to the background and read back
/// when the component is made; a stored text that is not a JSON map is skipped with a log line.
/// </summary>
public class AnalyticsAdvanceEventsTimers : Component
{
    public const string TimersPrefs = "ANALYTICS_TIMERS";
    public const string DefaultTimers = "{}";

    [Inject] private PreferencesStore _prefs = null!;
    private Dictionary<string, AnalyticsTimer> _timers = new();

    public IReadOnlyDictionary<string, AnalyticsTimer> Timers => _timers;

    /// <summary>Reads the saved timers.</summary>
    protected override void Awake()
    {
        var stored = _prefs.GetString(TimersPrefs, DefaultTimers);
        try { _timers = JsonConvert.DeserializeObject<Dictionary<string, AnalyticsTimer>>(stored) ?? new(); }
        catch (JsonException e)
        {
            World.Log.Warning($"Analytics timers: '{TimersPrefs}' is not a JSON map ({e.Message}); starting without them");
            _timers = new();
        }
    }

    protected override void Update()
    {
        foreach (var timer in _timers.Values) timer.Tick(World.Time.DeltaTime);
    }

    /// <summary>To the background: the saved timers are written.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        _prefs.SetString(TimersPrefs, JsonConvert.SerializeObject(_timers.Where(t => t.Value.Saved).ToDictionary(t => t.Key, t => t.Value)));
    }

    /// <summary>Starts from 0; a timer that exists keeps whether it is saved.</summary>
    public void StartTimer(string id, bool saved)
    {
        if (!_timers.TryGetValue(id, out var timer)) _timers[id] = timer = new AnalyticsTimer(saved);
        timer.Reset();
    }

    public void PauseTimer(string id)
    {
        if (_timers.TryGetValue(id, out var timer)) timer.Pause();
    }

    public void ContinueTimer(string id)
    {
        if (_timers.TryGetValue(id, out var timer)) timer.Continue();
    }

    /// <summary>The timer's seconds (0 for none); the timer is removed.</summary>
    public float CompleteTimer(string id) => _timers.Remove(id, out var timer) ? timer.TimerValue : 0f;

    public void StopTimer(string id) => _timers.Remove(id);

    public void StopAllTimers() => _timers.Clear();
}
