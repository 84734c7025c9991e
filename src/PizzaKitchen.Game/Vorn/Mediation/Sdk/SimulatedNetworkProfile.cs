namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>One simulated network: its name (as in the mediation), how long it takes to answer, and the version it reports.</summary>
public sealed record SimulatedNetworkProfile(string Name, TimeSpan AnswerDelay, string Version)
{
    public static readonly SimulatedNetworkProfile AdMob = new(nameof(MediationNetwork.AdMob), TimeSpan.FromSeconds(0.5), "6.0.1");
    public static readonly SimulatedNetworkProfile IronSource = new(nameof(MediationNetwork.IronSource), TimeSpan.FromSeconds(0.7), "7.2.0-r");
    public static readonly SimulatedNetworkProfile ReelAds = new(nameof(MediationNetwork.ReelAds), TimeSpan.FromSeconds(0.9), "4.12.0-sim");
}
