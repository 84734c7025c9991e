using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Loads, caches and refreshes the remote configuration.</summary>
public class VornController : Component, IInitializable
{
    public void Initialize() { }
}
