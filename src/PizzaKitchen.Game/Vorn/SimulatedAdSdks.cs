using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Vorn.Mediation.Sdk;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The desktop's ad SDKs: the three networks simulated, each on a network of its own profile, all
/// answering by the run's --ads-sim mode (nothing is filled without it) or by a test's script.
/// </summary>
public sealed class SimulatedAdSdks
{
    public SimulatedAdSdks(DiContainer container, [Inject(Optional = true)] IVornStartOptions? startOptions = null,
        [Inject(Optional = true)] TimeProvider? time = null)
    {
        var mode = startOptions?.AdsSimulation ?? AdsSimulationMode.Off;
        var screen = new SimulatedAdScreen(container.World);
        AdMob = new SimulatedAdNetwork(SimulatedNetworkProfile.AdMob, mode, screen, time);
        IronSource = new SimulatedAdNetwork(SimulatedNetworkProfile.IronSource, mode, screen, time);
        ReelAds = new SimulatedAdNetwork(SimulatedNetworkProfile.ReelAds, mode, screen, time);
        Mode = mode;
    }

    public AdsSimulationMode Mode { get; }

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
    public SimulatedAdNetwork AdMob { get; }
    public SimulatedAdNetwork IronSource { get; }
    public SimulatedAdNetwork ReelAds { get; }

    public IEnumerable<SimulatedAdNetwork> Networks => [AdMob, IronSource, ReelAds];

    /// <summary>True while some network has an answer due that has not run yet.</summary>
    public bool HasPendingReports => Networks.Any(n => n.HasPendingReports);
}
