using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

/// <summary>The friend heads inside a pizza card's new-pizza marker, one per friend.</summary>
public sealed class FriendHeads : Dictionary<FriendId, SpriteRenderer>;
