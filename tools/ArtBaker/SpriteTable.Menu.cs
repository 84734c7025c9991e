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
        // A meadow under a clear sky with the pizzeria house on the far hill; the middle and the corners stay calm for the title, the cards and the buttons.
        // The menu shows the picture 1.24 times enlarged: x 189..771 of it is seen at 4:3, 92..868 at 16:9, all of it at 2.17:1, and
        // y 52..488 at every shape. So the house stands whole inside the 4:3 view, and each prop is either wholly inside a view or wholly outside it.
        // The top band belongs to the title and the corner buttons, the lower-right corner to the cross-promotion icon: the clouds and the flower keep off them.
        yield return Sprite(SpriteNames.Menu.Background, 960, 540,
            Own("landscape", null, ("SKY_TOP", "#7fd0f7"), ("SKY_BOTTOM", "#e4f6ff"), ("FAR", "#a6dc7e"), ("NEAR", "#7fca62"), ("GROUND", "#9bd878")),
            MenuOn("cloud", 230, 215, 70), MenuOn("cloud", 735, 200, 56),
            MenuOn("house-with-garden", 655, 268, 88), MenuOn("deciduous-tree", 140, 370, 90), MenuOn("evergreen-tree", 818, 360, 90),
            MenuOn("sunflower", 610, 482, 56), MenuOn("balloon", 150, 300, 60));
        yield return Sprite(SpriteNames.Menu.CardFrame, 256, 256, Own("card-frame"));
        yield return Sprite(SpriteNames.Menu.BadgeOutline, 256, 256, Own("badge-glow"));
        yield return Sprite(SpriteNames.Menu.NewMarker, Icon, Own("new-burst"));
        yield return Sprite(SpriteNames.Menu.Tablet, 256, 192, Own("tablet"));
        yield return Sprite(SpriteNames.Menu.TabletOpen, 640, 400, Own("tablet-open"));
    }
}
