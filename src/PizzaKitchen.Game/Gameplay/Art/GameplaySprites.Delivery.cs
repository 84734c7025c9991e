using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    /// <summary>Finding the client and driving there.</summary>
    public static class Delivery
    {
        public const string RideFolder = "Delivery/Ride";
        public const string PitsFolder = "Delivery/Pits";
        public const string SceneryFolder = "Delivery/Scenery";

        /// <summary>The landscape behind the road, 960x540 at 1x (the whole virtual screen).</summary>
        public static string Background(BiomeId id) => $"{SpriteNames.Delivery.BackgroundsFolder}/{id}";
        /// <summary>A road chunk, 960x160 at 1x, that tiles left to right.</summary>
        public static string Road(BiomeId id) => $"{SpriteNames.Delivery.RoadsFolder}/{id}";
        public static string Obstacle(ObstacleId id) => $"{SpriteNames.Delivery.ObstaclesFolder}/{id}";
        /// <summary>The gap across the road that the bridge spans, in the biome's ground.</summary>
        public static string Pit(BiomeId id) => $"{PitsFolder}/{id}";
        /// <summary>What stands along the road in a biome: far things (0, 1) and a near one on the verge (2).</summary>
        public static string Scenery(BiomeId id, int i) => $"{SceneryFolder}/{id}{i}";
        public const int SceneryCount = 3;

        public const string Tyre = RideFolder + "/Tyre";
        public const string Bee = RideFolder + "/Bee";
        public const string SnowLump = RideFolder + "/SnowLump";
        public const string NailBoard = RideFolder + "/NailBoard";
        public const string PumpBody = RideFolder + "/PumpBody";
        public const string PumpHandle = RideFolder + "/PumpHandle";
        public const string Plank = RideFolder + "/Plank";
        /// <summary>Grolm's spyglass in his hand.</summary>
        public const string Spyglass = RideFolder + "/Spyglass";
        /// <summary>The round brass rim of the view through the spyglass.</summary>
        public const string GlassRing = RideFolder + "/GlassRing";
        public const string LidUp = RideFolder + "/LidUp";
        public const string LidDown = RideFolder + "/LidDown";

        public static readonly IReadOnlyList<string> RideFixed =
            [Tyre, Bee, SnowLump, NailBoard, PumpBody, PumpHandle, Plank, Spyglass, GlassRing, LidUp, LidDown];

        /// <summary>The ride's and client hunting's own pictures beside the ids' ones.</summary>
        public static IEnumerable<string> Ride =>
            RideFixed.Concat(Enum.GetValues<BiomeId>().Select(Pit))
                .Concat(Enum.GetValues<BiomeId>().SelectMany(b => Enumerable.Range(0, SceneryCount).Select(i => Scenery(b, i))));
    }
}
