/*
 * Lists the sprites for adverts: a gift box and two cards, each a coloured panel with three emoji
 * laid over it.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    private static IEnumerable<SpriteSpec> Ads()
    {
        yield return Sprite(AdSprites.GiftBox, Large, Emoji("wrapped-gift"));
        // The built-in "more from the studio" card: the studio's games on a warm panel.
        yield return Sprite(AdSprites.BackFillBanner, 640, 100, Own("panel", null, ("FILL", "#fff6e6"), ("LINE", "#e39a4a")),
            Emoji("pizza", new Box(0.05f, 0.1f, 0.12f, 0.8f)), Emoji("video-game", new Box(0.44f, 0.1f, 0.12f, 0.8f)),
            Emoji("sparkles", new Box(0.83f, 0.1f, 0.12f, 0.8f)));
        // Boxes are fractions of 1024x576: the pizza's is about 225x230 pixels. The video game's
        // is 225x288, so its width limits a square picture, which stays centred.
        yield return Sprite(AdSprites.BackFillInterstitial, 1024, 576, Own("panel", null, ("FILL", "#fff6e6"), ("LINE", "#e39a4a")),
            Emoji("pizza", new Box(0.1f, 0.3f, 0.22f, 0.4f)), Emoji("video-game", new Box(0.39f, 0.25f, 0.22f, 0.5f)),
            Emoji("sparkles", new Box(0.68f, 0.3f, 0.22f, 0.4f)));
    }
}
