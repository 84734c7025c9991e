using System.Collections.Concurrent;
using System.Numerics;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>
/// A stand-in ad network for the desktop, which has no ad SDK; the simulated SDKs of the three
/// networks stand on one each. Every answer comes on a worker thread, one after another in the
/// order they were made, as an SDK's callback thread. What a zone does is its scripted outcome, or
/// the run's mode for every unscripted zone (<see cref="AdsSimulationMode.Off"/> fills nothing).
/// Every call is recorded, in order.
/// </summary>
public sealed class SimulatedAdNetwork
{
    public const string NoFillError = "No fill";
    public const string PlaceholderTitle = "Simulated ad";

    private readonly ISimulatedAdScreen? _screen;
    private readonly TimeProvider _time;
    private readonly object _gate = new();
    private readonly ConcurrentDictionary<string, SimulatedOutcome> _script = new();
    private readonly HashSet<(AdType, string)> _loaded = new();
    private readonly ConcurrentQueue<string> _calls = new();
    private Task _reports = Task.CompletedTask;

    public SimulatedAdNetwork(SimulatedNetworkProfile profile, AdsSimulationMode mode, ISimulatedAdScreen? screen, TimeProvider? time = null)
    {
        Profile = profile;
        Mode = Enum.IsDefined(mode) ? mode : AdsSimulationMode.Off;
        _screen = screen;
        _time = time ?? TimeProvider.System;
    }

    public SimulatedNetworkProfile Profile { get; }
    public AdsSimulationMode Mode { get; }
    public string Name => Profile.Name;

    /// <summary>Every call made to this network so far, in order ("Load Interstitial z1", "Show Rewarded z2", ...).</summary>
    public List<string> Calls => _calls.ToList();

    /// <summary>The label a placeholder of a zone carries: "Simulated ad · AdMob&lt;zone&gt;".</summary>
    public string Label(string zoneId) => $"{PlaceholderTitle} · {Name}<{zoneId}>";

    /// <summary>Makes a zone answer as told from now on, whatever the mode.</summary>
    public void Script(string zoneId, SimulatedOutcome outcome) => _script[zoneId] = outcome;

    public SimulatedOutcome OutcomeOf(string zoneId) => _script.TryGetValue(zoneId, out var scripted) ? scripted : Mode switch
    {
        AdsSimulationMode.Fill => SimulatedOutcome.Fill(Profile.AnswerDelay),
        AdsSimulationMode.FailShow => SimulatedOutcome.Fill(Profile.AnswerDelay, SimulatedShow.FailShow),
        AdsSimulationMode.Silent => SimulatedOutcome.Silent,
        _ => SimulatedOutcome.NoFill,
    };

    public void Record(string call) => _calls.Enqueue(call);

    /// <summary>Asks for an ad; <paramref name="filled"/> or <paramref name="failed"/> runs on a worker thread, or nothing when the zone is silent.</summary>
    public void Load(AdType adType, string zoneId, Action filled, Action<string> failed)
    {
        Record($"Load {adType} {zoneId}");
        var outcome = OutcomeOf(zoneId);
        if (outcome.Load == SimulatedLoad.Silent) return;
        var delay = outcome.Load == SimulatedLoad.Fill ? outcome.FillAfter ?? Profile.AnswerDelay : Profile.AnswerDelay;
        After(delay, () =>
        {
            if (outcome.Load != SimulatedLoad.Fill)
            {
                failed(NoFillError);
                return;
            }
            lock (_gate) _loaded.Add((adType, zoneId));
            filled();
        });
    }

    public bool IsLoaded(AdType adType, string zoneId)
    {
        lock (_gate) return _loaded.Contains((adType, zoneId));
    }

    /// <summary>Forgets a loaded ad (a network whose ads are used up by a show, or released).</summary>
    public void Consume(AdType adType, string zoneId)
    {
        lock (_gate) _loaded.Remove((adType, zoneId));
    }

    /// <summary>
    /// Shows a loaded full-screen ad (main thread): <paramref name="opened"/> and, when the player
    /// closes it, <paramref name="closed"/> (with whether it was watched) run on a worker thread; a
    /// failing show runs <paramref name="failedShow"/> instead. Nothing when no ad is loaded.
    /// </summary>
    public bool ShowFullScreen(AdType adType, string zoneId, bool consume, Action opened, Action failedShow, Action<bool> closed)
    {
        Record($"Show {adType} {zoneId}");
        if (!IsLoaded(adType, zoneId)) return false;
        if (consume) Consume(adType, zoneId);
        var show = OutcomeOf(zoneId).Show;
        if (show == SimulatedShow.FailShow)
        {
            Report(failedShow);
            return true;
        }
        if (_screen == null) Report(() => closed(show == SimulatedShow.Watched));
        else _screen.OpenFullScreen(Label(zoneId), adType, () => Report(() => closed(show == SimulatedShow.Watched)));
        Report(opened);
        return true;
    }

    /// <summary>Puts a loaded banner on the screen (main thread); a click on it runs <paramref name="clicked"/> on a worker thread.</summary>
    public void ShowBanner(string zoneId, Vector2 sizeInPixels, Action clicked)
    {
        Record($"Show {AdType.Banner} {zoneId}");
        _screen?.ShowBanner(Label(zoneId), sizeInPixels, () => Report(clicked));
    }

    public void HideBanner(string zoneId)
    {
        Record($"Hide {AdType.Banner} {zoneId}");
        _screen?.HideBanner(Label(zoneId));
    }

    /// <summary>True while an answer already due has not run yet (a test waits for it before its clock moves on).</summary>
    public bool HasPendingReports
    {
        get { lock (_gate) return !_reports.IsCompleted; }
    }

    /// <summary>Runs an answer on the network's worker thread, after those made before it.</summary>
    public void Report(Action report)
    {
        lock (_gate) _reports = _reports.ContinueWith(_ => report(), TaskScheduler.Default);
    }

    // Queued the moment the delay ends, on the fake clock of a test as on the real one.
    private void After(TimeSpan delay, Action report) =>
        Task.Delay(delay, _time).ContinueWith(_ => Report(report), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
