using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn;

/// <summary>The ad mediation over the networks.</summary>
public class MediationController : Component;
