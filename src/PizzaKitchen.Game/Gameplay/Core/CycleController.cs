using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>The game cycle: cycle number, current cycle, actions.</summary>
public class CycleController : Component;
