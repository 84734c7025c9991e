namespace PizzaKitchen.Game.Advertisment;

/// <summary>The consent asker of this product: it never asks.</summary>
public class WithOutConsent : IAskForConsent;
