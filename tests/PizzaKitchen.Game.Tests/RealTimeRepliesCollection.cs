namespace PizzaKitchen.Game.Tests;

/// <summary>
/// Tests that tick while answers come back on worker threads run alone: tests running side by side
/// starve those threads, and the game, ticking on meanwhile, counts the wait as time-outs and delays
/// far past what the tests allow.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeRepliesCollection
{
    public const string Name = "Real-time replies";
}
