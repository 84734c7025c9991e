using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>The pose fields of a layer as one record.</summary>
public sealed record IngridientLayerSettings(Transform? ShowedWp, Transform? HiddenWp, Ease Ease, float ShowedAlpha, float HiddenAlpha);
