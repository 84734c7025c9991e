/*
 * Lists the sprites of the mini-games: the painting, the dots and star figure, the cut fruit, the
 * matching tiles and the balloons. Games is an iterator, so a spec is built when the caller asks
 * for the next one. Families of sprites come from loops that pair an array here with a list of
 * names in SpriteNames by index, so the two must keep the same order.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>An emoji twice as wide as its half-width sprite: the sprite's edge cuts it down the middle.</summary>
    private static readonly Box LeftHalf = new(0.08f, 0.04f, 1.84f, 0.92f), RightHalf = new(-0.92f, 0.04f, 1.84f, 0.92f);

    private static IEnumerable<SpriteSpec> Games()
    {
        // The painting: a round sunny picture in the middle of a 16:9 sheet (the rest stays clear).
        var sun = Emoji("sun-with-face", new Box(0.2f, -0.02f, 0.6f, 1.04f));
        // The box makes the sun 384 by about 374 pixels, nearly round on the wide sheet.
        // PaintEraser reuses this very layer, which keeps its faint print exactly over the
        // painting.
        yield return Sprite(SpriteNames.Games.PaintCanvas, 640, 360, sun);
        // The sheet that covers it carries the same picture as a faint print, so a child sees what there is to paint.
        yield return Sprite(SpriteNames.Games.PaintEraser, 640, 360, Own("paper-sheet"),
            sun with { ColorMatrix = ColorMatrices.Duotone((0.80f, 0.68f, 0.52f), (1.00f, 0.98f, 0.93f)), Opacity = 0.55f });
        yield return Sprite(SpriteNames.Games.PaintBrush, Icon, Emoji("paintbrush"));
        yield return Sprite(SpriteNames.Games.Dot, Icon, Own("dot"));
        yield return Sprite(SpriteNames.Games.DotLine, 32, 128, Own("dot-line"));
        yield return Sprite(SpriteNames.Games.FigureStar, Large, Emoji("star"));
        yield return Sprite(SpriteNames.Games.FigureImprint, Large, Own("figure-star-imprint"));
        yield return Sprite(SpriteNames.Games.FigureOutline, Large, Own("figure-star-outline"));
        yield return Sprite(SpriteNames.Games.FigureShape, Large, Own("figure-star-shape"));
        foreach (var (whole, left, right, emoji) in new[]
        {
            (SpriteNames.Games.Watermelon, SpriteNames.Games.WatermelonLeft, SpriteNames.Games.WatermelonRight, "watermelon"),
            (SpriteNames.Games.Orange, SpriteNames.Games.OrangeLeft, SpriteNames.Games.OrangeRight, "tangerine"),
            (SpriteNames.Games.Apple, SpriteNames.Games.AppleLeft, SpriteNames.Games.AppleRight, "red-apple"),
        })
        {
            yield return Sprite(whole, Icon, Emoji(emoji));
            // The half sprite is half as wide, so 1.84 of its width equals 0.92 of its height and
            // the fruit stays undistorted. Its centre falls at 0.08 + 0.92 = 1.00, the right edge,
            // and for RightHalf at 0.
            yield return Sprite(left, Icon / 2, Icon, Emoji(emoji, LeftHalf));
            yield return Sprite(right, Icon / 2, Icon, Emoji(emoji, RightHalf));
        }
        string[] kinds = ["red-apple", "strawberry", "grapes", "banana", "cherries", "lemon", "peach", "kiwi-fruit", "pineapple", "blueberries"];
        // Match2Kinds must hold at least as many names as kinds has emoji, or the index runs out
        // of range.
        for (int i = 0; i < kinds.Length; i++) yield return Sprite(SpriteNames.Games.Match2Kinds[i], Icon, Emoji(kinds[i]));
        yield return Sprite(SpriteNames.Games.Match2Tile, Icon, Own("match2-tile"));
        // Hue shifts of one balloon emoji; the first, 0, leaves its colour alone.
        float[] balloonHues = [0f, -150f, 50f];
        for (int i = 0; i < balloonHues.Length; i++)
            yield return Sprite(SpriteNames.Games.Balloons[i], Icon, Emoji("balloon") with { ColorMatrix = ColorMatrices.HueRotate(balloonHues[i]) });
        yield return Sprite(SpriteNames.Games.SpeechBubble, Large, Own("speech-bubble"));
        yield return Sprite(SpriteNames.Games.SlotOutline, Icon, Own("slot-outline"));
    }
}
