using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Loads cross-promotion creatives.</summary>
public class CrosspromoLoadManager : Component;
