using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The grolm's fur, on its friend card and as the heroine's companion alike.</summary>
    private static readonly float[] GrolmFur = ColorMatrices.Duotone((0.30f, 0.40f, 0.60f), (1.00f, 1.00f, 1.00f));

    /// <summary>The heroine, her companion and the rig parts every character shares.</summary>
    private static IEnumerable<SpriteSpec> Characters()
    {
        // The heroine is the kitchen's cook.
        yield return Sprite(SpriteNames.Characters.Zurla, Large, Emoji("woman-cook-default"));
        // Her companion: the grolm of the friend cards, in the same snowy fur, facing her.
        yield return Sprite(SpriteNames.Characters.Grolm, Large, Emoji("gorilla") with { FlipX = true, ColorMatrix = GrolmFur });
        yield return Sprite(SpriteNames.Characters.Shadow, Large, 64, Own("shadow"));
        yield return Sprite(SpriteNames.Characters.Sparkle, Icon, Emoji("sparkles"));
        yield return Sprite(SpriteNames.Characters.WavingHand, Icon, Emoji("waving-hand-default"));
    }
}
