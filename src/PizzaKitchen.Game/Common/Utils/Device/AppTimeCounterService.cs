using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>
/// Play-time counters: the total over all runs and the session at the last pause live in the
/// preferences; the current session lasts until a break of more than
/// <see cref="SessionBreakSeconds"/>. Play time counts unscaled ticks, so a paused game (which runs
/// no ticks) adds nothing; the length of a break is read from the wall clock. The running total is
/// kept here and handed to the preferences every <see cref="StoreEverySeconds"/> of play and on
/// pause, quit and disposal: a change every tick would have the store write its file every few
/// seconds, and a run that is killed loses at most that much play time.
/// </summary>
public class AppTimeCounterService : Component, IInitializable, IDisposable
{
    public const float SessionBreakSeconds = 120f;
    public const float StoreEverySeconds = 30f;

    [Inject] private PreferencesStore _prefs = null!;
    // Tests give a clock they control; otherwise the system's.
    [Inject(Optional = true)] private TimeProvider? _timeProvider = null;

    private SerializedPrefsFloat? _totalSessionTimer;
    private SerializedPrefsFloat? _lastSessionTimer;
    private float _currentSessionTimer;
    private float? _total;
    private float _sinceStored;
    private DateTime _appSuspendTime = DateTime.MinValue;
    private bool _paused;

    /// <summary>Raised with the minutes of the session before a long break (and at start, for the last run's).</summary>
    public event Action<float>? OnSessionInterrupt;

    public float TotalSessionTimer => _total ??= Total.Value;
    public float TotalSessionTimerMin => TotalSessionTimer / 60f;
    public float LastSessionTimer => Last.Value;
    public float LastSessionTimerMin => LastSessionTimer / 60f;
    public float CurrentSessionTimer => _currentSessionTimer;

    private SerializedPrefsFloat Total => _totalSessionTimer ??= new SerializedPrefsFloat(_prefs, PrefsKeys.CommonTotalSessionTimer, 0f);
    private SerializedPrefsFloat Last => _lastSessionTimer ??= new SerializedPrefsFloat(_prefs, PrefsKeys.CommonLastSessionTimer, 0f);
    private DateTime UtcNow => (_timeProvider ?? TimeProvider.System).GetUtcNow().UtcDateTime;

    public void Initialize()
    {
        if (LastSessionTimer > 1f) OnSessionInterrupt?.Invoke(LastSessionTimerMin);
    }

    public void ResetSessionTimeService() => _currentSessionTimer = 0f;

    protected override void Update()
    {
        // The headless host may tick a paused world; a paused game is not play time.
        if (_paused) return;
        float dt = World.Time.UnscaledDeltaTime;
        _currentSessionTimer += dt;
        _total = TotalSessionTimer + dt;
        _sinceStored += dt;
        if (_sinceStored >= StoreEverySeconds) StoreTotal();
    }

    /// <summary>Hands the total to the preferences before the store's quit save.</summary>
    protected override void OnApplicationQuit() => StoreTotal();

    /// <summary>Hands the total to the preferences when the counter goes away with its object.</summary>
    protected override void OnDestroy() => StoreTotal();

    public void Dispose() => StoreTotal();

    private void StoreTotal()
    {
        _sinceStored = 0f;
        if (_total is float total) Total.Value = total;
    }

    protected override void OnApplicationPause(bool paused)
    {
        _paused = paused;
        if (paused)
        {
            _appSuspendTime = UtcNow;
            StoreTotal();
            Last.Value = _currentSessionTimer;
            return;
        }
        // A resume without a pause before it (the minimum date) counts as a long break.
        var away = _appSuspendTime == DateTime.MinValue ? TimeSpan.MaxValue : (UtcNow - _appSuspendTime).Duration();
        if (away.TotalSeconds <= SessionBreakSeconds) return;
        OnSessionInterrupt?.Invoke(LastSessionTimerMin);
        _currentSessionTimer = 0f;
    }
}
