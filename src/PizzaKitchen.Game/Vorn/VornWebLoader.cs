using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Loads remote configuration documents.</summary>
public class VornWebLoader : Component;
