using PizzaKitchen.Game.Common.Ui.Art;
using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

public static partial class SpriteTable
{
    private const float MenuW = 960f, MenuH = 540f;

    /// <summary>An emoji standing with its bottom centre at (x, y) of the 960x540 menu picture.</summary>
    private static Layer MenuOn(string emoji, float x, float y, float size) =>
        Emoji(emoji, new Box((x - size / 2f) / MenuW, (y - size) / MenuH, size / MenuW, size / MenuH));

    private static IEnumerable<SpriteSpec> Menu()
    {
        // A meadow under a clear sky with the pizzeria house at the back; the middle and the corners stay calm for the title, the cards and the buttons.
        yield return Sprite(SpriteNames.Menu.Background, 960, 540,
            Own("landscape", null, ("SKY_TOP", "#7fd0f7"), ("SKY_BOTTOM", "#e4f6ff"), ("FAR", "#a6dc7e"), ("NEAR", "#7fca62"), ("GROUND", "#9bd878")),
            MenuOn("cloud", 140, 110, 100), MenuOn("cloud", 640, 90, 80),
            MenuOn("house-with-garden", 780, 360, 130), MenuOn("deciduous-tree", 90, 380, 150), MenuOn("evergreen-tree", 900, 390, 120),
            MenuOn("tulip", 60, 525, 60), MenuOn("blossom", 130, 530, 50), MenuOn("sunflower", 900, 530, 80), MenuOn("balloon", 150, 300, 60));
        yield return Sprite(SpriteNames.Menu.CardFrame, 256, 256, Own("card-frame"));
        yield return Sprite(SpriteNames.Menu.BadgeOutline, 256, 256, Own("badge-glow"));
        yield return Sprite(SpriteNames.Menu.NewMarker, Icon, Own("new-burst"));
        yield return Sprite(SpriteNames.Menu.Tablet, 256, 192, Own("tablet"));
    }
}
