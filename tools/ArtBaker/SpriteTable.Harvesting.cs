/*
 * Lists the harvesting level's sprites: the board and tools at fixed pixel sizes, the loose parts
 * of herbs, fish, shrimp and garlic, and halved fruit. Most come from our own drawings; the halves
 * reuse the emoji boxes LeftHalf and RightHalf that the mini-games' cut fruit uses.
 */
using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    /// <summary>The harvesting level: the board and its tools, and the parts the toppings are taken apart into.</summary>
    private static IEnumerable<SpriteSpec> Harvesting()
    {
        yield return Sprite(SpriteNames.Harvesting.Board, 620, 260, Own("cutting-board"));
        yield return Sprite(SpriteNames.Harvesting.Grater, 190, 250, Own("grater"));
        yield return Sprite(SpriteNames.Harvesting.TrashBox, 190, 190, Own("trash-box"));
        yield return Sprite(SpriteNames.Harvesting.FishCleaner, 110, 110, Own("fish-cleaner"));
        yield return Sprite(SpriteNames.Harvesting.Strawberry, 110, 110, Own("strawberry-berry"));
        yield return Sprite(SpriteNames.Harvesting.StrawberryTail, 80, 80, Own("strawberry-tail"));
        // Basil and parsley share one leaf drawing and differ in their two greens, so a change to
        // its shape shows in both.
        yield return Sprite(SpriteNames.Harvesting.BasilLeaf, 110, 110, Own("herb-leaf", null, ("LEAF", "#4fb84a"), ("DARK", "#2c7a2c")));
        yield return Sprite(SpriteNames.Harvesting.ParsleyLeaf, 110, 110, Own("herb-leaf", null, ("LEAF", "#8fd14f"), ("DARK", "#4a8f25")));
        yield return Sprite(SpriteNames.Harvesting.Stem, 50, 240, Own("herb-stem"));
        yield return Sprite(SpriteNames.Harvesting.CheeseHeap, 150, 90, Own("cheese-heap"));
        yield return Sprite(SpriteNames.Harvesting.CutFace, 32, 128, Own("cut-face"));
        yield return Sprite(SpriteNames.Harvesting.GarlicPeel, 64, 64, Own("garlic-peel"));
        yield return Sprite(SpriteNames.Harvesting.FishScale, 64, 64, Own("fish-scale"));
        yield return Sprite(SpriteNames.Harvesting.ShrimpShell, 64, 64, Own("shrimp-shell"));
        // LeftHalf and RightHalf work only on a sprite half as wide as it is high; at another
        // ratio the emoji would be stretched. Both halves come from the same emoji, so they meet
        // along the cut.
        yield return Sprite(SpriteNames.Harvesting.PineappleLeft, Icon / 2, Icon, Emoji("pineapple", LeftHalf));
        yield return Sprite(SpriteNames.Harvesting.PineappleRight, Icon / 2, Icon, Emoji("pineapple", RightHalf));
        yield return Sprite(SpriteNames.Harvesting.LemonLeft, Icon / 2, Icon, Emoji("lemon", LeftHalf));
        yield return Sprite(SpriteNames.Harvesting.LemonRight, Icon / 2, Icon, Emoji("lemon", RightHalf));
    }
}
