using Newtonsoft.Json;

namespace PizzaKitchen.Game.Analytics;

/// <summary>A named duration of the analytics timers; written as "_paused", "_timerValue" and "_saved".</summary>
[JsonObject(MemberSerialization.OptIn)]
public class AnalyticsTimer
{
    [JsonProperty("_paused")] private bool _paused;
    [JsonProperty("_timerValue")] private float _timerValue;
    [JsonProperty("_saved")] private bool _saved;

    public AnalyticsTimer(bool saved) => _saved = saved;

    [JsonConstructor]
    private AnalyticsTimer() { }

    public float TimerValue => _timerValue;
    public bool Saved => _saved;
    public bool Paused => _paused;

    /// <summary>Adds the frame's time while not paused.</summary>
    public virtual void Tick(float deltaTime)
    {
        if (!_paused) _timerValue += deltaTime;
    }

    public void Pause() => _paused = true;

    public void Continue() => _paused = false;

    public void Reset()
    {
        _timerValue = 0f;
        _paused = false;
    }
}
