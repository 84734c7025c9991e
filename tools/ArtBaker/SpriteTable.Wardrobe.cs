/*
 * Lists the heroine's wearable items, each a single emoji baked at icon size.
 */
using PizzaKitchen.Game.Gameplay.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The heroine's hats, glasses and neckwear for the skin demonstration.</summary>
    private static IEnumerable<SpriteSpec> Wardrobe()
    {
        // No item passes a box or a turn, so each fills its sprite in the emoji's default place.
        // Where it sits on the heroine is not decided in this list.
        yield return Sprite(GameplaySprites.Wardrobe.Crown, Icon, Emoji("crown"));
        yield return Sprite(GameplaySprites.Wardrobe.Cap, Icon, Emoji("billed-cap"));
        yield return Sprite(GameplaySprites.Wardrobe.GraduationCap, Icon, Emoji("graduation-cap"));
        yield return Sprite(GameplaySprites.Wardrobe.Flower, Icon, Emoji("hibiscus"));
        yield return Sprite(GameplaySprites.Wardrobe.Glasses, Icon, Emoji("glasses"));
        yield return Sprite(GameplaySprites.Wardrobe.Goggles, Icon, Emoji("goggles"));
        yield return Sprite(GameplaySprites.Wardrobe.Scarf, Icon, Emoji("scarf"));
        yield return Sprite(GameplaySprites.Wardrobe.Necktie, Icon, Emoji("necktie"));
        yield return Sprite(GameplaySprites.Wardrobe.Bow, Icon, Emoji("ribbon"));
    }
}
