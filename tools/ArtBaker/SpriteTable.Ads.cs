using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    private static IEnumerable<SpriteSpec> Ads()
    {
        yield return Sprite(AdSprites.GiftBox, Large, Emoji("wrapped-gift"));
        // The built-in "more from the studio" card: the studio's games on a warm sticker.
        yield return Sprite(AdSprites.BackFillBanner, 640, 100, Own("backfill-strip"),
            Emoji("pizza", new Box(0.2f, 0.1f, 0.125f, 0.8f)), Emoji("video-game", new Box(0.44f, 0.1f, 0.125f, 0.8f)),
            Emoji("sparkles", new Box(0.68f, 0.1f, 0.125f, 0.8f)));
        yield return Sprite(AdSprites.BackFillInterstitial, 1024, 576, Own("backfill-card"),
            Emoji("pizza", new Box(0.12f, 0.28f, 0.22f, 0.44f)), Emoji("video-game", new Box(0.39f, 0.22f, 0.22f, 0.56f)),
            Emoji("sparkles", new Box(0.66f, 0.28f, 0.22f, 0.44f)));
    }
}
