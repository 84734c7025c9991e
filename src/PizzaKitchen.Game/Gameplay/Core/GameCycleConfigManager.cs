using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>The game cycle table "Configs/GameCycleConfig".</summary>
public class GameCycleConfigManager : Component;
