/*
 * Builds an ingredient's sprite name from its enum member, so both must change together.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    public static string Ingridient(IngridientId id) => $"{SpriteNames.IngridientsFolder}/{id}";
}
