namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// The icon debug mode the ads module sets and the cross-promotion icons read at every test; kept
/// here, below both, for the run (every rule applies at start, and nothing stores it).
/// </summary>
public static class CrosspromoIconDebug
{
    public static CrosspromoIconDebugMode CurrentMode { get; set; } = CrosspromoIconDebugMode.AllVornRules;
}
