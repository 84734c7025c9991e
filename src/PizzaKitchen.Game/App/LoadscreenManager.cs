using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.App;

/// <summary>The load screen shown while a level loads.</summary>
public class LoadscreenManager : Component;
