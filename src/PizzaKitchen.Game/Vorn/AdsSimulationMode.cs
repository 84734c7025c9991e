namespace PizzaKitchen.Game.Vorn;

/// <summary>How the simulated ad networks answer (the desktop's --ads-sim flag).</summary>
public enum AdsSimulationMode
{
    /// <summary>The default: nothing is ever filled, and the desktop is no ad device.</summary>
    Off = 0,
    /// <summary>Every load fills; a shown ad is a panel closed by a click.</summary>
    Fill = 1,
    /// <summary>Every load fails with "No fill".</summary>
    NoFill = 2,
    /// <summary>Loads fill, but every show fails.</summary>
    FailShow = 3,
    /// <summary>Loads are requested and never answered.</summary>
    Silent = 4,
}
