using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>The bucket's icon of each ingredient.</summary>
public sealed class IngridientIconsList : IngridientMap<GameObject>;
