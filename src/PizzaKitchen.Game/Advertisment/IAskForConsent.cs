namespace PizzaKitchen.Game.Advertisment;

/// <summary>Asks the player for ad consent.</summary>
public interface IAskForConsent;
