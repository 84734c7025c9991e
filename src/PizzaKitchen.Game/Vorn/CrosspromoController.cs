using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The cross-promotion of the studio's other apps.</summary>
public class CrosspromoController : Component;
