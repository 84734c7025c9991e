using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The heroine, her companion and the rig parts every character shares.</summary>
    private static IEnumerable<SpriteSpec> Characters()
    {
        // The heroine is the kitchen's cook.
        yield return Sprite(SpriteNames.Characters.Zurla, Large, Emoji("woman-cook-default"));
        // Her companion: a small grolm in warm apricot fur, facing her.
        yield return Sprite(SpriteNames.Characters.Grolm, Large,
            Emoji("gorilla") with { FlipX = true, ColorMatrix = ColorMatrices.Duotone((0.62f, 0.30f, 0.16f), (1.00f, 0.86f, 0.62f)) });
        yield return Sprite(SpriteNames.Characters.Shadow, Large, 64, Own("shadow"));
        yield return Sprite(SpriteNames.Characters.Sparkle, Icon, Emoji("sparkles"));
        yield return Sprite(SpriteNames.Characters.WavingHand, Icon, Emoji("waving-hand-default"));
    }
}
