/*
 * Lists what the serving table needs: plate, cutter, cut lines, gift, slice masks and companions.
 * The masks come from one drawing moved to four quarters by SliceQuarters, and the companions from
 * CompanionEmoji, which maps each enum value to an emoji.
 */
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>Slice i's quarter in the mask's pixels (y down): 0 top right, 1 bottom right, 2 top left, 3 bottom left.</summary>
    private static readonly (int X, int Y)[] SliceQuarters = [(130, 0), (130, 130), (0, 0), (0, 130)];

    /// <summary>The serving table: plate, cutter, cuts, slice masks, the gift, and the friends' companions.</summary>
    private static IEnumerable<SpriteSpec> Serving()
    {
        yield return Sprite(GameplaySprites.Serving.Plate, 640, 375, Own("serving-plate", Box.Full));
        yield return Sprite(GameplaySprites.Serving.CutterHandle, Icon, Large, Own("cutter-handle", Box.Full));
        yield return Sprite(GameplaySprites.Serving.CutterWheel, 160, Own("cutter-wheel", Box.Full));
        // CutMark and GuideLine share one long, narrow size, so one can stand in the other's place
        // without rescaling.
        yield return Sprite(GameplaySprites.Serving.CutMark, 24, 768, Own("cut-mark", Box.Full));
        yield return Sprite(GameplaySprites.Serving.GuideLine, 24, 768, Own("guide-line", Box.Full));
        yield return Sprite(GameplaySprites.Serving.PizzaSlice, Icon, Emoji("pizza"));
        yield return Sprite(GameplaySprites.Serving.GiftBox, 192, 165, Own("gift-box", Box.Full));
        yield return Sprite(GameplaySprites.Serving.GiftLid, 192, 98, Own("gift-lid", Box.Full));
        // The slice number indexes SliceQuarters, which has four entries, so SliceCount may not
        // exceed four. Slice 1, for example, passes X 130 and Y 130, the bottom right quarter.
        for (int i = 0; i < GameplaySprites.Serving.SliceCount; i++)
            yield return Sprite(GameplaySprites.Serving.SliceMask(i), Large,
                Own("slice-mask", Box.Full, ("X", SliceQuarters[i].X.ToString()), ("Y", SliceQuarters[i].Y.ToString())));
        foreach (var companion in Enum.GetValues<Companion>())
            yield return Sprite(GameplaySprites.Serving.Companion(companion), Large, Emoji(CompanionEmoji(companion)));
    }

    /// <summary>
    /// A companion without an arm becomes a fox instead of an error, so a new one needs its arm
    /// here to get its own picture.
    /// </summary>
    private static string CompanionEmoji(Companion companion) => companion switch
    {
        Companion.Fox => "fox",
        Companion.Hedgehog => "hedgehog",
        Companion.Seal => "seal",
        Companion.Koala => "koala",
        Companion.Rabbit => "rabbit",
        Companion.PolarBear => "polar-bear",
        Companion.Owl => "owl",
        Companion.Crab => "crab",
        Companion.Fish => "tropical-fish",
        Companion.Deer => "deer",
        Companion.Snowman => "snowman-without-snow",
        Companion.Raccoon => "raccoon",
        _ => "fox",
    };
}
