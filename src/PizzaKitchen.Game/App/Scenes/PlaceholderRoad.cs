using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>
/// The way through the levels while they are placeholders: Logo, MainMenu, then every cycle level in
/// action order, and back to the menu at the end.
/// </summary>
public static class PlaceholderRoad
{
    public static LevelId Next(LevelId level) => level switch
    {
        LevelId.Logo => LevelId.MainMenu,
        LevelId.MainMenu => LevelId.FoodCollection,
        LevelId.FoodCollection => LevelId.DoughCooking,
        LevelId.DoughCooking => LevelId.StuffHarvesting,
        LevelId.StuffHarvesting => LevelId.SauceCooking,
        LevelId.SauceCooking => LevelId.PizzaCooking,
        LevelId.PizzaCooking => LevelId.ClientHunting,
        LevelId.ClientHunting => LevelId.VantoRacing,
        LevelId.VantoRacing => LevelId.PizzaServing,
        _ => LevelId.MainMenu,
    };
}
