using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Tutorial;

/// <summary>The app-wide idle hint with the hint hand.</summary>
public class TutorialController : Component;
