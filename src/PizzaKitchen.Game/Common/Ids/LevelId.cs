namespace PizzaKitchen.Game.Common.Ids;

// Member names are used as text (scene names, resource paths, voice keys, JSON): spell them exactly.

/// <summary>The scenes; a scene's name is the member name.</summary>
public enum LevelId
{
    Logo = 0,
    MainMenu = 1,
    FoodCollection = 2,
    DoughCooking = 3,
    StuffHarvesting = 4,
    SauceCooking = 5,
    PizzaCooking = 6,
    ClientHunting = 7,
    VantoRacing = 8,
    PizzaServing = 9,
    MaskPaintingDemo = 10,
}
