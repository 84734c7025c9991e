using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    /// <summary>Finding the client and driving there.</summary>
    public static class Delivery
    {
        /// <summary>The landscape behind the road, 960x540 at 1x (the whole virtual screen).</summary>
        public static string Background(BiomeId id) => $"{SpriteNames.Delivery.BackgroundsFolder}/{id}";
        /// <summary>A road chunk, 960x160 at 1x, that tiles left to right.</summary>
        public static string Road(BiomeId id) => $"{SpriteNames.Delivery.RoadsFolder}/{id}";
        public static string Obstacle(ObstacleId id) => $"{SpriteNames.Delivery.ObstaclesFolder}/{id}";
    }
}
