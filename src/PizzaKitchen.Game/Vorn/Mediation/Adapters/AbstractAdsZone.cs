using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters;

/// <summary>
/// The common part of every zone kind: its identity, resolved at construction, its two load
/// events and the adapter of its network. A kind changes its fields only on the main thread: an SDK
/// answer goes through <see cref="OnMainThread"/> first, where the adapter's report comes before
/// the zone's event.
/// </summary>
public abstract class AbstractAdsZone<TAdapter> : IAdsZone where TAdapter : AbstractMediationNetworkAdapter
{
    [Inject] private IDebugService _debugService = null!;

    protected AbstractAdsZone(TAdapter adapter, MediationZoneData entry)
    {
        Adapter = adapter;
        ZoneData = new MediationZoneDataProxy(entry.Network, MediationUtils.GetZoneId(entry, AdType));
    }

    public event Action OnLoad = delegate { };
    public event Action OnFailedLoad = delegate { };

    public MediationZoneDataProxy ZoneData { get; }
    /// <summary>The adapter of the zone's network.</summary>
    protected TAdapter Adapter { get; }
    public bool IsLoadingInProgress { get; protected set; }

    public abstract AdType AdType { get; }
    public abstract bool IsLoaded { get; }
    public abstract void Load();
    public abstract void Dispose();

    protected string ZoneId => ZoneData.ZoneId;

    protected void Loaded() => OnLoad();

    protected void FailedLoaded() => OnFailedLoad();

    /// <summary>Moves an SDK answer to the main thread, whichever thread it came on.</summary>
    protected void OnMainThread(Action answer) => Adapter.PostToMainThread(answer);

    /// <summary>Moves an SDK answer to the main thread when it names this zone's id.</summary>
    protected void OnMainThreadFor(string zoneId, Action answer, StringComparison comparison = StringComparison.Ordinal)
    {
        if (string.Equals(zoneId, ZoneId, comparison)) OnMainThread(answer);
    }

    /// <summary>The red line of a load asked without a zone id; the zone then does not answer.</summary>
    protected bool MissingZoneId(string kind)
    {
        if (!string.IsNullOrEmpty(ZoneId)) return false;
        _debugService.Log(DebugTags.ADS, $"{kind} zone id IsNullOrEmpty", Engine.Color.Red);
        return true;
    }
}
