using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// A stand-in ad network for the desktop, which has no ad SDK. It behaves like one: loads answer
/// after <see cref="AnswerDelay"/> and every report comes on a worker thread, one after another in
/// the order they were made. Only interstitials and rewarded ads are simulated. A shown ad opens a
/// view on the main thread; closing it reports (rewarded: reward, finished, closed) and loads the
/// next one. <see cref="AdsSimulationMode.Off"/> requests nothing and fills nothing.
/// </summary>
public sealed class SimulatedAdNetwork
{
    public const string NetworkName = "Simulated";
    public const string NoFillError = "No fill";
    public const string ShowFailedError = "Show failed";
    public static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(0.5);
    public static readonly AdType[] SimulatedTypes = [AdType.Interstitial, AdType.Rewarded];

    private readonly ISimulatedAdListener _listener;
    private readonly Action<AdType, Action> _openView;
    private readonly TimeProvider _time;
    private readonly object _gate = new();
    private readonly HashSet<AdType> _loaded = new();
    private readonly HashSet<AdType> _loading = new();
    private Task _reports = Task.CompletedTask;

    /// <param name="openView">Shows an ad on the main thread and runs its argument when the player closes it.</param>
    public SimulatedAdNetwork(AdsSimulationMode mode, ISimulatedAdListener listener, Action<AdType, Action> openView, TimeProvider? time = null)
    {
        Mode = Enum.IsDefined(mode) ? mode : AdsSimulationMode.Off;
        _listener = listener;
        _openView = openView;
        _time = time ?? TimeProvider.System;
    }

    public AdsSimulationMode Mode { get; }

    /// <summary>The id in every report: "Simulated&lt;Interstitial&gt;".</summary>
    public static string ZoneId(AdType adType) => $"{NetworkName}<{adType}>";

    /// <summary>The flag's values: fill, no-fill, fail-show, silent (any case).</summary>
    public static bool TryParseMode(string? text, out AdsSimulationMode mode)
    {
        mode = (text ?? "").Trim().ToLowerInvariant() switch
        {
            "fill" => AdsSimulationMode.Fill,
            "no-fill" => AdsSimulationMode.NoFill,
            "fail-show" => AdsSimulationMode.FailShow,
            "silent" => AdsSimulationMode.Silent,
            _ => AdsSimulationMode.Off,
        };
        return mode != AdsSimulationMode.Off;
    }

    /// <summary>Asks for one ad of every simulated type.</summary>
    public void Start()
    {
        foreach (var type in SimulatedTypes) Load(type);
    }

    public bool IsLoaded(AdType adType)
    {
        lock (_gate) return _loaded.Contains(adType);
    }

    /// <summary>Asks for an ad; a type already loaded or loading is not asked twice. Any thread.</summary>
    public void Load(AdType adType)
    {
        if (Mode == AdsSimulationMode.Off || !SimulatedTypes.Contains(adType)) return;
        lock (_gate)
        {
            if (_loaded.Contains(adType) || !_loading.Add(adType)) return;
        }
        if (Mode == AdsSimulationMode.Silent) return;
        Task.Delay(AnswerDelay, _time).ContinueWith(_ => Report(() =>
        {
            bool filled = Mode != AdsSimulationMode.NoFill;
            lock (_gate)
            {
                _loading.Remove(adType);
                if (filled) _loaded.Add(adType);
            }
            if (filled) _listener.Loaded(ZoneId(adType), adType);
            else _listener.FailedLoad(ZoneId(adType), adType, NoFillError);
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default); // queued the moment the delay ends
    }

    /// <summary>Shows a loaded ad (main thread); nothing happens, and nothing is reported, when none is loaded.</summary>
    public void Show(AdType adType, string tag)
    {
        lock (_gate)
        {
            if (!_loaded.Remove(adType)) return;
        }
        var id = ZoneId(adType);
        if (Mode == AdsSimulationMode.FailShow)
        {
            Report(() => _listener.FailedShowed(id, adType));
            Load(adType);
            return;
        }
        _openView(adType, () => Report(() =>
        {
            if (adType == AdType.Rewarded)
            {
                _listener.RewardRecieved(id, tag);
                _listener.Finished(id, adType);
            }
            _listener.Closed(id, adType);
            Load(adType);
        }));
        Report(() => _listener.Showed(id, adType));
    }

    /// <summary>True while a report already made has not run yet (a test waits for it before its clock moves on).</summary>
    public bool HasPendingReports
    {
        get { lock (_gate) return !_reports.IsCompleted; }
    }

    // One worker at a time, in the order the reports were made, as an SDK's callback thread.
    private void Report(Action report)
    {
        lock (_gate) _reports = _reports.ContinueWith(_ => report(), TaskScheduler.Default);
    }
}
