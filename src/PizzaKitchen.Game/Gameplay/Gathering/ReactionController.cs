using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Gathering;

/// <summary>Voice reactions to right and wrong input.</summary>
public class ReactionController : Component;
