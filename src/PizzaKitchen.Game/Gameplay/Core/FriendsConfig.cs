using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>The friends table "Configs/FriendsConfig".</summary>
public class FriendsConfig : Component;
