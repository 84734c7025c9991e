using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The draggable item of each ingredient of a food collection set, in the set's order.</summary>
public sealed class DragIngridients : IngridientMap<DragItem>;
