using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Caches and shows mediated ads.</summary>
public class MediationAdBehavior : Component;
