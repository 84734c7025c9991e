using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Advertisment;

/// <summary>The rewarded and interstitial wrapper.</summary>
public class AdvertismentManagerXt : Component;
