using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>The access dispatcher of friend and pizza selection.</summary>
public class AccessBehaviourManager : Component;
