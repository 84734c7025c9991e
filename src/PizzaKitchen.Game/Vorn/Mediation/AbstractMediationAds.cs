using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>
/// One mediated ad type: its zones in the document's order, which is their priority, and the
/// waterfall that fills them. A show always takes the first loaded zone of the list.
/// </summary>
public abstract class AbstractMediationAds
{
    [Inject] private DiContainer _diContainer = null!;
    private readonly List<IAdsZone> _zones;
    private readonly float _timeout;
    private MediationWaterfall? _waterfall;

    protected AbstractMediationAds(List<IAdsZone> zones, float timeout)
    {
        _zones = zones;
        _timeout = timeout;
    }

    public abstract AdType AdType { get; }

    /// <summary>The zones, highest priority first.</summary>
    public IReadOnlyList<IAdsZone> Zones => _zones;

    public MediationWaterfallSettings WaterfallSettings => MediationSettings.WaterfallsSettings[AdType];

    public MediationWaterfall Waterfall => _waterfall ??= _diContainer.Instantiate<MediationWaterfall>(
        (IReadOnlyList<IAdsZone>)_zones, AdType, _timeout, WaterfallSettings);

    public bool IsAvailable() => _zones.Any(z => z.IsLoaded);

    /// <summary>Starts the waterfall when asked by hand, or when automatic caching is on.</summary>
    public void Load(bool isManual)
    {
        if (isManual || WaterfallSettings.AutoCacheEnabled) Waterfall.StartWaterfall();
    }

    public IAdsZone? GetAdsZone() => _zones.FirstOrDefault(z => z.IsLoaded);

    public virtual void Tick() => Waterfall.Tick();
}
