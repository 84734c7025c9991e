using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>
/// Walks one ad type's zones from the top, asking one zone at a time to load, until
/// <see cref="MediationWaterfallSettings.CachedZonesCount"/> zones hold an ad; a zone that does not
/// answer within the time-out counts as failed. The time-out counts ticks (unscaled, none while the
/// game is paused). While the controller's <see cref="MediationController.WaterfallState"/> is off
/// the run pauses where it is and goes on at the first walk after it is back on. Main thread only.
/// </summary>
public class MediationWaterfall
{
    [Inject] private IDebugService _debugService = null!;
    [Inject] private MediationController _mediationController = null!;
    private readonly IReadOnlyList<IAdsZone> _zones;
    private readonly AdType _adType;
    private readonly float _timeout;
    private readonly MediationWaterfallSettings _waterfallSettings;
    private Queue<IAdsZone> _zonesStack = new();
    private IAdsZone? _currentZone;
    private bool _isStarted;
    private int _counter;
    private bool _loadRequested;
    private int _ticksSinceRequest;

    public MediationWaterfall(IReadOnlyList<IAdsZone> zones, AdType adType, float timeout, MediationWaterfallSettings waterfallSettings)
    {
        _zones = zones;
        _adType = adType;
        _timeout = timeout;
        _waterfallSettings = waterfallSettings;
    }

    /// <summary>A run is under way (also while paused).</summary>
    public bool IsStarted => _isStarted;

    public void StartWaterfall()
    {
        if (_isStarted)
        {
            _debugService.Log(DebugTags.ADS, $"Waterfall not started: {_adType}, already in process");
            return;
        }
        _isStarted = true;
        _debugService.Log(DebugTags.ADS, $"Waterfall started: {_adType}");
        _counter = 0;
        _zonesStack = new Queue<IAdsZone>(_zones);
        TryToLoadNext();
    }

    /// <summary>Fails the zone being loaded once its time is up.</summary>
    public void Tick()
    {
        if (!_isStarted || !_loadRequested) return;
        _ticksSinceRequest++;
        if (_ticksSinceRequest >= GameTime.SecondsToTicks(_timeout)) FailedLoadHandler();
    }

    private void TryToLoadNext()
    {
        while (_mediationController.WaterfallState)
        {
            _loadRequested = false;
            if (_counter >= _waterfallSettings.CachedZonesCount || _zonesStack.Count == 0)
            {
                Complete();
                return;
            }
            var zone = _currentZone = _zonesStack.Dequeue();
            if (zone.IsLoaded)
            {
                _counter++;
                continue;
            }
            if (zone.IsLoadingInProgress || !MayLoad(zone)) continue;
            _ticksSinceRequest = 0;
            _loadRequested = true;
            zone.OnLoad += LoadHandler;
            zone.OnFailedLoad += FailedLoadHandler;
            zone.Load();
            return;
        }
    }

    // Only the back-fill cross-promotion loads on a device that is no phone.
    private bool MayLoad(IAdsZone zone) => _mediationController.IsAdDevice || zone.ZoneData.Network == MediationNetwork.CrosspromoBackFill;

    private void LoadHandler()
    {
        Detach();
        _mediationController.PostToMainThread(() =>
        {
            _counter++;
            TryToLoadNext();
        });
    }

    private void FailedLoadHandler()
    {
        Detach();
        _mediationController.PostToMainThread(TryToLoadNext);
    }

    private void Detach()
    {
        if (_currentZone == null) return;
        _currentZone.OnLoad -= LoadHandler;
        _currentZone.OnFailedLoad -= FailedLoadHandler;
    }

    // Loaded zones the run did not reach are released, so at most the count stays loaded, the highest first.
    private void Complete()
    {
        if (!_mediationController.WaterfallState) return;
        foreach (var zone in _zonesStack)
            if (zone.IsLoaded) zone.Dispose();
        _zonesStack.Clear();
        _isStarted = false;
        _debugService.Log(DebugTags.ADS, $"Waterfall completed: {_adType}");
    }
}
