/*
 * Names the wearable sprites as constants and gathers them in one list, which
 * GameplaySprites.Collect appends to the full list of sprite names.
 */
namespace PizzaKitchen.Game.Gameplay.Art;

public static partial class GameplaySprites
{
    /// <summary>What the heroine can wear in the skin demonstration: hats, glasses and things round her neck.</summary>
    public static class Wardrobe
    {
        public const string Crown = "Wardrobe/Crown";
        public const string Cap = "Wardrobe/Cap";
        public const string GraduationCap = "Wardrobe/GraduationCap";
        public const string Flower = "Wardrobe/Flower";
        public const string Glasses = "Wardrobe/Glasses";
        public const string Goggles = "Wardrobe/Goggles";
        public const string Scarf = "Wardrobe/Scarf";
        public const string Necktie = "Wardrobe/Necktie";
        public const string Bow = "Wardrobe/Bow";

        /// <summary>
        /// A new constant must be added here as well, or it will be missing from
        /// GameplaySprites.All; the order here is kept there.
        /// </summary>
        public static readonly IReadOnlyList<string> All = [Crown, Cap, GraduationCap, Flower, Glasses, Goggles, Scarf, Necktie, Bow];
    }
}
