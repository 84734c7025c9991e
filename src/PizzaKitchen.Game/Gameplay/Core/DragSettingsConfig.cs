using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>The drag tuning "Configs/DragSettingsDefaultConfig".</summary>
public class DragSettingsConfig : Component;
