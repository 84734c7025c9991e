using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Logo.Age;

/// <summary>A part of the age templates without behaviour of its own.</summary>
public class AgeNumbersScrollController : Component;
