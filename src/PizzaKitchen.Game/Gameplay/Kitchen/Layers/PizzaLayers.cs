using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>A map from ingredient to the sprite that draws it.</summary>
public sealed class PizzaLayers : Dictionary<IngridientId, SpriteRenderer>;
