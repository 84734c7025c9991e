/*
 * Builds the mediation's adapters first and its ad types second, and the two steps share one
 * dictionary of adapters by network. CreateAdapters fills that dictionary, and the three ad type
 * methods pass their entry through CreateZones and CreateAdZone, which look adapters up in it.
 * CreateAdapters therefore has to run before any ad type is created: with an empty dictionary each
 * zone is skipped and the ad type gets an empty list.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Mediation.Adapters;

namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>
/// Turns the mediation document into live objects: one adapter per network the game carries that
/// is configured and allowed (as children of the remote layer's object), one zone per usable zone
/// entry in document order, and the three ad types holding them.
/// </summary>
public class MediationFactory : IAdvertismentVersionHolder
{
    [Inject] private DiContainer _container = null!;
    [Inject] private VornController _vornController = null!;
    [Inject] private IDebugService _debugService = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    private readonly Dictionary<MediationNetwork, AbstractMediationNetworkAdapter> _adaptersDictionary = new();

    /// <summary>The adapters made, in registry order.</summary>
    public IReadOnlyDictionary<MediationNetwork, AbstractMediationNetworkAdapter> Adapters => _adaptersDictionary;

    /// <summary>
    /// Can be called again: a network already in the dictionary keeps its adapter, and one that
    /// fails a check is passed over without a log.
    /// </summary>
    public void CreateAdapters()
    {
        foreach (var (network, _) in AdaptersData.AdaptersDictionary)
        {
            var kind = AdaptersData.GetAdapterType(network);
            if (kind == null || _adaptersDictionary.ContainsKey(network)) continue;
            if (!MediationFactoryChecker.CheckAdapterStatus(_vornDataHolder, network)) continue;
            // Cross-promotion networks skip both the mode check and the third-party switch, so
            // they still get adapters when third-party ads are off.
            if (network is not (MediationNetwork.CrosspromoBackFill or MediationNetwork.CrosspromoFeatured))
            {
                // Without mediation data the mode counts as Zandrix, which admits the networks
                // other than IronSourceMediation.
                var mode = _vornDataHolder.MediationData?.MediationMode ?? MediationMode.Zandrix;
                if (!MediationFactoryChecker.CheckMediationModeForAdapter(mode, network)) continue;
                // Comparing with true makes missing app info or module statuses count as
                // third-party ads being off.
                if (_vornDataHolder.AppInfoData?.MediationModulesStatuses?.ThirdPartyAds != true) continue;
            }
            var adapter = (AbstractMediationNetworkAdapter)_container.InstantiateComponentOnNewObject(kind);
            adapter.GameObject.Name = kind.Name;
            adapter.GameObject.Transform.SetParent(_vornController.GameObject.Transform);
            _adaptersDictionary[network] = adapter;
        }
    }

    /// <summary>
    /// The zones and the time-out are handed to the container as constructor arguments, beside
    /// whatever it injects itself.
    /// </summary>
    public MediationBanner CreateMediationBanner(MediationAdTypeData entry) =>
        _container.Instantiate<MediationBanner>(CreateZones(entry), Consts.BannerTimeout);

    public MediationInterstitial CreateMediationInterstitial(MediationAdTypeData entry) =>
        _container.Instantiate<MediationInterstitial>(CreateZones(entry), Consts.InterstitialTimeout);

    public MediationReward CreateMediationReward(MediationAdTypeData entry) =>
        _container.Instantiate<MediationReward>(CreateZones(entry), Consts.RewardTimeout);

    /// <summary>
    /// Returns a list even when the entry has no zones, and leaves out unusable entries while
    /// keeping the order of the rest.
    /// </summary>
    public List<IAdsZone> CreateZones(MediationAdTypeData entry)
    {
        var zones = new List<IAdsZone>();
        foreach (var zone in entry.ZonesData ?? [])
        {
            // The adapter check here is what lets CreateAdZone index the dictionary without a
            // missing key.
            if (zone == null || !_adaptersDictionary.ContainsKey(zone.Network) || !MediationFactoryChecker.CheckZoneStatus(zone)) continue;
            var made = CreateAdZone(zone, entry.AdType);
            if (made != null) zones.Add(made);
        }
        return zones;
    }

    /// <summary>
    /// Gives null, after a log line, when the network has no zone type for this ad type. The
    /// network's adapter must already exist, or the lookup throws.
    /// </summary>
    public IAdsZone? CreateAdZone(MediationZoneData zone, AdType adType)
    {
        var kind = AdaptersData.GetZoneType(zone.Network, adType);
        if (kind == null)
        {
            ThrowNotImplementedException(zone.Network, adType);
            return null;
        }
        return (IAdsZone)_container.Instantiate(kind, _adaptersDictionary[zone.Network], zone);
    }

    /// <summary>Every network's SDK version by adapter name, whether or not its adapter was made.</summary>
    public Dictionary<string, string> GetAdaptersVersions() =>
        typeof(AbstractAdapterVersionHolder).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(AbstractAdapterVersionHolder).IsAssignableFrom(t))
            .Select(t => (AbstractAdapterVersionHolder)_container.Instantiate(t))
            .ToDictionary(h => h.Name, h => h.Version);

    // Named so by the mediation layer; it logs and throws nothing.
    private void ThrowNotImplementedException(MediationNetwork network, AdType adType) =>
        _debugService.Log(DebugTags.CommonTag, $"{network} not supported {adType} ad type!", Engine.Color.Red);
}
