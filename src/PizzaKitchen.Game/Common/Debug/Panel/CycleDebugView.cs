using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The on-screen game-cycle overlay.</summary>
public class CycleDebugView : Component;
