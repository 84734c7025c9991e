namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>How a simulated zone answers a load request.</summary>
public enum SimulatedLoad
{
    /// <summary>Filled after the outcome's delay.</summary>
    Fill = 0,
    /// <summary>Failed with "No fill" after the network's answer delay.</summary>
    NoFill = 1,
    /// <summary>Never answered.</summary>
    Silent = 2,
}
