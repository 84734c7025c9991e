using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn;

/// <summary>What the host asked of this run for the remote configuration and the simulated ads.</summary>
public interface IVornStartOptions
{
    /// <summary>How the simulated ad network answers.</summary>
    AdsSimulationMode AdsSimulation { get; }
    /// <summary>Where the remote configuration comes from.</summary>
    VornServerSettings RemoteConfig { get; }
}
