namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>How a simulated full-screen ad ends once shown.</summary>
public enum SimulatedShow
{
    /// <summary>Watched to the end (a rewarded ad rewards), closed by the player's click.</summary>
    Watched = 0,
    /// <summary>Closed before the end: no reward.</summary>
    Skipped = 1,
    /// <summary>The show fails at once; nothing opens.</summary>
    FailShow = 2,
}
