/*
 * Lists the pizza level's own props, from peel and box to sauce brush, as sprites for the baker.
 */
using PizzaKitchen.Game.Gameplay.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The pizza level's props, baked at the size the scene shows them.</summary>
    private static IEnumerable<SpriteSpec> PizzaCooking()
    {
        yield return Sprite(GameplaySprites.PizzaCooking.Peel, 560, 280, Own("peel"));
        yield return Sprite(GameplaySprites.PizzaCooking.PizzaBoxOpen, 352, 352, Own("pizza-box-open"));
        yield return Sprite(GameplaySprites.PizzaCooking.PizzaBoxLid, 352, 160, Own("pizza-box-lid"));
        // The face gets an empty icon because the picture is a second layer: the fire emoji,
        // painted on top and centred slightly above the middle.
        yield return Sprite(GameplaySprites.PizzaCooking.AddFireButton, Icon,
            RoundButtonFace("#f0643a", "#a8351a", "#ffd0a8", ""), Emoji("fire", Box.Around(0.5f, 0.46f, 0.58f)));
        yield return Sprite(GameplaySprites.PizzaCooking.SauceBrush, Icon, Own("sauce-brush"));
    }
}
